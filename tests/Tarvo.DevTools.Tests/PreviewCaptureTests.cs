/*
 * Runs the preview tool's capture routines on a stage stepped by hand, then reads back the PNG
 * files they write. Each test gets its own scratch folder, which serves both as the tool's project
 * folder and as the parent of the data folder. The crop arithmetic is tested apart from the
 * routines, on a painted picture. `StageUsers`, declared at the end, keeps classes that use the
 * shared stage from running at the same time.
 */
using SkiaSharp;
using Tarvo.Art;
using Tarvo.Engine;
using test.ModelPreview;
using ZoBridge;
using ZoClient;

namespace Tarvo.DevTools.Tests;

/// <summary>The preview capture, drawn by the engine's stand-in renderer into a scratch folder.</summary>
[Collection(nameof(StageUsers))]
public sealed class PreviewCaptureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarvo-previews-").FullName;
    private readonly ModelPreviewTest tool;

    public PreviewCaptureTests()
    {
        Stage.Reset();
        AssetsLoader.PersistencePath = Directory.CreateDirectory(Path.Join(folder, "data")).FullName;
        GameArt.Register();
        ClientResources.Register();
        // Capture and output sizes differ on purpose: crops are measured in the 256-pixel capture,
        // while written pictures are 128 pixels square.
        tool = new SceneObject("ModelPreview").Add(new ModelPreviewTest
        {
            targetModel = new SceneObject("Target"),
            projectFolder = folder,
            captureResolution = 256,
            imageResolution = 128,
            padding = 10,
        });
    }

    public void Dispose()
    {
        Stage.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Every_named_place_item_gets_a_square_picture_named_after_the_last_part_of_its_id()
    {
        tool.specifyBuildingList = ["mapPrefabs/CornBig", "BiomesPrefab/Building/campfire"];
        RunToEnd(tool.CaptureAllPreview());

        var written = Directory.GetFiles(Path.Join(folder, ModelPreviewTest.BuildingPreviewFolder)).Select(Path.GetFileName);
        Assert.Equal(["CornBig.png", "campfire.png"], written.Order());
        var picture = Read(Path.Join(folder, ModelPreviewTest.BuildingPreviewFolder, "campfire.png"));
        Assert.Equal((128, 128), (picture.Width, picture.Height));
        // A transparent corner together with some opaque pixel shows that the item was drawn and
        // the background left clear.
        Assert.Equal(0, picture.GetPixel(0, 0).Alpha);
        Assert.Contains(Pixels(picture), pixel => pixel.Alpha == byte.MaxValue);
        // The capture must leave nothing under the target, or one item could appear in the next
        // one's picture.
        Assert.Empty(tool.targetModel!.Children);
    }

    [Fact]
    public void Each_child_is_captured_alone_and_under_its_own_name()
    {
        // With an empty file name, the pictures are expected under the children's own names.
        tool.fileName = "";
        var target = tool.targetModel!;
        target.WithChildren(
            new SceneObject("Red").At(x: -2).With(new MeshRenderer { Mesh = Meshes.Cube, Tint = new Color(1, 0, 0) }),
            new SceneObject("Blue").At(x: 2).With(new MeshRenderer { Mesh = Meshes.Cube, Tint = new Color(0, 0, 1) }));
        RunToEnd(tool.CaptureAllSon());

        var blue = Read(Path.Join(folder, tool.savePath, "Blue.png"));
        Assert.True(File.Exists(Path.Join(folder, tool.savePath, "Red.png")));
        Assert.Contains(Pixels(blue), pixel => pixel.Blue > 100);
        // A pixel counts as the red cube only when it is low in blue too, so pale shades on the
        // blue cube don't fail the test.
        Assert.DoesNotContain(Pixels(blue), pixel => pixel.Red > 100 && pixel.Blue < 50);
        Assert.All(target.Children, child => Assert.False(child.IsActive));
    }

    [Theory]
    [InlineData(false, 0, 0, 256, 256)]
    [InlineData(true, 0, 90, 35, 150)]
    public void The_crop_holds_the_content_with_its_padding_and_stays_within_the_picture(
        bool hasContent, int left, int top, int right, int bottom)
    {
        // Content of columns 0 to 10 and rows 100 to 140: the square of side 40 around its middle reaches left of
        // the picture, and so does its padding of 10; the crop does not.
        var picture = Picture.Painted(256, 256, canvas =>
        {
            if (hasContent)
                canvas.DrawRect(SKRect.Create(0, 100, 10, 40), new SKPaint { Color = SKColors.White });
        });

        // With content, the middle is (5, 120), so the square spans -15 to 25 across and 100 to
        // 140 down. Padding widens that to -25 to 35 and 90 to 150, and the left edge is cut to 0.
        // Without content, the region is the whole 256-pixel picture.
        var region = tool.CropRegion(ModelPreviewTest.CalculateContentBoundingBox(picture));

        Assert.Equal(new SKRectI(left, top, right, bottom), region);
    }

    private static void RunToEnd(Routine routine)
    {
        // Routines advance only when the stage steps. The limit of 100 frames, about 3.3 seconds
        // of stage time, turns a routine that never finishes into a failed assertion instead of an
        // endless loop.
        for (var frame = 0; frame < 100 && routine.IsRunning; frame++)
            Stage.Step(1f / 30);
        Assert.False(routine.IsRunning);
    }

    private static Picture Read(string path) => Picture.Decode(File.ReadAllBytes(path))!;

    /// <summary>
    /// Evaluated lazily, row by row, so each assertion walks the picture anew.
    /// </summary>
    private static IEnumerable<SKColor> Pixels(Picture picture) =>
        from y in Enumerable.Range(0, picture.Height)
        from x in Enumerable.Range(0, picture.Width)
        select picture.GetPixel(x, y);
}

/// <summary>Tests that build scenes share the one stage, and so run one at a time.</summary>
[CollectionDefinition(nameof(StageUsers), DisableParallelization = true)]
public sealed class StageUsers;
