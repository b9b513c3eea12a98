/*
 * Sends task commands as a client would and checks what the server admits into a colonist's
 * behaviour tree. Forged orders start as a valid StandAt order that one entry of Forgeries then
 * spoils, and they must leave the tree's nodes unchanged. Other tests cover endless nesting,
 * orders whose nodes name somebody else, and a hand craft with altered values. The last test is
 * the counterpart: orders from the regular builders must get through, so a stricter admission rule
 * has to pass both sides.
 */
namespace Tarvo.Game.Tests.Ai;

/// <summary>An order arrives as a whole subtree, so a peer could send anything.</summary>
public sealed class PeerCommandTests : ColonyScene
{
    /// <summary>
    /// Maps a description to a change that spoils one aspect of a valid order. The tree is passed
    /// along because two entries borrow a uuid already in use there: that of the recorded order and
    /// that of the automatic sequence. A new rule for admission should get its entry here.
    /// </summary>
    private static readonly Dictionary<string, Action<TaskCommand, EntityTree>> Forgeries = new()
    {
        ["no task"] = (order, _) => order.Task = null,
        ["no abort"] = (order, _) => order.Abort = null,
        ["a nil child"] = (order, _) => order.Task!.children.Add(null!),
        ["no child list"] = (order, _) => order.Task!.children[0].children = null!,
        ["a fetch from afar"] = (order, _) =>
            order.Task!.children.Add(new GetItemFromMachineTask { SearchRadius = 999 }),
        ["a reservation"] = (order, _) => order.Task!.children.Add(new OccupyPlaceItemSeq("item", "me", [])),
        ["a node hidden under a leaf"] = (order, _) => order.Task!.children[0].children.Add(new IdleTask()),
        ["a node hidden under the abort"] = (order, _) => order.Abort!.children.Add(new OccupyPlaceItemSeq()),
        ["a target that is no number"] = (order, _) =>
            ((MoveToTargetTask)order.Task!.children[0]).TargetPos.X = float.NaN,
        ["no machine list"] = (order, _) => order.Task!.children.Add(new SelectMachineTask(null!)),
        ["another task's uuid"] = (order, _) => order.TaskUuid = "other",
        ["a recorded uuid"] = (order, tree) => order.TaskUuid = order.Task!.uuid = tree.TempCmds.Keys.Single(),
        ["a uuid of the skeleton"] = (order, tree) => order.Task!.children[0].uuid = tree.AutoSeqUuid!,
        ["a uuid of a page's length"] = (order, _) => order.TaskUuid = order.Task!.uuid = new string('u', 200_000),
        ["a uuid with a line break"] = (order, _) => order.Task!.children[0].uuid = "node\nann",
        ["a uuid that turns the text around"] = (order, _) => order.TaskUuid = order.Task!.uuid = "node\u202E",
        ["many nodes"] = (order, _) =>
            order.Task!.children.AddRange(Enumerable.Range(0, 99).Select(_ => new IdleTask())),
        ["deep nesting"] = (order, _) => order.Task!.children.Add(Nest(8)),
        ["goods from nothing"] = (order, _) => order.Task!.children.Add(new SimpleCraftTask(
            new MachineFormula { ExpectedInputTags = [], ExpectedOutputTags = [new ItemStack("rope", 1)] })),
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_forged_order_is_logged_and_leaves_the_tree_as_it_was(bool isAuto)
    {
        var colonist = AddManual(new(3, 3));
        var tree = colonist.BehaviourTree!;
        // A genuine order has to be recorded first. The entry with a recorded uuid takes the
        // single key in TempCmds, and the node list below then includes a running order that a
        // forgery could damage.
        Colony.Order(StandAt(new(5, 3), colonist));
        var nodes = tree.Root!.GetAllNodes();

        Assert.All(Forgeries, forgery =>
        {
            // Built anew for each entry, since the entry alters it in place and faults must not
            // add up.
            var order = StandAt(new(9, 9), colonist);
            forgery.Value(order, tree);
            Colony.Player.Request(
                ZoMessageType.TO_SERVER_ADD_TASK_CMD, new ToServerAddTaskCmd { IsAuto = isAuto, Commands = [order] });

            AssertLogged("Cannot Accept TaskCommand");
            // Compares the nodes one by one and in order, so an added, lost or replaced node is
            // noticed after each forgery.
            Assert.Equal(nodes, tree.Root.GetAllNodes());
        });
        // One forgery carries a reservation. Being refused must also mean that nothing was
        // reserved on the side.
        Assert.Empty(RoomDataActor.OccupyDict);
    }

    [Fact]
    public void Endless_nesting_is_stopped_while_decoding()
    {
        const int depth = 100_000;
        byte[] sequenceWithOneChild = [0x92, 5, 0x93, 0xC0, 0x91];
        byte[] upToTheTask = [0x92, 0xC2, 0x91, 0x97, 0xC0, 0xC0, 1, 0xC0, 0xC0, 0xC0];
        // The piece for one level is repeated 100,000 times between a fixed start and an end of
        // matching length. Putting the bytes together directly avoids building and serializing a
        // tree of that depth in the test itself.
        byte[] request =
        [
            .. upToTheTask,
            .. Enumerable.Repeat(sequenceWithOneChild, depth).SelectMany(level => level),
            .. Enumerable.Repeat((byte)0xC0, depth + 1),
        ];

        Colony.Player.SendData(ZoMessageType.TO_SERVER_ADD_TASK_CMD, request);
        Server.Tick();

        // An error is expected here, so the record is cleared once it has been seen. The client
        // must not receive an exception message for it.
        Assert.NotEmpty(Server.Errors);
        Server.Sandbox.ClearErrors();
        Assert.Equal(0, Colony.Player.Count(ZoMessageType.TO_ANY_SERVER_EXCEPTION));
    }

    [Fact]
    public void Nodes_act_for_the_ordered_entity_whichever_they_name()
    {
        var (colonist, bystander) = (AddManual(new(3, 3)), AddManual(new(3, 9)));
        var order = StandAt(new(8, 3), bystander);
        // Only the command names the colonist now; the node inside was built for the bystander and
        // still names it. The colonist must walk and the bystander must stay at (3, 9).
        order.EntityUuid = colonist.uuid;

        Colony.Order(order);

        Server.TickUntil(() => Distance(colonist, new Int2(8, 3)) < 0.01f);
        Assert.Equal(new Int2(3, 9), TestColony.UnitOf(bystander));
    }

    [Fact]
    public void A_hand_craft_runs_the_worlds_own_formula_from_its_beginning()
    {
        var colonist = AddManual(new(3, 3));
        Server.Give(colonist, "fiber", 4);
        var rope = HandCraftFormulas.Of(Server.Config).Single(f => f.ExpectedOutputTags![0].ItemName == "rope");
        // The sent formula claims a legendary result, and the task claims to have run for 101
        // frames already. Neither claim may count.
        rope.ExpectedOutputTags![0].Quality = LevelQuality.Legendary;
        var order = new SimpleCraftBuilder().BuildCmd(new(colonist.uuid, rope));
        ((SimpleCraftTask)order.Task!).FrameCountDuration = 101;

        Colony.Order(order);

        // A task that began at frame 101 would be done almost at once; 102 to 104 ticks show that
        // it ran in full. Of the four fibers three are used, which leaves 1.
        Assert.InRange(Server.TickUntil(() => Server.Count(colonist, "rope") == 1), 102, 104);
        Assert.Equal(1, Server.Count(colonist, "fiber"));
        Assert.DoesNotContain(colonist.GetBackpack().IterStacks(), stack => stack.Quality == LevelQuality.Legendary);
        Assert.Equal(11, Effects("ShowBar").Count());
    }

    [Fact]
    public void Every_builders_order_is_admitted()
    {
        var (me, other) = (AddManual(new(3, 3)).uuid, Colony.Founder.uuid);
        var bench = Server.Place(TestColony.Bench, new(9, 9)).uuid;
        var unit = new Int2(6, 3);
        // The pile and plant uuids belong to nothing that this test has placed, so admission must
        // not depend on the target's existence.
        TaskCommand?[] orders =
        [
            new MoveToTargetBuilder().BuildCmd(new(unit, me)),
            new RandomWalkBuilder().BuildCmd((unit, me)),
            new FollowEntityBuilder().BuildCmd(new(me, other)),
            new OperateMachineBuilder().BuildCmd(new([bench], me)),
            new PickUpDropItemBuilder().BuildCmd(new([new MiniItemInfo("pile", unit)], me)),
            new ZoServer.Ai.Commands.NormalAttackBuilder().BuildCmd(new(me)),
            new MoveToAttackBuilder().BuildCmd(new(other, me)),
            new MoveToWaterPlantBuilder().BuildCmd(new("plant", me, false, unit)),
            StandAt(unit, Colony.Entity(me)),
            new StandEatBuilder().BuildCmd(me),
        ];

        Assert.All(orders, order =>
        {
            Colony.Order(order);
            // The list holds the newest order alone, since each order takes the place of the one
            // before. Three ticks let it start before the next arrives.
            Assert.Equal([(order!.TaskUuid, order.TcType)], Colony.Entity(me).BehaviourTree!.GetOrderedTempTask());
            Server.Tick(3);
        });
    }

    private static TaskCommand StandAt(Int2 unit, Entity entity) =>
        new MoveToIdleBuilder().BuildCmd(new() { TargetUnit = unit, OpEntity = entity.uuid })!;

    /// <summary>
    /// Wraps an idle task in the given number of sequences, so Nest(8) is nine levels deep,
    /// counting the leaf.
    /// </summary>
    private static BTNode Nest(int depth) => depth == 0 ? new IdleTask() : BTUtils.Sequence(Nest(depth - 1));
}
