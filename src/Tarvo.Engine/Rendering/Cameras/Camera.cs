namespace Tarvo.Engine;

/// <summary>Looks along its object's +Z. While it runs it draws to the screen, or to its target, every frame.</summary>
public sealed class Camera : Component
{
    private const float FarthestFocus = 60;

    private static readonly List<Camera> RunningCameras = [];

    /// <summary>The running screen camera of the lowest order.</summary>
    public static Camera? Main => OnScreen.FirstOrDefault();

    /// <summary>The graphics card while there is a window; else a plain stand-in that draws solid meshes.</summary>
    public static ICapturer Capturer { get; set; } = new SoftwareCapturer();

    /// <summary>The vertical angle in degrees.</summary>
    public float FieldOfView { get; set; } = 45;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 400;
    public LayerSet Layers { get; set; } = LayerSet.All;

    /// <summary>Screen cameras draw from the lowest order up.</summary>
    public int Order { get; set; }

    /// <summary>
    /// Unset, the camera shows sky, fog, shadows and the light of the hour. Set, it is a studio camera: even light at
    /// any hour before this colour, through which earlier cameras show where it is transparent.
    /// </summary>
    public Color? Background { get; set; }

    /// <summary>A picture to redraw every frame in place of the screen, such as a model inside a panel.</summary>
    public Picture? Target { get; set; }

    /// <summary>The point of interest, around which fog closes in and sounds are heard.</summary>
    public Vector3 Focus
    {
        get
        {
            if (Owner.Get<CameraFollow>()?.Target.OrNull() is { } followed)
                return followed.Position;

            var ray = new Ray(Owner.Position, Owner.Forward);
            return ray.Direction.Y < 0
                ? ray.At(Math.Clamp(-ray.Origin.Y / ray.Direction.Y, 0, FarthestFocus))
                : ray.Origin;
        }
    }

    internal static IEnumerable<Camera> OnScreen =>
        RunningCameras.Where(camera => camera.Target is null).OrderBy(camera => camera.Order);

    /// <summary>Pixels from the bottom left, and in Z the depth, which is negative behind the camera.</summary>
    public Vector3 ToScreen(Vector3 point) => ViewFor(Screen.Width, Screen.Height).ToPixels(point);

    public Ray ScreenRay(Vector2 screenPosition) =>
        ViewFor(Screen.Width, Screen.Height).RayThrough(screenPosition / Screen.Size * 2 - Vector2.One);

    /// <summary>
    /// Takes a picture now, even when switched off. A subject, which may be a template, is drawn alone.
    /// </summary>
    public Picture Capture(int width, int height, SceneObject? subject = null)
    {
        var picture = new Picture(width, height);
        Capturer.Capture(this, picture, subject);
        return picture;
    }

    /// <summary>Keeps the rotation and moves to where the box just fits a square picture.</summary>
    public void FitTo(Bounds bounds)
    {
        var slope = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        var toCamera = Quaternion.Inverse(Owner.Rotation);
        var distance = bounds.Corners().Select(corner => toCamera.Rotate(corner - bounds.Center))
            .Max(corner => MathF.Max(MathF.Abs(corner.X), MathF.Abs(corner.Y)) / slope - corner.Z);
        Owner.Position = bounds.Center - Owner.Forward * distance;
    }

    /// <summary>Redraws the targets of the running cameras; the window does this once a frame.</summary>
    public static void RefreshTargets()
    {
        foreach (var camera in RunningCameras)
        {
            if (camera.Target is { } picture)
                Capturer.Capture(camera, picture, null);
        }
    }

    internal View ViewFor(int width, int height) => new(this, width, height);

    protected override void Enabled() => RunningCameras.Add(this);

    protected override void Disabled() => RunningCameras.Remove(this);
}
