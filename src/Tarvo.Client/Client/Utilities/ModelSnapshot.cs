/*
 * Keeps one shared camera rig, made on first use and marked to survive scene loads. CaptureModel
 * places the camera through SetupCamera, which sizes the view from CalculateBounds, then lights
 * the model only while the picture is taken. The camera is disabled and draws only when asked to
 * capture. Created builds the camera object and its six lights, which the captures then reuse.
 */
namespace ZoClient;

/// <summary>Photographs a model from the front, before a clear background, with a camera and lights of its own.</summary>
public sealed class ModelSnapshot : Component
{
    private const float FieldOfView = 60;
    private const float NearPlane = 0.01f;
    private const float LightIntensity = 0.35f;
    private const float Clearance = 0.1f;

    private static readonly (string Name, Vector3 Direction)[] LightDirections =
    [
        ("Fwd", Vector3.UnitZ), ("Back", -Vector3.UnitZ), ("Left", -Vector3.UnitX),
        ("Right", Vector3.UnitX), ("Up", Vector3.UnitY), ("Down", -Vector3.UnitY),
    ];

    private static ModelSnapshot? _instance;

    private readonly Camera _snapCamera =
        new() { IsEnabled = false, Background = Color.Clear, FieldOfView = FieldOfView, Near = NearPlane };

    private readonly List<DirectionalLight> _lights = [];

    public static ModelSnapshot Instance => _instance = _instance.OrNull()
        ?? new SceneObject(nameof(ModelSnapshot)) { SurvivesSceneLoads = true }.Add<ModelSnapshot>();

    /// <summary>The box around all that a model draws; a unit cube when it draws nothing.</summary>
    public static Bounds CalculateBounds(SceneObject target) =>
        target.MeshBounds() is { IsEmpty: false } bounds ? bounds : Bounds.Around(target.Position, Vector3.One);

    /// <summary>Frames the target and draws the whole model that it is a part of, such as the figure around a face.</summary>
    public Picture? CaptureModel(SceneObject? target, int width, int height, Vector3 cameraPositionOffset = default)
    {
        // A missing target gives a log line and null, so callers must handle having no picture.
        if (!target.IsAlive())
        {
            EngineLog.Error("Target model is null!");
            return null;
        }

        SetupCamera(target, cameraPositionOffset, Clearance);
        SwitchLights(true);
        try
        {
            // The framing came from the target alone, but the drawing starts at the owner of the
            // nearest BodyBuilder above it, when there is one.
            return _snapCamera.Capture(width, height, target.GetInParents<BodyBuilder>()?.Owner ?? target);
        }
        finally
        {
            // In a finally block, because lights left on after a failed capture would go on
            // lighting the scene.
            SwitchLights(false);
        }
    }

    public void SetupCamera(SceneObject target, Vector3 positionOffset, float extraDist)
    {
        var bounds = CalculateBounds(target);
        var longestSide = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        // For a longest side of 1 this is 1 / tan 30° + 0.1, about 1.83 units. At that depth half
        // the field of view reaches about 1.06 units from the centre, so the model fits with room
        // around it.
        var distance = longestSide / MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) + extraDist;
        // The offset moves the focus and the camera together, so it shifts the view without
        // tilting it.
        var focus = bounds.Center + positionOffset;
        // The camera stands on the world's +Z side, whichever way the target is turned.
        _snapCamera.Owner.Position = focus + Vector3.UnitZ * distance;
        _snapCamera.Owner.LookAt(focus);
    }

    protected override void Created()
    {
        var camera = Owner.AddChild("SnapshotCamera").With(_snapCamera);
        foreach (var (name, direction) in LightDirections)
        {
            var lamp = camera.AddChild($"SnapshotLight_{name}");
            lamp.Forward = direction;
            _lights.Add(lamp.Add(new DirectionalLight { IsEnabled = false, Intensity = LightIntensity }));
        }
    }

    private void SwitchLights(bool on) => _lights.ForEach(light => light.IsEnabled = on);
}
