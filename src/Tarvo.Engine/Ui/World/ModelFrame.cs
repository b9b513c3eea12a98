namespace Tarvo.Engine.Ui;

/// <summary>Shows its first child that is no node, a 3D object, in studio light on a transparent ground.</summary>
public class ModelFrame : Image
{
    /// <summary>The model waits this far below the world, where no other camera sees it.</summary>
    private const float Depth = 1000;

    private const float FieldOfView = 25;
    private const int LargestPicture = 1024;

    private static readonly List<ModelFrame> Running = [];

    [NotCopied] private Camera? camera;

    /// <summary>Measured once for each model, so that it doesn't swell and shrink as it turns or moves.</summary>
    [NotCopied] private (SceneObject Model, Vector3 Middle, float Size)? fit;

    public SceneObject? Model => Owner.Children.FirstOrDefault(child => child.IsActive && child.Get<Node>() is null);

    /// <summary>The share of the rectangle's shorter side that the model's longest side takes.</summary>
    public float Share { get; set; } = 0.65f;

    /// <summary>The heading of the view in degrees; at 180 it meets a model that faces +Z.</summary>
    public float Yaw { get; set; } = 160;

    /// <summary>How far the view looks down, in degrees.</summary>
    public float Pitch { get; set; } = 15;

    /// <summary>Takes the object in as the model and destroys the one before.</summary>
    public void Show(SceneObject? model)
    {
        if (Model is { } old && old != model)
            old.DestroyNow();
        model?.At(y: -Depth).SetParent(Owner);
        fit = null;
    }

    /// <summary>
    /// Takes the pictures of all frames. It uses the graphics card, so it comes before any drawing of the UI.
    /// </summary>
    internal static void PhotographAll()
    {
        foreach (var frame in Running)
            frame.Photograph();
    }

    protected override void Enabled() => Running.Add(this);

    protected override void Disabled() => Running.Remove(this);

    private static Camera MakeCamera() =>
        Templates.Build(() => new SceneObject(nameof(ModelFrame)))
            .Add(new Camera { FieldOfView = FieldOfView, Background = Color.Clear, Near = 0.05f });

    private void Photograph()
    {
        var pixels = Size * Screen.UiScale;
        pixels *= MathF.Min(1, LargestPicture / MathF.Max(pixels.X, pixels.Y));
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        if (width < 1 || height < 1 || Fit() is not var (model, middle, size))
        {
            Picture = null;
            return;
        }

        var seenHeight = size * model.WorldScale.Y / Share * MathF.Max(1, pixels.Y / pixels.X);
        var distance = seenHeight / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        camera ??= MakeCamera();
        camera.Owner.Turned(Pitch, Yaw).At(model.ToWorldPoint(middle) - camera.Owner.Forward * distance);

        if (Picture?.Width != width || Picture.Height != height)
            Picture = new Picture(width, height);
        Camera.Capturer.Capture(camera, Picture, model);
    }

    private (SceneObject Model, Vector3 Middle, float Size)? Fit()
    {
        if (Model is not { } model)
            return null;
        if (fit?.Model == model)
            return fit;

        var bounds = model.At(y: -Depth).MeshBounds();
        var longest = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        return fit = bounds.IsEmpty ? null : (model, model.ToLocalPoint(bounds.Center), longest / model.WorldScale.Y);
    }
}
