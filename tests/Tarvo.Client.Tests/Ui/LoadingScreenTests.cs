/*
 * Opens LoadedPanel in each language and looks for the one text that starts with the mission
 * caption. It must hold both building names as the player reads them.
 */
namespace Tarvo.Client.Tests.Ui;

/// <summary>The loading screen names the two buildings of the mission in the player's language.</summary>
public sealed class LoadingScreenTests
{
    [Theory]
    [InlineData(GlobalCfg.Chinese, "通讯天线", "火箭")]
    [InlineData(GlobalCfg.English, "Signal Dish", "Rocket")]
    public void The_mission_names_the_dish_and_the_rocket(string language, string dish, string rocket)
    {
        using var game = TestGame.AtStartPanel(language);
        game.Open<LoadedPanel>();
        game.Step();

        var mission = Assert.Single(game.Ui.Texts, text => text.StartsWith(GlobalCfg.GetText("任务目标"), StringComparison.Ordinal));
        Assert.Contains(dish, mission, StringComparison.Ordinal);
        Assert.Contains(rocket, mission, StringComparison.Ordinal);
        // The template's own key must not slip through in place of the translated name.
        Assert.DoesNotContain(PlaceItem.BrokenDish, mission, StringComparison.Ordinal);
    }
}
