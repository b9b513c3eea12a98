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
        var rocket = game.Shown(game.Place(PlaceItem.Rocket, game.UnitNearby(4, 0)).uuid);
        if (!withTrails)
            rocket.Children.First(child => child.Name == EndAnimPanel.TrailsName).DestroyNow();

        Launch(rocket);
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);

        Launch(rocket);
        var start = rocket.LocalPosition.Y;
        game.Ui.SaveScreenshot("/tmp/ending_ask_en.png");
        game.Ui.Click("Launch");
        game.Run(5);
        Assert.True(RoomClient.IsInEndAnim);
        Assert.InRange(rocket.LocalPosition.Y - start, 1.1f, 1.4f);
        game.Ui.Press(Key.Escape);
        Assert.Equal(typeof(EndAnimPanel), game.CurrentPanel);
        Assert.False(game.Ui.Shows("Save and Leave"));

        game.Run(16);
        Assert.True(game.Ui.Shows("Save and Leave"));
        game.Ui.SaveScreenshot("/tmp/ending_en.png");
        game.Ui.Click("Save and Leave");
        game.Until(() => game.CurrentPanel == typeof(StartPanel));
        Assert.False(RoomClient.IsInEndAnim);
    }

    private void Launch(SceneObject rocket)
    {
        game.GetModel<EndAnimPanelModel>().rocketTsf = rocket;
        game.Open<EndAnimPanel>();
        game.WaitForPanel<EndAnimPanel>();
    }
}
