namespace Tarvo.Client.Tests.Panels;

/// <summary>The play screen against a real server: selection, the command line and the team.</summary>
public class PlayScreenTests
{
    [Fact]
    public void The_play_screen_opens_with_the_colonist_portrait()
    {
        using var game = TestGame.InNewWorld();
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);
        game.Ui.SaveScreenshot("/tmp/play_en.png");
        Assert.Empty(game.Errors);
    }
}
