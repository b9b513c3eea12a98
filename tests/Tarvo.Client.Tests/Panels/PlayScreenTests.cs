namespace Tarvo.Client.Tests.Panels;

/// <summary>The play screen and the panels it opens, against a real server, driven by clicks and keys.</summary>
public class PlayScreenTests
{
    private const string Tree = "BiomesPrefab/Normal/round_tree";

    [Fact]
    public void Trees_marked_by_a_drag_join_the_plan_and_only_they()
    {
        using var game = TestGame.InNewWorld();
        var trees = Enumerable.Range(0, 3).Select(dx => game.Place(Tree, game.UnitNearby(dx + 2, 0), isWild: true)).ToList();
        var bush = game.Place(Tree, game.UnitNearby(3, 2), isWild: true);

        game.Ui.Click("Chop");
        game.WaitForPanel<MultiOperatePanel>();
        game.Run(1);
        game.Ui.Drag(Over(game, trees[0].Unit), Over(game, trees[2].Unit));
        game.Ui.SaveScreenshot("/tmp/area_en.png");
        game.Ui.Click("Confirm");
        game.Tick(4);

        Assert.All(trees, tree => Assert.True(game.Server.World._placeItemMgr.GetItem(tree.uuid)!.IsInPlan(TestGame.Team)));
        Assert.False(game.Server.World._placeItemMgr.GetItem(bush.uuid)!.IsInPlan(TestGame.Team));
        game.Ui.Press(Key.Escape);
        game.WaitForPanel<DesktopPlayPanel>();
        game.Run(1);
        Assert.Equal(MultiSelectOperate.none, Model<MultiOperatePanelModel>().OperateType);
        AssertNoFaults(game);
    }

    [Fact]
    public void A_field_dragged_as_a_hexagon_is_planted_with_the_first_crop()
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Click("Plant");
        game.WaitForPanel<MultiOperatePanel>();
        game.Run(1);
        var model = Model<MultiOperatePanelModel>();
        Assert.Equal(MultiSelectShape.HEXA, model.SelectShape);
        var crop = model.SelectPlant;
        Assert.NotNull(crop);

        var center = game.UnitNearby(3, 0);
        game.Ui.Drag(Over(game, center), Over(game, center + new Int2(1, 0)));
        game.Ui.SaveScreenshot("/tmp/plant_en.png");
        game.Ui.Click("Confirm");
        game.Tick(4);

        var field = game.World._placeItemMgr.Values().Where(item => item.templateUuid == crop).ToList();
        Assert.Equal(7, field.Count);
        Assert.All(field, plant => Assert.True(ZoTools.HexDistance(plant.Unit, center) <= 1));
        game.Ui.Press(Key.Escape);
        game.WaitForPanel<DesktopPlayPanel>();
        Assert.Equal(MultiSelectShape.RECT, model.SelectShape);
        AssertNoFaults(game);
    }

    [Fact]
    public void A_tapped_tree_shows_its_card_and_its_buttons_add_it_to_the_plan()
    {
        using var game = TestGame.InNewWorld();
        var tree = game.Place(Tree, game.UnitNearby(0, -4), isWild: true);

        game.Click(tree);
        game.Step(2);
        Assert.True(game.Ui.Shows(GlobalCfg.GetText(tree.GetName())));
        game.Ui.Click("Add to Plan");
        game.Tick(4);

        Assert.True(game.Server.World._placeItemMgr.GetItem(tree.uuid)!.IsInPlan(TestGame.Team));
        game.Step(2);
        Assert.True(game.Ui.Shows("Remove from Plan"));
        game.Ui.SaveScreenshot("/tmp/play_tree_en.png");
        AssertNoFaults(game);
    }

    [Fact]
    public void Modes_priorities_and_the_command_line_reach_the_server()
    {
        using var game = TestGame.InNewWorld();
        game.Ui.Click("Auto Work");
        game.Tick(4);
        Assert.Equal(ControlState.AutoWork, game.Colonist.ControlState);

        game.Ui.Click("Team");
        var team = game.WaitForPanel<TeamPanel>();
        var row = team.Owner.GetInChildren<MemberTaskRow>()!;
        var before = game.Colonist.GetTaskPrioritiesWithoutCache()[Entity.TaskPoi[0]];
        game.Ui.Click(row.Owner.GetAllInChildren<PriorityButton>().First());
        game.Tick(4);
        Assert.NotEqual(before, game.Colonist.GetTaskPrioritiesWithoutCache()[Entity.TaskPoi[0]]);
        game.Ui.SaveScreenshot("/tmp/team_en.png");
        game.Ui.Press(Key.Escape);
        game.WaitForPanel<DesktopPlayPanel>();

        game.Ui.Press(Key.Slash);
        game.Step(2);
        Assert.True(Model<DesktopPlayModel>().IsCommandInputShow);
        game.Ui.Type("/LockMid");
        game.Ui.Press(Key.Return);
        Assert.True(DayNightMgr.LockMid);
        game.Step(2);
        Assert.True(game.Ui.Shows("/LockMid"));
        game.Ui.Press(Key.P);
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);
        AssertNoFaults(game);
    }

    [Fact]
    public void Escape_puts_the_guide_away_before_it_opens_the_menu()
    {
        using var game = TestGame.InNewWorld();
        var ui = UIManager.instance;
        game.Ui.Click("Guide");
        game.Run(1);
        Assert.True(ui.IsInfoPageShow);

        game.Ui.Press(Key.Escape);
        game.Run(1);
        Assert.True(ui.IsInfoPageHide);
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);

        game.Ui.Press(Key.Escape);
        game.WaitForPanel<ZoClient.UI.Play.PlaySettingPanel>();
        AssertNoFaults(game);
    }

    private static T Model<T>() where T : class => (T)TarvoClientArch.Instance.Models[typeof(T)];

    private static Vector2 Over(TestGame game, Int2 unit) => game.ScreenPointOf(TestServer.CenterOf(unit));

    private static void AssertNoFaults(TestGame game) =>
        Assert.DoesNotContain(game.Errors, error => !ArtIsMissing(error));

    /// <summary>Models of creatures and the pictures of work icons are still being made; every other error is a fault.</summary>
    internal static bool ArtIsMissing(string error) =>
        error.StartsWith("Cannot Load Prefab By Path Entity/", StringComparison.Ordinal)
        || error.StartsWith("Cannot Get OpIcon", StringComparison.Ordinal);
}
