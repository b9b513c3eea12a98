namespace Tarvo.Client.Tests.Panels;

/// <summary>An order that can't be carried out says why, in the place where it was given.</summary>
public sealed class OrderFeedbackTests
{
    private const string Workbench = "BiomesPrefab/Building/workbench";

    [Fact]
    public void Building_a_site_without_its_materials_says_so()
    {
        using var game = TestGame.InNewWorld();
        var site = LaySite(game, Workbench);
        game.Click(site);
        game.Ui.Click("Build");
        game.Run(2);
        game.Ui.SaveScreenshot(Path.Combine(Path.GetTempPath(), "panels-build-nomat.png"));
        foreach (var e in game.Errors) Console.WriteLine("ERR " + e);
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("没有可以制作的配方或者材料不够")));
    }

    private static PlaceItem LaySite(TestGame game, string template)
    {
        game.Ui.Click("Build");
        game.WaitForPanel<BuildingPanel>();
        game.Step(2);
        game.Ui.Click(GlobalCfg.GetText(TemplateMgr.Instance.placeItemTemplates.GetItem(template)!.GetName()));
        for (var i = 0; i < 2; i++)
            game.Ui.Click(BuildingPanel.PadStepName + 4);
        game.Ui.Click("Place");
        game.Ui.Click("Done");
        game.Tick(4);
        game.Ui.Click("Back");
        game.WaitForPanel<DesktopPlayPanel>();
        return Assert.Single(game.World._placeItemMgr.Values(), item => item.templateUuid == template);
    }
}
