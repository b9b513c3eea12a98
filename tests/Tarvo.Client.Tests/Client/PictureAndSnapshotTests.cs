namespace Tarvo.Client.Tests.Client;

/// <summary>Pictures named by text, the ground under a ray, and the portrait camera.</summary>
public sealed class PictureAndSnapshotTests
{
    public PictureAndSnapshotTests() => Stage.Reset();

    /// <summary>
    /// A picture carried as text comes back as itself, once for the process unless a fresh one is asked for; text
    /// that names no picture gives the stand-in, says why, and is tried again next time.
    /// </summary>
    [Fact]
    public void A_picture_string_resolves_once_and_a_broken_one_falls_back_each_time()
    {
        using var game = TestGame.AtStartPanel();
        var orange = Picture.Painted(4, 4, canvas => canvas.Clear(SkiaSharp.SKColors.Orange));
        var text = ZoUtils.ToPictureString(orange);

        var first = ZoUtils.GetTextureFromStr(text);
        Assert.Equal(orange.GetPixel(2, 2), first.GetPixel(2, 2));
        Assert.Same(first, ZoUtils.GetTextureFromStr(text));
        var fresh = ZoUtils.GetTextureFromStr(text, create: true);
        Assert.NotSame(first, fresh);
        Assert.Equal(orange.GetPixel(2, 2), fresh.GetPixel(2, 2));

        foreach (var broken in new[] { ZoTools.B64Prefix + "not base64!", "Elsewhere://picture", "" })
        {
            game.ClearErrors();
            Assert.Same(ZoUtils.GetUnknownSprite(), ZoUtils.GetTextureFromStr(broken));
            Assert.Same(ZoUtils.GetUnknownSprite(), ZoUtils.GetTextureFromStr(broken));
            Assert.Equal(2, game.Errors.Count(line => line == $"Cannot Get Data From {broken}"));
            if (broken.StartsWith(ZoTools.B64Prefix, StringComparison.Ordinal))
                Assert.Contains(game.Errors, line => line.StartsWith("Invalid Base64 format: ", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(0, 10, 0, 0, -1, 0, true, 0, 0, 0)]
    [InlineData(0, 10, 0, 0, 1, 0, false, 0, 0, 0)]
    [InlineData(2, 4, 1, 1, -2, 0, true, 4, 0, 1)]
    [InlineData(3, 0, 5, 1, 0, 0, true, 3, 0, 5)]
    [InlineData(3, 1, 5, 1, 0, 0, false, 0, 0, 0)]
    public void A_ray_meets_the_ground_only_ahead_of_it(
        float x, float y, float z, float dx, float dy, float dz, bool hits, float hitX, float hitY, float hitZ)
    {
        var ray = new Ray(new Vector3(x, y, z), Vector3.Normalize(new Vector3(dx, dy, dz)));
        Assert.Equal(hits, ZoUtils.TryGetGroundIntersection(ray, out var point));
        Assert.True(Vector3.Distance(new Vector3(hitX, hitY, hitZ), point) < 1e-4f, $"{point}");
    }

    [Theory]
    [InlineData(new float[] { 255, 0, 0 }, 1, 0, 0, 1)]
    [InlineData(new float[] { }, 1, 1, 1, 1)]
    [InlineData(new float[] { 0, 51, 102, 153, 7 }, 0, 0.2f, 0.4f, 0.6f)]
    public void Colours_in_bytes_leave_out_what_is_missing_as_full(float[] values, float r, float g, float b, float a)
    {
        var colour = ZoUtils.ToColor(values);
        Assert.True(Vector4.Distance(new Vector4(r, g, b, a), colour.ToVector()) < 1e-4f, $"{colour}");
    }

    /// <summary>A portrait frames the whole model before a clear background, wherever it stands, lit only for it.</summary>
    [Fact]
    public void A_snapshot_frames_the_model_on_a_clear_background_and_puts_its_lights_out()
    {
        var model = new SceneObject("box").At(40, 3, -25).WithMesh(Meshes.Cube, new Material { Color = Color.Red });
        model.LocalScale = new Vector3(2, 1, 1);
        var snapshot = ModelSnapshot.Instance;
        Stage.Step(1f / 30);
        var lights = snapshot.Owner.GetAllInChildren<DirectionalLight>();
        Assert.Equal(6, lights.Count);

        var picture = snapshot.CaptureModel(model, 64, 64)!;

        Assert.Equal((64, 64), (picture.Width, picture.Height));
        Assert.True(picture.GetPixel(32, 32) is { Red: > 150, Alpha: 255 }, $"{picture.GetPixel(32, 32)}");
        foreach (var (x, y) in new[] { (0, 0), (63, 0), (0, 63), (63, 63), (32, 0), (0, 32), (63, 32), (32, 63) })
            Assert.Equal(0, picture.GetPixel(x, y).Alpha);
        Assert.All(lights, light => Assert.False(light.IsEnabled));

        Assert.Null(snapshot.CaptureModel(null, 64, 64));
        Assert.All(lights, light => Assert.False(light.IsEnabled));
    }
}
