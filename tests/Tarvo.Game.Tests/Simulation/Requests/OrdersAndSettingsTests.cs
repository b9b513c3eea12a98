/*
 * Checks how the server handles player requests about gear, recipes, work marks, orders,
 * recruiting and the camera. Each test sets up a small scene, sends typed messages as Ann or Bob,
 * then compares the server's state or the answers that came back. Request and Ask serve tests that
 * need the outcome at once, whereas Send leaves a message waiting for the next Tick, which the
 * stale stack test depends on. The helpers at the end build walk orders, ask for a creature's
 * order list as a client would, and read work marks straight from the world.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Simulation;

public sealed class OrdersAndSettingsTests : ColonyScene
{
    private const string Tree = "BiomesPrefab/Normal/round_tree";

    [Fact]
    public void A_players_request_for_a_stack_that_has_left_the_backpack_since_is_turned_down_without_an_error()
    {
        var colonist = Ann.Colonist;
        var crate = TestServer.BackpackOf(Server.Place(Crate, new Int2(3, 0), "ann"));
        var hat = Server.Give(colonist, "base_head_01");
        var wood = Server.Give(colonist, "wood", 5);

        // The player asks by what its copy of the world shows; the creatures take their turn in the tick before the
        // requests do, and here the colonist's own work has just carried both stacks into the crate.
        Ann.Send(TO_ANY_EQUIP_ITEM,
            new ToAnyEquipItem { EntityUuid = colonist.uuid, EquipStackUuid = hat.StackUuid, EquipSlot = EquipSlot.HEAD });
        // Asks for 2 of the 5 wood, so a request wrongly carried out on the moved stack could show
        // up as a split or a changed count.
        Ann.Send(TO_ANY_MOVE_STACK, new ToAnyMoveStack { SrcStackDesc = wood, TargetPackDesc = crate, SrcCount = 2 });
        // Calling the actor directly moves the stacks now, ahead of the two requests still waiting
        // for the tick. No SrcCount is given, and the whole stack goes.
        foreach (var stack in new[] { hat, wood })
            Server.Actor.ProcessMoveStack(new ToAnyMoveStack { SrcStackDesc = stack, TargetPackDesc = crate });
        Server.Tick();

        Assert.Null(colonist.Backpack.GetStackBySlot(nameof(EquipSlot.HEAD)));
        Assert.Equal((1, 5), (Server.Count(crate, "base_head_01"), Server.Count(crate, "wood")));
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void Gear_shows_on_the_body_and_in_the_hand_until_it_is_taken_off()
    {
        var colonist = Ann.Colonist;
        Wear(colonist, EquipSlot.HEAD, "base_head_01");
        Wear(colonist, EquipSlot.WEAPON, "base_sword_01");
        Assert.Equal(
            ("BodyPart/Head/base_head_01", "base_sword_01"), (colonist.BodyParts["Head"], colonist.weaponUuid));

        foreach (var slot in new[] { EquipSlot.HEAD, EquipSlot.WEAPON })
            Ann.Request(TO_ANY_REMOVE_EQUIP, new ToAnyRemoveEquip { EntityUuid = colonist.uuid, Slot = slot });

        // An empty head slot falls back to the creature's default part, and an empty hand reads
        // "no_weapon" rather than null.
        Assert.Equal(
            (colonist.GetPublicProps()!.DefaultBodyParts["Head"], "no_weapon"),
            (colonist.BodyParts["Head"], colonist.weaponUuid));
        Assert.Equal(
            ["base_head_01", "base_sword_01"], colonist.Backpack.GetOrderedStacks().Select(stack => stack.ItemName));
        // Two removals were answered, hat first and weapon second, so the last message is the one
        // to check for the emptied weapon slot.
        Assert.Null(Ann.All<ToAnyRemoveEquip>(TO_ANY_REMOVE_EQUIP)[^1].Slots!["WEAPON"]);
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void Recipes_are_planned_reordered_and_kept_in_stock_and_offer_work_accordingly()
    {
        var bench = Server.Place(Workbench, new Int2(4, 0), "ann");
        // This is the machine's live list, so the swap requested below is visible through it
        // without fetching it again.
        var formulas = bench.GetMachine()!.Formulas;
        var chosen = formulas[2];
        var change = new ToAnyUpdateMachineFormula { ItemUuid = bench.uuid };
        Assert.DoesNotContain(PoiType.BASE_CRAFT, WorkAt(bench));

        // The swap has to come first. It names just index 2, and the other index stays at its
        // default, which brings the chosen recipe to the front. The next two requests name no
        // index either and land on that front recipe.
        Ann.Request(
            TO_ANY_UPDATE_MACHINE_FORMULA, change with { UpdateEvent = MachineFormulaUpdateEvent.SWAP, IndexA = 2 });
        Ann.Request(
            TO_ANY_UPDATE_MACHINE_FORMULA,
            change with { UpdateEvent = MachineFormulaUpdateEvent.UDPATE_PLAN_COUNT, PlanCount = 3 });
        Ann.Request(
            TO_ANY_UPDATE_MACHINE_FORMULA, change with { UpdateEvent = MachineFormulaUpdateEvent.SWITCH_REMAIN });

        // Compares by reference: the recipe object itself moved, it was not rebuilt at the new
        // place.
        Assert.Same(chosen, formulas[0]);
        var shown = Ann.Ask<ToClientUpdateMachine>(
            TO_SERVER_ASK_MACHINE,
            new ToServerAskMachineProgress { PlaceItemUuid = bench.uuid },
            TO_CLIENT_UPDATE_MACHINE);
        Assert.Equal((3, true), (shown.Machine!.Formulas[0].PlanCount, shown.Machine.Formulas[0].IsRemain));
        // The bench offered no crafting work before the requests; the planned count of 3 with the
        // stock switch on makes it appear.
        Assert.Contains(PoiType.BASE_CRAFT, WorkAt(bench));
    }

    [Fact]
    public void Unmarking_takes_the_work_and_the_claim_on_it_away_from_one_team_only()
    {
        var bob = JoinAt("bob", new Int2(8, 8));
        var tree = Server.Place(Tree, new Int2(4, 0));
        foreach (var client in new[] { Ann, bob })
            client.Request(TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = client.Name, ItemList = [tree.uuid] });
        // Writes the claim by hand, keyed by the tree with the colonist as holder, so no one has
        // to walk there and start working first.
        RoomDataActor.OccupyDict[tree.uuid] = Ann.Colonist.uuid;

        Ann.Request(TO_ANY_DEL_POI, new ToAnyDelPoi { TeamName = "ann", UuidList = [tree.uuid] });

        Assert.Empty(WorkAt(tree));
        Assert.NotEmpty(WorkAt(tree, "bob"));
        // The tree keeps a plan entry per team, and removing Ann's must leave Bob's in place.
        // Dropping the whole entry would cancel his work too.
        Assert.Equal(["bob"], tree.PlanDict.Keys);
        Assert.Empty(RoomDataActor.OccupyDict);
    }

    [Fact]
    public void Cancelling_all_tear_downs_gives_the_buildings_their_machines_back()
    {
        var (wall, tree) = (Server.Place(Wall, new Int2(4, 0)), Server.Place(Tree, new Int2(0, 4)));
        // Read before the request below changes it, since this is the value that cancelling must
        // bring back.
        var standing = wall.MachineType;
        Ann.Request(
            TO_ANY_CHANGE_MACHINE_TYPE,
            new ToAnyChangeMachineType { TargetItemUuid = wall.uuid, Team = "ann", TargetType = "collectable" });
        // One request marks both items, but the wall was turned into "collectable" beforehand.
        // That makes its mark a tear-down, while the tree's mark is ordinary work and serves as
        // the control that must survive.
        Ann.Request(TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = "ann", ItemList = [wall.uuid, tree.uuid] });

        var answer = Ann.Ask<ToAnyDelTagPoi>(
            TO_ANY_DEL_TAG_POI,
            new ToAnyDelTagPoi { Team = "ann", PoiTypeTag = PoiType.CONSTRUCT, OpName = "tear_down" },
            TO_ANY_DEL_TAG_POI);

        Assert.Equal([wall.uuid], answer.ItemList);
        Assert.Equal(standing, wall.MachineType);
        Assert.Empty(WorkAt(wall));
        Assert.NotEmpty(WorkAt(tree));
    }

    [Fact]
    public void A_new_order_replaces_the_old_and_the_list_names_the_running_one()
    {
        var (first, second) = (WalkOrder(Ann.Colonist, new Int2(-20, 0)), WalkOrder(Ann.Colonist, new Int2(20, 0)));

        // Both orders travel in one request, and the later one in the list wins. The targets lie
        // on opposite sides, 20 away, so the walk is still running after the five ticks below.
        Ann.Request(TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { Commands = [first, second] });
        Server.Tick(5);
        var orders = Orders(Ann.Colonist);
        Assert.Equal([(second.TaskUuid, ZoCommandType.MOVE_TO_TARGET)], orders.TempCmds);
        Assert.Equal(second.TaskUuid, orders.CurrentTask);

        Ann.Request(
            TO_ANY_REMOVE_TEMP_TASK_CMD,
            new ToAnyRemoveTaskCmd { EntityUuid = Ann.Colonist.uuid, TaskNodeUuid = second.TaskUuid });
        Assert.Empty(Orders(Ann.Colonist).TempCmds!);
    }

    [Fact]
    public void Recruiting_answers_for_each_creature_and_gives_the_new_member_its_order()
    {
        var (free, taken) = (Bystander(new Int2(4, 0)), JoinAt("bob", new Int2(8, 8)).Colonist);
        var order = WalkOrder(free, new Int2(20, 0));
        // One creature for each outcome: free to join, already in Bob's team, and a uuid that
        // belongs to nobody. A refusal for one must not stop the others from being answered.
        var request = new ToServerAddTeamMember
        {
            TeamEntityUuid = Ann.Colonist.uuid,
            EntityCmds = new() { [free.uuid] = order, [taken.uuid] = new(), ["nobody"] = new() },
        };

        var results = Ann.Ask<ToClientAddTeamMember>(
            TO_SERVER_ADD_TEAM_MEMBER, request, TO_CLIENT_ADD_TEAM_MEMBER).AddResults!;

        // In each result the first item holds the refusal text and the second the new member.
        // Refusals carry a prefix ending in a colon, so just the end of the text is compared.
        Assert.Equal("ann", results[free.uuid].Item2?.TeamName);
        Assert.EndsWith(":" + GlobalCfg.GetText("目标已经有队伍"), results[taken.uuid].Item1);
        Assert.EndsWith(":" + GlobalCfg.GetText("目标不存在"), results["nobody"].Item1);
        // The order sent along with recruiting lands among the automatic commands, not in the
        // temporary list that a direct order goes to.
        Assert.Equal([order.TaskUuid], free.BehaviourTree!.AutoCmds.Keys);
    }

    [Fact]
    public void The_view_moves_between_members_and_the_free_camera_but_not_to_where_it_is()
    {
        var (first, second) = (Ann.Colonist, Member(new Int2(4, 0)));
        var bind = new ToAnyUpdateEntityBind { UserUuid = "ann" };

        // Ann's view is already on the first colonist, so this request must bring no echo. That is
        // why three requests yield two echoes below.
        Ann.Request(TO_SERVER_UPDATE_ENTITY_BIND, bind with { EntityUuid = first.uuid });
        Ann.Request(TO_SERVER_UPDATE_ENTITY_BIND, bind with { IsFreeCamera = true });
        Ann.Request(TO_SERVER_UPDATE_ENTITY_BIND, bind with { EntityUuid = second.uuid });

        // Going to the free camera reports the member left behind and keeps the view at its
        // position. Coming back from it has no previous member, hence null, and centres on the
        // second one.
        Assert.Equal(
            [(true, first.uuid, first.position), (false, null, second.position)],
            Ann.All<ToAnyUpdateEntityBind>(TO_CLIENT_UPDATE_ENTITY_BIND).Select(
                echo => (echo.IsFreeCamera, echo.BeforeUuid, echo.ViewCenter)));
        Assert.Equal((second.uuid, false), (Ann.User.BindEntityUuid, Ann.User.IsFreeCamera));
    }

    private static TaskCommand WalkOrder(Entity entity, Int2 target) =>
        new MoveToTargetBuilder().BuildCmd(new(target, entity.uuid));

    /// <summary>
    /// Goes through a client request rather than reading the behaviour tree, so the tests see the
    /// list a player would be shown.
    /// </summary>
    private ToClientDisplayCmd Orders(Entity entity) =>
        Ann.Ask<ToClientDisplayCmd>(
            TO_SERVER_ASK_CMD, new ToServerAskCmd { EntityUuid = entity.uuid }, TO_CLIENT_DISPLAY_CMD);

    /// <summary>
    /// Gives the tags of the marks one team has on an item, or an empty list if it has none. Marks
    /// are kept per team, so another team's work needs its name passed in.
    /// </summary>
    private List<PoiType> WorkAt(PlaceItem item, string team = "ann") =>
        [.. Server.World.PoiMgr!.GetXoiByUuid(item.uuid, team).Select(poi => poi.Tag)];
}
