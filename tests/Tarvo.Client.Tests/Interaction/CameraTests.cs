using ZoClient.UI.Models;

namespace Tarvo.Client.Tests.Interaction;

/// <summary>The orbit camera around the colonist: where it starts, how far it may swing and zoom, and the top view.</summary>
public sealed class CameraTests : IDisposable
{
    private readonly TestGame game = TestGame.InNewWorld();
    private readonly CameraModel model;

    public CameraTests()
    {
        model = game.GetModel<CameraModel>();
        game.Run(1);
    }

    public void Dispose()
    {
        CameraDisplayActor.UnLockCamera = false;
        game.Dispose();
    }

    [Fact]
    public void It_starts_oblique_behind_the_colonist_and_always_looks_at_it_from_the_radius()
    {
        // Oblique, from the south: up the screen is north, as the keys walk.
        Assert.Equal((45f, -90f, 10f), (model.AngleX, model.AngleY, model.Radius));
        AssertLooksAtTheColonist();
        Assert.True(Camera.Main!.Owner.Forward.Z > 0.7f, $"{Camera.Main.Owner.Forward}");

        foreach (var (dx, dy, dr) in new[] { (20f, 0f, 0f), (0f, 75f, 0f), (0f, 0f, 12f), (-30f, -200f, -9f) })
        {
            game.SendEvent(new CameraUpdateCmd(dx, dy, dr));
            game.Step();
            AssertLooksAtTheColonist();
        }
    }

    /// <summary>The pitch keeps between 5 degrees and straight down, the distance between 5 and 50; unlocked, more.</summary>
    [Theory]
    [InlineData(80, 20, 0, false, 89)]
    [InlineData(10, -20, 0, false, 5)]
    [InlineData(10, -20, 0, true, -10)]
    [InlineData(10, -200, 0, true, -89)]
    [InlineData(48, 0, 5, false, 50)]
    [InlineData(48, 0, 5, true, 53)]
    [InlineData(8, 0, -5, false, 5)]
    [InlineData(60, 0, 200, true, 100)]
    public void Swinging_and_zooming_stop_at_the_limits(
        float start, float dx, float dr, bool unlocked, float expected)
    {
        CameraDisplayActor.UnLockCamera = unlocked;
        (model.AngleX, model.Radius) = (dx != 0 ? start : 45, dr != 0 ? start : 10);

        game.SendEvent(new CameraUpdateCmd(dx, 7, dr));
        game.Step();

        Assert.Equal(expected, dx != 0 ? model.AngleX : model.Radius, 0.001f);
        AssertLooksAtTheColonist();
    }

    [Fact]
    public void T_flips_between_the_oblique_and_the_top_view_and_a_change_of_nothing_is_not_announced()
    {
        var heard = game.Record<CameraUpdateEvent>();
        var pitches = new List<float>();
        foreach (var start in new[] { 45f, 89f, 60f })
        {
            model.AngleX = start;
            game.Ui.Press(Key.T);
            game.Run(1);
            pitches.Add(model.AngleX);
            AssertLooksAtTheColonist();
        }

        Assert.Equal([89f, 45f, 45f], pitches);
        heard.Clear();
        game.SendEvent(new CameraUpdateCmd(0, 0, 0, IsTween: true));
        game.Step();
        Assert.Empty(heard);
    }

    private void AssertLooksAtTheColonist()
    {
        game.Run(1);
        var camera = Camera.Main!.Owner;
        var target = CameraDisplayActor.BindPoint!.Position;
        var toTarget = target - camera.Position;
        Assert.Equal(model.Radius, toTarget.Length(), 0.05f);
        Assert.True(Vector3.Dot(Vector3.Normalize(toTarget), camera.Forward) > 0.999f, $"{camera.Forward} misses {toTarget}");
        var pitch = float.RadiansToDegrees(MathF.Asin(-camera.Forward.Y));
        Assert.Equal(model.AngleX, pitch, 0.5f);
        var (sinY, cosY) = MathF.SinCos(float.DegreesToRadians(model.AngleY));
        var heading = Vector3.Normalize(camera.Forward with { Y = 0 });
        Assert.True(Vector3.Dot(heading, new Vector3(-cosY, 0, -sinY)) > 0.999f, $"{heading} is not {model.AngleY}");
        Assert.True(
            Vector3.Distance(game.Shown(game.Colonist.uuid).Position, target) < 0.5f, "The camera follows someone else.");
    }
}
