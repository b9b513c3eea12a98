/*
 * Clicks objects and members on the play screen and compares the cards, order rows and task rows
 * with the state of the world. xUnit builds a new instance for each test, so the game field gives
 * each its own world, which Dispose ends. A test selects something, steps the game so that the
 * screen follows, and reads it back through Rows, TaskRows or CardTitleOf. Orders are followed by
 * a tick before their effect is read.
 */
using ZoClient.UI.Models;
using ZoServer.Ai;

namespace Tarvo.Client.Tests.Panels;

/// <summary>What the play screen offers and shows for the object and the member selected, against a real server.</summary>
public sealed class PlayCardTests : IDisposable
{
    private const string Tree = "BiomesPrefab/Normal/round_tree";
    private const string Bush = "BiomesPrefab/Normal/berry_bush";
    private const string Crop = "mapPrefabs/CornBig";

    private readonly TestGame game = TestGame.InNewWorld();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Creatures_offer_trade_only_within_reach_and_provoking_only_while_not_at_war()
    {
        // The two traders share a template and differ in distance, six units against two, so the
        // Trade row can depend on nothing but reach.
        var far = game.Spawn("trader", game.UnitNearby(6, 0));
        var near = game.Spawn("trader", game.UnitNearby(0, -2));
        var elf = game.Spawn("LocalElf", game.UnitNearby(-3, 2));

        Assert.Equal(["Inspect"], RowsOf(far));
        Assert.Equal(["Trade", "Inspect"], RowsOf(near));
        Assert.Equal(["Provoke", "Inspect"], RowsOf(elf));
        Assert.Equal($"[{GlobalCfg.GetText("player")}] {game.Colonist.Name}", CardTitleOf(game.Colonist));
        Assert.Equal(GlobalCfg.GetText("trader"), CardTitleOf(near));

        // The title checks moved the selection off the elf, so it is clicked again before its
        // Provoke button is looked for.
        game.Click(elf);
        game.Step(2);
        game.Ui.Click("Provoke");
        game.Tick(4);
        game.Step(2);
        Assert.Equal(["Inspect"], Rows());
        AssertNoFaults();
    }

    [Fact]
    public void A_colonists_automatic_tasks_are_listed_and_a_delete_takes_one_out()
    {
        var colonist = game.Colonist;
        var walk = TaskCmdBuilderMgr.Instance.GetBuilder<(Int2, string)>(ZoCommandType.RANDOM_WALK)!;
        game.Request(ZoMessageType.TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd
        {
            IsAuto = true,
            Commands = [walk.BuildCmd((game.UnitNearby(1, 0), colonist.uuid))!, walk.BuildCmd((game.UnitNearby(2, 0), colonist.uuid))!],
        });
        // Both entries are read again after one task is deleted, so the checks below rely on this
        // list keeping them.
        var tasks = colonist.BehaviourTree!.GetOrderedAutoTask();
        Assert.Equal(2, tasks.Count);

        game.Click(colonist);
        game.Until(() => TaskRows().Count == 2);
        Assert.All(TaskRows(), row => Assert.Equal(GlobalCfg.GetText("RANDOM_WALK"), row.label.textComp.Text));
        game.Ui.Click(TaskRows()[0].btn);
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("RANDOM_WALK_DESC")));

        game.Ui.Click(TaskRows()[0].delBtn);
        game.Until(() => TaskRows().Count == 1);
        // Both tasks carry the same caption, so a count of one would not tell which went. The uuid
        // does: with row 0 deleted, what was tasks[1] must remain, on the server and in the list.
        Assert.Equal([tasks[1].Item1], colonist.BehaviourTree.GetOrderedAutoTask().Select(task => task.Item1));
        Assert.Equal(tasks[1].Item1, TaskRows()[0].uuid);
        AssertNoFaults();
    }

    [Fact]
    public void Area_orders_of_the_old_kind_are_sent_on_a_switch_and_clear_all_withdraws_only_its_own_kind()
    {
        var bush = game.Place(Bush, game.UnitNearby(3, 0), isWild: true);
        var tree = game.Place(Tree, game.UnitNearby(-3, 0), isWild: true);
        // The tree enters the plan through the server, not the screen, so that a felling order
        // stands before the Harvest panel opens.
        game.Server.Actor.ProcessAddPoi(new ToAnyAddPoi { TeamName = TestGame.Team, ItemList = [tree.uuid] });
        game.Tick();
        var camera = game.GetModel<CameraModel>();
        var before = (camera.AngleX, camera.AngleY, camera.Radius);

        game.Ui.Click("Harvest");
        game.WaitForPanel<MultiOperatePanel>();
        game.Run(1);
        Assert.Equal(89, camera.AngleX, 0.5f);
        // Confirm is not clicked after this drag. The bush is still unplanned here, and the switch
        // to Chop is what sends the harvest order.
        game.Ui.Drag(Over(bush.Unit), Over(bush.Unit + new Int2(1, 0)));
        Assert.False(IsPlanned(bush));
        game.Ui.Click("Chop");
        game.Tick(4);
        Assert.True(IsPlanned(bush));
        Assert.Equal(MultiSelectOperate.cut_down, game.GetModel<MultiOperatePanelModel>().OperateType);

        // Chop's clear-all withdraws the felling, and the harvest stays.
        game.Ui.Click("Clear All");
        game.Tick(4);
        Assert.False(IsPlanned(tree));
        Assert.True(IsPlanned(bush));
        game.Ui.Press(Key.Escape);
        game.WaitForPanel<DesktopPlayPanel>();
        game.Run(1);
        // Opening the panel tilted the camera to about 89 degrees; leaving it must bring both
        // angles and the radius back to the values saved before, within 0.01.
        Assert.All(
            new[] { (before.AngleX, camera.AngleX), (before.AngleY, camera.AngleY), (before.Radius, camera.Radius) },
            pair => Assert.Equal(pair.Item1, pair.Item2, 0.01f));
        AssertNoFaults();
    }

    [Fact]
    public void A_selected_crop_shows_its_name_and_a_growth_bar_that_follows_the_asks()
    {
        var crop = game.Place(Crop, game.UnitNearby(0, -3));
        game.Click(crop);
        game.Step(2);
        var card = Stage.FindAll<SimpleMachinePanel>().Single();
        Assert.True(game.Ui.Shows(GlobalCfg.GetText(crop.GetName())));

        game.Give(crop, "water", 5, index: 0);
        game.Until(() => card.GetBar().AnchorMax.X > 0);
        var grown = game.World._placeItemMgr.GetItem(crop.uuid)!.GetMachine()!.Progress;
        // The bar may lag behind the machine's progress but not run ahead of it, apart from a
        // margin of 0.01.
        Assert.InRange(card.GetBar().AnchorMax.X, 0.001f, grown + 0.01f);
        AssertNoFaults();
    }

    [Fact]
    public void The_wear_display_colours_each_slot_of_the_selected_member_by_what_is_left_of_its_piece()
    {
        var display = Stage.FindAll<EquipDurationDisplay>().Single();
        // The amount given is what is left of the piece: 0.05 must show as broken, 0.2 as normal
        // and 0.25 as good, so the change to good lies above 0.2 and no higher than 0.25. The legs
        // get no piece, and their picture must be fully transparent.
        foreach (var (item, slot, left) in new[]
                 {
                     ("base_head_01", EquipSlot.HEAD, 0.05f), ("base_chest_01", EquipSlot.CHEST, 0.2f),
                     ("base_hand_01", EquipSlot.HAND, 0.25f),
                 })
        {
            var stack = game.Give(item, left);
            game.Server.Actor.ProcessEquipItem(
                new ToAnyEquipItem { EntityUuid = game.Colonist.uuid, EquipSlot = slot, EquipStackUuid = stack.StackUuid });
        }

        game.Tick();
        Assert.Equal(
            [display.brokenColor, display.normalColor, display.goodColor, new Color(0, 0, 0, 0)],
            new[] { display.m_Head, display.m_Chest, display.m_Hand, display.m_Leg }.Select(pictures => pictures.Single().Color));
        AssertNoFaults();
    }

    private List<string> RowsOf(Entity entity)
    {
        game.Click(entity);
        game.Step(2);
        return Rows();
    }

    private string CardTitleOf(Entity entity)
    {
        game.Click(entity);
        game.Step(3);
        // Matching the uuid ties the title to this entity; Single fails if its card is absent or
        // shown twice.
        var card = Stage.FindAll<SimpleEntityPanel>().Single(card => card.entityUuid == entity.uuid);
        return card.Owner.GetInChildren<Label>()!.Text;
    }

    /// <summary>
    /// Gives the DisplayText keys in list order, before GetText turns them into captions, so the
    /// expected rows hold in any language.
    /// </summary>
    private static List<string> Rows() =>
    [
        .. Stage.FindAll<InteractiveBtnList>().Single().GetListRoot().LiveChildren()
            .Select(child => child.Require<InteractiveBtnListItem>().CmdInfo.DisplayText),
    ];

    private static List<CmdListPanelItem> TaskRows() => [.. Stage.FindAll<CmdListPanelItem>()];

    private bool IsPlanned(PlaceItem item) => game.World._placeItemMgr.GetItem(item.uuid)!.IsInPlan(TestGame.Team);

    private Vector2 Over(Int2 unit) => game.ScreenPointOf(TestServer.CenterOf(unit));

    private void AssertNoFaults() => Assert.DoesNotContain(game.Errors, error => !TestGame.ArtIsMissing(error));
}
