/*
 * Follows a rocket launch from the play screen through EndAnimPanel to the start screen. The
 * Launch helper only opens the panel; a second button of the same name inside it starts the
 * animation, which hides the colonist, raises the fog and lifts the rocket until the leave button
 * appears. RoomClient.IsInEndAnim is set while it plays and cleared by the return.
 */
namespace Tarvo.Client.Tests.Panels;

/// <summary>The rocket's launch: confirmed, played, and left by its button.</summary>
public sealed class EndingTests : IDisposable
{
    private readonly TestGame game = JourneyScreens.InNewWorld();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rocket_climbs_and_its_button_returns_to_the_start_screen(bool withTrails)
    {
        var item = game.Place(PlaceItem.Rocket, game.UnitNearby(4, 0));
        var rocket = game.Shown(item.uuid);
        // The launch must also play on a rocket that has no trails child.
        if (!withTrails)
            rocket.Children.First(child => child.Name == EndAnimPanel.TrailsName).DestroyNow();

        Launch(item);
        // Before the start, Escape still leaves the panel; once the animation runs, it does
        // nothing.
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);

        Launch(item);
        var colonist = game.Shown(game.Colonist.uuid);
        // The bars are active beforehand, or their absence later would prove nothing.
        Assert.Contains(colonist.GetAllInChildren<ZoCanvas3D>(), bars => bars.Owner.IsActive);
        var start = rocket.LocalPosition;
        game.Ui.Click("Launch");
        game.Run(5);
        Assert.True(RoomClient.IsInEndAnim);
        Assert.InRange(rocket.LocalPosition.Y - start.Y, 1.1f, 1.4f);
        AssertFogOnThePad(start);
        Assert.DoesNotContain(colonist.GetAllInChildren<Renderer>(), renderer => renderer.IsEnabled);
        Assert.DoesNotContain(colonist.GetAllInChildren<ZoCanvas3D>(), bars => bars.Owner.IsActive);
        game.Ui.Press(Key.Escape);
        Assert.Equal(typeof(EndAnimPanel), game.CurrentPanel);
        Assert.False(game.Ui.Shows("Save and Leave"));

        game.Run(16);
        Assert.True(game.Ui.Shows("Save and Leave"));
        game.Ui.Click("Save and Leave");
        game.Until(() => game.CurrentPanel == typeof(StartPanel));
        Assert.False(RoomClient.IsInEndAnim);
    }

    /// <summary>The launch raises a cloud on the ground under where the rocket stood, which stays as it climbs.</summary>
    private static void AssertFogOnThePad(Vector3 pad)
    {
        // Each emitter yields its parent, so Single demands exactly one emitter directly under a
        // node named EndFog; two would list that node twice and throw.
        var fog = Stage.FindAll<ParticleEmitter>().Select(emitter => emitter.Owner)
            .Select(owner => owner.Parent).OfType<SceneObject>().Single(parent => parent.Name == "EndFog");
        Assert.Equal(new Vector3(pad.X, 0, pad.Z), fog.LocalPosition);
        Assert.All(fog.GetAllInChildren<ParticleEmitter>(), emitter => Assert.True(emitter.HasParticles));
    }

    /// <summary>Selects the rocket on the play screen and presses its launch button.</summary>
    private void Launch(PlaceItem rocket)
    {
        game.Select(rocket);
        game.Ui.Click("Launch");
        game.WaitForPanel<EndAnimPanel>();
    }
}
