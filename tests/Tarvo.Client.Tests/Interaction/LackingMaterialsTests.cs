/*
 * Orders a plank with too little wood in each language and looks for the tip on screen, building
 * the expected text from the same language table that the game reads.
 */
using ZoClient.UI.SharedComp;

namespace Tarvo.Client.Tests.Interaction;

/// <summary>An order at a workbench that the colonist cannot pay for names what she lacks, in the game's language.</summary>
public sealed class LackingMaterialsTests
{
    [Theory]
    [InlineData(GlobalCfg.English)]
    [InlineData(GlobalCfg.Chinese)]
    public void The_workbench_names_what_the_colonist_lacks(string language)
    {
        using var game = new TestGame(language);
        game.Enter(game.NewWorld(TestWorlds.Name));
        var bench = game.Place("BiomesPrefab/Building/workbench", game.UnitNearby(2, 0));
        game.Give("wood", 1);
        game.Shown(bench.uuid).Get<AbsCanBeSelected>()!.SwitchSelect();
        game.Open<PlaceItemPanel>();
        game.Tick();
        // Rows follow the workbench's formula order, in which the plank is second.
        var plank = UIManager.instance.GetCurrentPanel<PlaceItemPanel>()!.Owner.GetAllInChildren<FormulaView>().ElementAt(1);

        game.Ui.Click(plank.craftBtn);
        game.Tick();

        var wood = GlobalCfg.GetText("wood");
        // A lookup that gave back the bare key would make the expected tip prove nothing about
        // translation.
        Assert.NotEqual("wood", wood);
        // A plank takes two wood and the colonist was given one, hence the 1.
        var tip = string.Format(System.Globalization.CultureInfo.InvariantCulture, GlobalCfg.GetText(ZoServer.Ai.SiteLacks.SiteLacksText), game.Colonist.Name, $"{wood}(1)");
        Assert.True(game.Ui.Shows(tip), $"No \"{tip}\" among {string.Join(" | ", game.Ui.Texts)}");
        game.Ui.SaveScreenshot(Screenshots.PathOf($"workbench-lacks-{language}.png"));
    }
}
