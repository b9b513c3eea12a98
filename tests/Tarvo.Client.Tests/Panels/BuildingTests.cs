namespace Tarvo.Client.Tests.Panels;

/// <summary>Building mode against a real server, driven by clicks.</summary>
public class BuildingTests
{
    private const string Workbench = "BiomesPrefab/Building/workbench";
    private const string Campfire = "BiomesPrefab/Building/campfire";

    [Fact]
    public void The_pointer_starts_beside_the_colonist_and_the_site_laid_there_gets_built()
    {
        using var game = TestGame.InNewWorld();
        var underfoot = ZoTools.PosInUnit(game.Colonist.position).xz();

        // A new colonist stands on a corner, so it is filed under a neighbour of the hexagon that it is drawn on.
        Assert.NotEqual(underfoot, game.Colonist.PosToUnit().xz());
        game.Ui.Click("Build");
        game.WaitForPanel<BuildingPanel>();
        game.Step(2);
        game.Ui.Click(GlobalCfg.GetText(TemplateMgr.Instance.placeItemTemplates.GetItem(Campfire)!.GetName()));

        // The pointer starts beside the colonist, where the site can go, so the first Place lays it.
        var pointer = game.GetModel<BuildingPanelModel>().PointerUnit;
        Assert.NotEqual(underfoot, pointer);
        Assert.True(game.Find<BuildingPanel>().CheckCanPlace(Campfire, pointer, out _));
        Assert.False(game.Find<BuildingPanel>().CheckCanPlace(null, pointer, out var refusal));
        Assert.Equal(GlobalCfg.GetText("有障碍物,无法放置"), refusal);
        Assert.NotEmpty(UnitMarks());
        game.Ui.Click("Place");
        Assert.False(game.Ui.Shows(GlobalCfg.GetText("有障碍物,无法放置")));
        game.Ui.Click("Done");
        game.Tick(4);

        var site = Assert.Single(game.World._placeItemMgr.Values(), item => item.templateUuid == Campfire);
        Assert.Equal(pointer, site.Unit);

        // With its materials at hand, a working colonist builds it.
        game.Give("wood", 10);
        game.Give("stone", 10);
        game.Ui.Click("Back");
        game.WaitForPanel<DesktopPlayPanel>();
        game.Step(2);
        Assert.Empty(UnitMarks());
        game.Ui.Click("Auto Work");
        PlaceItem? Built() => game.World._placeItemMgr.Values().FirstOrDefault(item =>
            item.templateUuid == Campfire && item.Unit == site.Unit && item.MachineType != ZoMachineType.scaffolding);
        game.Until(() => Built() is not null, 240);
        game.Tick();
        Assert.Null(game.Shown(Built()!.uuid).Get<ScaffoldingPreview>());
    }

    /// <summary>The coloured tiles that the building pointer lays on the ground, those in use.</summary>
    private static List<string> UnitMarks() =>
    [
        .. Stage.FindAll<Outline>()
            .Where(line => line.Owner.Name.Contains("UnitOutlineFill", StringComparison.Ordinal)
                && line.Owner.Position != IObjPool.DefaultPosition)
            .Select(line => $"{line.Owner.Name} at {line.Owner.Position}"),
    ];

    [Fact]
    public void A_row_laid_in_placing_mode_becomes_building_sites_in_the_directions_shown()
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Click("Build");
        game.WaitForPanel<BuildingPanel>();
        game.Step(2);
        game.Ui.SaveScreenshot(Screenshots.PathOf("building_menu_en.png"));

        // Place before any building is picked is refused as a place that is in the way, and lays nothing.
        game.Ui.Click("Place");
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("有障碍物,无法放置")));
        game.Ui.Click("Done");
        game.Tick(4);
        Assert.DoesNotContain(game.World._placeItemMgr.Values(), item => item.MachineType == ZoMachineType.scaffolding);

        game.Ui.Click(GlobalCfg.GetText(TemplateMgr.Instance.placeItemTemplates.GetItem(Workbench)!.GetName()));

        // Away from the colonist, on whom nothing is built.
        for (var i = 0; i < 3; i++)
            game.Ui.Click(BuildingPanel.PadStepName + 4);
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
        game.Ui.SaveScreenshot(Screenshots.PathOf("building_en.png"));

        game.Ui.Press(Key.Escape);
        game.WaitForPanel<DesktopPlayPanel>();
        Assert.False(((DesktopPlayModel)TarvoClientArch.Instance.Models[typeof(DesktopPlayModel)]).IsInBuilding);
        Assert.DoesNotContain(game.Errors, error => !TestGame.ArtIsMissing(error));
    }

    /// <summary>
    /// Carpentry researched after the shed was looked for, two sheds laid in a row, and the pointer stepped back onto
    /// the first turned the other way: a unit under a shed already laid takes no other, and only the two are asked for.
    /// </summary>
    [Fact]
    public void Stepping_back_onto_a_shed_laid_lays_nothing_on_it()
    {
        const string Shed = "BiomesPrefab/Building/shed";
        using var game = TestGame.InNewWorld();
        var model = game.GetModel<BuildingPanelModel>();
        var name = GlobalCfg.GetText(TemplateMgr.Instance.placeItemTemplates.GetItem(Shed)!.GetName());
        void OpenStores()
        {
            game.Ui.Click("Build");
            game.WaitForPanel<BuildingPanel>();
            game.Step(2);
            game.Ui.Click("Stores");
        }

        // Not yet researched, the shed lies under its lock; researched, it is chosen.
        OpenStores();
        Assert.Throws<InvalidOperationException>(() => game.Ui.Click(name));
        game.Ui.Click("Back");
        game.WaitForPanel<DesktopPlayPanel>();
        foreach (var (item, count) in TemplateMgr.Instance.ResearchNodes.GetItem("tech_carpentry")!.Cost)
            game.Give(item, count);
        game.Request(
            ZoMessageType.TO_ANY_RESEARCH_NODE, new ToAnyResearchNode { Team = game.User.uuid, NodeUuid = "tech_carpentry" });
        OpenStores();
        game.Ui.Click(name);
        Assert.Equal(Shed, model.SelectedBuilding);
        string Pad(Int2 way) => BuildingPanel.PadStepName + ZoTools.HexDirs.ToList().IndexOf(way);

        // Away from the colonist, on whom nothing is built.
        for (var i = 0; i < 3; i++)
            game.Ui.Click(BuildingPanel.PadStepName + 4);
        game.Ui.Click("Place");
        var first = model.PointerUnit;
        game.Ui.Click(Pad(new Int2(1, 0)));
        game.Ui.Click("Turn Right");
        game.Ui.Click(Pad(new Int2(-1, 0)));
        Assert.Equal(first, model.PointerUnit);

        // The far unit of the first shed, under no anchor, takes no shed turned away from the second either.
        var panel = Stage.FindAll<BuildingPanel>().Single();
        var turned = model.BuildingDir;
        var ways = Enumerable.Range(0, 6).Select(dir =>
        {
            model.BuildingDir = dir;
            return panel.CheckCanPlace(Shed, first + new Int2(1, 0), out _);
        }).ToList();
        model.BuildingDir = turned;
        Assert.DoesNotContain(true, ways);
        Assert.True(panel.CheckCanPlace(Shed, first + new Int2(0, 3), out _));
        game.Ui.Click("Done");
        game.Tick(4);

        var sites = game.World._placeItemMgr.Values().Where(item => item.templateUuid == Shed).ToList();
        Assert.Equal(
            [(first, 0), (first + new Int2(2, 0), 0)], sites.Select(site => (site.Unit, site.Dir)).OrderBy(site => site.Unit.x));
        Assert.DoesNotContain(game.Errors, error => !TestGame.ArtIsMissing(error));
        Assert.Empty(game.Server.Refusals);
    }

    /// <summary>Leaving the panel while placing ends placing as Done does: what was laid is sent.</summary>
    [Theory]
    [InlineData("Back")]
    [InlineData("Escape")]
    public void Leaving_the_panel_while_placing_sends_what_was_laid(string way)
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Click("Build");
        game.WaitForPanel<BuildingPanel>();
        game.Step(2);
        game.Ui.Click(GlobalCfg.GetText(TemplateMgr.Instance.placeItemTemplates.GetItem(Campfire)!.GetName()));
        var pointer = game.GetModel<BuildingPanelModel>().PointerUnit;
        game.Ui.Click("Place");
        Assert.True(game.Ui.Shows("Done"));

        if (way == "Back")
            game.Ui.Click("Back");
        else
            game.Ui.Press(Key.Escape);
        game.WaitForPanel<DesktopPlayPanel>();
        game.Tick(4);

        var site = Assert.Single(game.World._placeItemMgr.Values(), item => item.templateUuid == Campfire);
        Assert.Equal((pointer, ZoMachineType.scaffolding), (site.Unit, site.MachineType));
        Assert.NotNull(game.Shown(site.uuid).Get<ScaffoldingPreview>());
    }

    /// <summary>A world that closes while the player places takes the previews with it, and no fault is logged.</summary>
    [Fact]
    public void Leaving_the_world_while_placing_logs_no_fault()
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Click("Build");
        game.WaitForPanel<BuildingPanel>();
        game.Step(2);
        game.Ui.Click(GlobalCfg.GetText(TemplateMgr.Instance.placeItemTemplates.GetItem(Campfire)!.GetName()));
        game.Ui.Click("Place");
        Assert.True(game.Ui.Shows("Done"));

        game.Leave();

        Assert.False(game.GetModel<BuildingPanelModel>().IsInPlacing);
        Assert.Empty(game.Errors);
    }

    /// <summary>The pad steps every building, in each turn, just clear of itself in each of the six ways.</summary>
    [Fact]
    public void Each_pad_step_lays_the_next_building_right_beside_the_last()
    {
        using var game = TestGame.InNewWorld();
        var model = game.GetModel<BuildingPanelModel>();
        var buildings = TemplateMgr.Instance.placeItemTemplates.Values()
            .Where(template => template.uuid.StartsWith("BiomesPrefab/Building/", StringComparison.Ordinal))
            .ToList();
        var ways = ZoTools.DefaultNeighborGetter.Around(default, 1).ToList();
        Assert.Contains(buildings, building => building.GetOffsetOccupyUnitsInLocal().Count > 3);

        foreach (var building in buildings)
        {
            for (var dir = 0; dir < 6; dir++)
            {
                (model.SelectedBuilding, model.BuildingDir) = (building.uuid, dir);
                var copy = TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(building.uuid)!;
                copy.Dir = dir;
                var footprint = copy.GetOffsetOccupyUnitsInLocal();
                bool Overlaps(Int2 step) => footprint.Any(unit => footprint.Contains(unit + step));

                var map = BuildingPanel.GetCurrentDirMap();
                Assert.Equal(ways.Select(way => way.ToInt).Order(), map.Keys.Order());
                foreach (var way in ways)
                {
                    var step = Int2.FromInt(map[way.ToInt]);
                    var count = Enumerable.Range(1, 100).First(i => new Int2(way.x * i, way.y * i) == step);
                    var what = $"{building.uuid} turned {dir}, stepping {way}";
                    Assert.False(Overlaps(step), what + " lands on itself");
                    var shorter = new Int2(way.x * (count - 1), way.y * (count - 1));
                    Assert.True(count == 1 || Overlaps(shorter), what + " leaves a gap");
                }
            }
        }
    }

    /// <summary>
    /// A building two units long steps two units along its length and one across it, and turning it turns that:
    /// every footprint in the game looks the same in each turn, so a fixture shows it.
    /// </summary>
    [Fact]
    public void A_turned_building_steps_by_its_length_along_its_new_direction()
    {
        using var game = TestGame.InNewWorld();
        var model = game.GetModel<BuildingPanelModel>();
        const string Bench = "Tests/Building/long_bench";
        TemplateMgr.Instance.placeItemTemplates.AddItem(
            new PlaceItem { uuid = Bench, templateUuid = Bench, OccupyUnits = [new Int2(0, 0), new Int2(1, 0)] });
        var ways = ZoTools.DefaultNeighborGetter.Around(default, 1).ToList();

        foreach (var dir in new[] { 0, 1, 2, 3, 4, 5, 0 })
        {
            (model.SelectedBuilding, model.BuildingDir) = (Bench, dir);
            var length = PlaceItem.GetPosByDir(new Int2(1, 0), dir);
            var map = BuildingPanel.GetCurrentDirMap();
            foreach (var way in ways)
            {
                var along = way == length || way == new Int2(-length.x, -length.y);
                Assert.True(
                    new Int2(way.x * (along ? 2 : 1), way.y * (along ? 2 : 1)).ToInt == map[way.ToInt],
                    $"turned {dir}, stepping {way}: {Int2.FromInt(map[way.ToInt])}");
            }
        }
    }
}
