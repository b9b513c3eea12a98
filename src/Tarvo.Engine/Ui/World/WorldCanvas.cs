namespace Tarvo.Engine.Ui;

/// <summary>
/// A plane at the object's place in the world that always faces the camera. The world texts and images below it are
/// drawn by their local x, y and scale, in world units, over the scene and under the screens.
/// </summary>
public sealed class WorldCanvas : Component
{
    /// <summary>UI units to a world unit. The limits keep text readable from afar and modest from close by.</summary>
    private const float SmallestZoom = 44;
    private const float LargestZoom = 76;

    /// <summary>The zoom moves in steps, so that the glyphs drawn for it can be used again.</summary>
    private const float ZoomStep = 2;

    /// <summary>Where a world unit is smaller than this, the canvas is too far away to matter.</summary>
    private const float HiddenBelowZoom = 12;

    /// <summary>World units that elements may reach from the canvas's origin.</summary>
    private const float Reach = 3;

    private static readonly HashSet<WorldCanvas> Running = [];

    protected override void Enabled() => Running.Add(this);

    protected override void Disabled() => Running.Remove(this);

    internal static void DrawAll(Painter painter)
    {
        // A camera with a solid background hides the ones before it, and so what they would show here.
        if (Camera.OnScreen.LastOrDefault(camera => camera.Background is not { A: < 1 }) is not { } camera)
            return;

        var inView = Running
            .Where(canvas => canvas.Owner.Children.Count > 0 && camera.Layers.Contains(canvas.Owner.Layer))
            .Select(canvas => (Canvas: canvas, Place: camera.ToScreen(canvas.Owner.Position)))
            .Where(seen => seen.Place.Z > 0)
            .OrderByDescending(seen => seen.Place.Z);
        foreach (var (canvas, place) in inView)
            canvas.Draw(painter, camera, place.AsVector2());
    }

    private static void DrawChildren(Painter painter, SceneObject parent, Vector2 origin, Vector2 scale)
    {
        foreach (var child in parent.Children.Where(child => child.IsActive))
        {
            var (at, size) = (origin + child.LocalPosition.AsVector2() * scale, scale * child.LocalScale.AsVector2());
            if (child.Get<WorldElement>() is { IsRunning: true } element)
            {
                painter.Enter(Matrix3x2.CreateScale(Screen.UiScale) with { Translation = UiSystem.Flip(at) }, 1);
                element.Draw(painter, size / Screen.UiScale);
            }

            DrawChildren(painter, child, at, size);
        }
    }

    private void Draw(Painter painter, Camera camera, Vector2 origin)
    {
        var beside = camera.ToScreen(Owner.Position + camera.Owner.Right).AsVector2();
        var trueZoom = Vector2.Distance(origin, beside) / Screen.UiScale;
        var zoom = MathF.Round(Math.Clamp(trueZoom, SmallestZoom, LargestZoom) / ZoomStep) * ZoomStep;
        var pixelsPerUnit = new Vector2(zoom * Screen.UiScale);
        var near = new UiRect(-Reach * pixelsPerUnit, Screen.Size + Reach * pixelsPerUnit);
        if (trueZoom >= HiddenBelowZoom && near.Contains(origin))
            DrawChildren(painter, Owner, origin, pixelsPerUnit);
    }
}
