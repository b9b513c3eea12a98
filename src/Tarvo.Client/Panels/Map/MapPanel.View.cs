namespace ZoClient.UI.Panels;

public sealed partial class MapPanel
{
    public const float MinScale = 0.1f;
    public const float MaxScale = 2;

    /// <summary>The zoom of one notch of the wheel.</summary>
    private const float WheelStep = 1.15f;

    /// <summary>The zoom, kept from one opening of the map to the next.</summary>
    internal static float runtimeScale = 1;

    private float Scale => testRoot.Owner.LocalScale.X;

    /// <summary>
    /// Zooms by a factor within the bounds; the markers keep their size on screen, and the tiles are loaded as far
    /// as the new zoom shows.
    /// </summary>
    public void SetScale(float pinchScale) => SetScale(pinchScale, out _);

    public void SetScale(float pinchScale, out float scale)
    {
        var oldRadius = GetLoadRadius();
        var root = testRoot.Owner;
        scale = Math.Clamp(root.LocalScale.X * pinchScale, MinScale, MaxScale);
        root.LocalScale = new Vector3(scale, scale, root.LocalScale.Z);
        var inverse = new Vector3(1 / scale, 1 / scale, 1);
        selfIcon.Owner.LocalScale = inverse;
        foreach (var label in mapMarkLayer.Owner.Children)
            label.LocalScale = inverse;
        runtimeScale = scale;
        if (GetLoadRadius() != oldRadius)
            NewStreamer(GetMapCenterChunk());
    }

    /// <summary>The wheel zooms about the point under the pointer, which stays where it is.</summary>
    private void ZoomAt(float pinch, Vector2 screenPoint)
    {
        SetScale(pinch, out var scale);
        if (MathF.Abs(scale - MinScale) < 1e-4f || MathF.Abs(scale - MaxScale) < 1e-4f)
            pinch = 1;

        var p = mapArea.ScreenToLocal(screenPoint) - testRoot.AnchoredPosition;
        testRoot.AnchoredPosition += p - pinch * p;
    }

    private void ProcessWheel()
    {
        if (pendingWheel == 0)
            return;

        var scale = Scale;
        var target = Math.Clamp(scale * MathF.Pow(WheelStep, pendingWheel), MinScale, MaxScale);
        pendingWheel = 0;
        ZoomAt(target / scale, wheelPoint);
    }

    private float pendingWheel;
    private Vector2 wheelPoint;

    private void OnWheel(PointerEvent wheel) => (pendingWheel, wheelPoint) = (pendingWheel + wheel.Wheel, wheel.Position);

    private void OnDrag(PointerEvent drag) => testRoot.AnchoredPosition += drag.UiDelta;

    /// <summary>The map position under the middle of the map.</summary>
    public Vector2 GetCenterPosInMap() => -testRoot.AnchoredPosition / Scale;

    public Int2 GetMapCenterChunk() => LocalDataActor.DataMgrForRead is { } world
        ? world.CalcChunkUnitByVec3(panelModel.MapPosToWorldPos(GetCenterPosInMap()))
        : panelModel.InitViewCenterChunk;

    public Int2 GetCenterUnit() => ZoTools.PosToUnit(panelModel.MapPosToWorldPos(GetCenterPosInMap())).xz();

    private void OnMoveMapCenter(MoveMapCenterEvent e)
    {
        var target = panelModel.WorldPosToMapPos(ZoTools.UnitToPos(e.NewCenter.AsInt3xz()));
        testRoot.AnchoredPosition += (GetCenterPosInMap() - target) * Scale;
    }

    /// <summary>The player's marker stands where the view is and points where the colonist or the camera faces.</summary>
    private void UpdateSelfIcon()
    {
        if (RoomClient.UserRef is not { } user)
            return;

        selfIcon.AnchoredPosition = panelModel.WorldPosToMapPos(user.ViewCenter);
        var forward = FacingOf(user);
        if (forward.X == 0 && forward.Z == 0)
            return;

        // Turned anticlockwise from north, as the map's y is the world's z.
        var degrees = MathF.Atan2(-forward.X, forward.Z) * 180 / MathF.PI;
        selfIcon.Owner.LocalEuler = new Vector3(0, 0, degrees);
    }

    private static Vector3 FacingOf(ClientUser user)
    {
        if (!user.IsFreeCamera && ChunkDisplayActor.FindObject(user.BindEntityUuid) is { } body)
            return Vector3.Transform(Vector3.UnitZ, body.Rotation);
        return Camera.Main?.Owner is { } camera ? Vector3.Transform(Vector3.UnitZ, camera.Rotation) : Vector3.Zero;
    }
}
