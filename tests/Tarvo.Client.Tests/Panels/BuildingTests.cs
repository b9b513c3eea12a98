namespace Tarvo.Client.Tests.Panels;

/// <summary>Building mode against a real server, driven by clicks.</summary>
public class BuildingTests
{
    private const string Workbench = "BiomesPrefab/Building/workbench";

    [Fact]
    public void A_row_laid_in_placing_mode_becomes_building_sites_in_the_directions_shown()
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Click("Build");
        game.WaitForPanel<BuildingPanel>();
        game.Step(2);
        game.Ui.SaveScreenshot(Path.Combine(Path.GetTempPath(), "building_menu_en.png"));
        game.Ui.Click(GlobalCfg.GetText(TemplateMgr.Instance.placeItemTemplates.GetItem(Workbench)!.GetName()));
        game.Ui.Click("Place");
        game.Ui.Click(BuildingPanel.PadStepName + 0);
        game.Ui.Click("Turn Right");
        game.Ui.Click(BuildingPanel.PadStepName + 0);
        game.Ui.Click("Done");
        game.Tick(4);

        var sites = game.World._placeItemMgr.Values().Where(item => item.templateUuid == Workbench).ToList();
        Assert.Equal(3, sites.Count);
        Assert.All(sites, site => Assert.Equal(ZoMachineType.scaffolding, site.MachineType));
        Assert.Equal([0, 0, 1], sites.Select(site => site.Dir).Order());
        Assert.All(sites, site => Assert.NotNull(game.Shown(site.uuid).Get<ScaffoldingPreview>()));
        var covered = sites.SelectMany(site => site.GetOffsetOccupyUnitsInLocal().Select(offset => site.Unit + offset));
        Assert.Equal(sites.Sum(site => site.GetOffsetOccupyUnitsInLocal().Count), covered.Distinct().Count());
        game.Ui.SaveScreenshot(Path.Combine(Path.GetTempPath(), "building_en.png"));

        game.Ui.Press(Key.Escape);
        game.WaitForPanel<DesktopPlayPanel>();
        Assert.False(((DesktopPlayModel)TarvoClientArch.Instance.Models[typeof(DesktopPlayModel)]).IsInBuilding);
        Assert.DoesNotContain(game.Errors, error => !PlayScreenTests.ArtIsMissing(error));
    }
}
