using System.Collections;
using System.Numerics;
using SkiaSharp;
using Tarvo.Engine;
using ZoClient;
using ZoServer.Data;

namespace test.ModelPreview;

/// <summary>
/// Renders object templates, above all every place item, into square previews with a transparent background,
/// cropped to what they show.
/// </summary>
public sealed class ModelPreviewTest : Component
{
    public const string BuildingPreviewFolder = "Assets/Resources/BuildingPreview";
    private const float ContentAlpha = 0.01f;
    private const float BoundsMargin = 1.1f;
    private const float ItemYaw = -135;
    private const string GrownStage = "Level4";
    private const string PlantsKey = "plants";

    public SceneObject? targetModel;
    public string savePath = "Assets/Previews/";
    public string fileName = "model_preview.png";
    public int captureResolution = 1024;
    public int imageResolution = 512;
    public float fieldOfView = 60;
    public int padding = 50;
    public List<string> specifyBuildingList = [];

    /// <summary>The folder that the asset paths are relative to.</summary>
    public string projectFolder = "";

    /// <summary>"Capture Preview": into <see cref="fileName"/>, else after the first child of the target.</summary>
    public void CapturePreview()
    {
        var name = fileName;
        if (string.IsNullOrEmpty(name))
            name = (targetModel?.Children.FirstOrDefault() ?? targetModel)?.Name + ".png";
        CapturePreviewToPath(savePath, name);
    }

    /// <summary>"Capture All Son": one picture of each child of the target in turn.</summary>
    public Routine CaptureAllSon() => StartRoutine(CaptureAllSonIter());

    /// <summary>"Capture All Preview": the picture of every place item that the buildings name.</summary>
    public Routine CaptureAllPreview()
    {
        SetUpClient();
        return StartRoutine(CaptureAllPreviewIter());
    }

    /// <summary>The client's one-time set-up, which reads the settings, the texts and the templates.</summary>
    public static void SetUpClient()
    {
        if (ClientMgr.Instance.IsInited)
            return;

        if (GlobalCfg.Instance.Cfg is null)
            StartSceneLoader.InitGlobalConfig();
        ClientMgr.Instance.Init();
    }

    public IEnumerator CaptureAllSonIter()
    {
        if (targetModel is null)
            yield break;

        var children = targetModel.Children.ToList();
        foreach (var child in children)
            child.IsActive = false;

        // Each child alone: one left on would show in every picture after its own.
        foreach (var child in children)
        {
            child.IsActive = true;
            child.SiblingIndex = 0;
            CapturePreview();
            child.IsActive = false;
            yield return null;
        }
    }

    public IEnumerator CaptureAllPreviewIter()
    {
        var folder = Path.Combine(projectFolder, BuildingPreviewFolder);
        foreach (var template in TemplateMgr.Instance.placeItemTemplates.Values())
        {
            if (specifyBuildingList.Count > 0 && !specifyBuildingList.Contains(template.uuid))
                continue;

            if (targetModel is null || Templates.Load(template.uuid) is not { } model)
            {
                EngineLog.Error("No Template At " + template.uuid);
                continue;
            }

            var instance = model.Instantiate(targetModel);
            if (template.MachineData?.ContainsKey(PlantsKey) == true)
                instance.Find(GrownStage)?.IsActive = true;
            instance.LocalPosition = Vector3.Zero;
            instance.LocalScale = Vector3.One;
            instance.LocalRotation = Rotations.Yaw(ItemYaw);

            CapturePreviewToPath(folder, template.uuid.Split('/')[^1] + ".png", projectRelative: false);
            instance.DestroyNow();
            EngineLog.Info(Stage.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return null;
        }
    }

    /// <summary>Answers the path written, or null without a target.</summary>
    public string? CapturePreviewToPath(string savePath, string fileName, bool projectRelative = true)
    {
        if (targetModel is null)
        {
            EngineLog.Error("Target model is not assigned!");
            return null;
        }

        var rendered = Render(targetModel);
        var box = CalculateContentBoundingBox(rendered);
        var picture = ScaleTexture(CropTexture(rendered, CropRegion(box)), imageResolution, imageResolution);

        var folder = projectRelative ? Path.Combine(projectFolder, savePath) : savePath;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, fileName);
        File.WriteAllBytes(path, picture.EncodePng());
        EngineLog.Info("Preview saved to: " + path);
        return path;
    }

    /// <summary>The content with the padding around it, within the rendered square.</summary>
    public SKRectI CropRegion(SKRectI content) => new(
        Math.Max(0, content.Left - padding), Math.Max(0, content.Top - padding),
        Math.Min(captureResolution, content.Right + padding), Math.Min(captureResolution, content.Bottom + padding));

    /// <summary>Of the shown meshes only; an object with none is a point at its place.</summary>
    public static Bounds CalculateBounds(SceneObject obj)
    {
        var bounds = obj.MeshBounds();
        return bounds == Bounds.Empty ? new Bounds(obj.Position, obj.Position) : bounds;
    }

    /// <summary>Far enough for the sphere around the box to fit the view, with a margin.</summary>
    public static float CalculateCameraDistance(Bounds bounds, float fieldOfView) =>
        bounds.Size.Length() / 2 / MathF.Sin(float.DegreesToRadians(fieldOfView) / 2) * BoundsMargin;

    /// <summary>
    /// The smallest square, around the content's middle, that holds every pixel not wholly transparent; the whole
    /// picture when there is none. It may reach past the picture's edges.
    /// </summary>
    public static SKRectI CalculateContentBoundingBox(Picture texture)
    {
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        var pixels = texture.Pixels;
        var threshold = (byte)(ContentAlpha * byte.MaxValue);
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                if (pixels[((y * texture.Width) + x) * 4 + 3] <= threshold)
                    continue;

                (left, top) = (Math.Min(left, x), Math.Min(top, y));
                (right, bottom) = (Math.Max(right, x + 1), Math.Max(bottom, y + 1));
            }
        }

        if (left == int.MaxValue)
            return SKRectI.Create(0, 0, texture.Width, texture.Height);

        var side = Math.Max(right - left, bottom - top);
        var (middleX, middleY) = ((left + right) / 2f, (top + bottom) / 2f);
        var (squareLeft, squareTop) = ((int)(middleX - side / 2f), (int)(middleY - side / 2f));
        return SKRectI.Create(squareLeft, squareTop, side, side);
    }

    public static Picture CropTexture(Picture source, SKRectI region) =>
        Picture.Painted(region.Width, region.Height, canvas =>
            canvas.DrawImage(source.Image, region, SKRect.Create(region.Width, region.Height), SKSamplingOptions.Default));

    /// <summary>A crop that is not square is stretched.</summary>
    public static Picture ScaleTexture(Picture source, int targetWidth, int targetHeight) =>
        Picture.Painted(targetWidth, targetHeight, canvas =>
        {
            canvas.DrawImage(
                source.Image, SKRect.Create(source.Width, source.Height), SKRect.Create(targetWidth, targetHeight),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        });

    private Picture Render(SceneObject model)
    {
        var bounds = CalculateBounds(model);
        var lens = new SceneObject("PreviewCamera").Add(new Camera
        {
            Background = Color.Clear,
            FieldOfView = fieldOfView,
            Near = 0.01f,
            Far = 100,
        });
        lens.Owner.Position = bounds.Center + CalculateCameraDistance(bounds, fieldOfView) * new Vector3(0, 0, -1);
        lens.Owner.Rotation = Rotations.Look(bounds.Center - lens.Owner.Position);
        var picture = lens.Capture(captureResolution, captureResolution, model);
        lens.Owner.DestroyNow();
        return picture;
    }
}
