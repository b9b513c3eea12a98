/*
 * Gives a manually controlled colonist walking, operating, gathering, watering, attack and
 * steering commands, and ticks the server until their effects show. Orders are built by command
 * builders and sent through Colony.Order, except where a test puts one straight into the tree or
 * steers through the player. An order counts as over when the colonist's TempCmds is empty, so
 * many tests wait for that before they look at goods, position or animation. WalkTo and
 * StartMakingRope hold the set-up that several tests share.
 */
namespace Tarvo.Game.Tests.Ai;

/// <summary>What a colonist under manual control does when it is steered or given orders.</summary>
public sealed class OrderTests : ColonyScene
{
    private static readonly Int2 Start = new(5, 5);

    [Theory]
    [InlineData("wall")]
    [InlineData("cup")]
    [InlineData("pen with a gate behind")]
    public void A_walk_finds_its_way_round(string obstacle)
    {
        // The wall covers z from -6 to 16 at x = 10. The cup keeps only the part of the ring with
        // x above 3, so its opening faces away from the target. The pen's gate at (21, 5) lies on
        // the far side of the target, three units behind it. In each case the straight line is
        // blocked and the walk must first lead away or around.
        var target = new Int2(18, 5);
        Colony.BuildWall(obstacle switch
        {
            "wall" => Enumerable.Range(-6, 23).Select(z => new Int2(10, z)),
            "cup" => Ring(Start, 4).Where(unit => unit.x > 3),
            _ => Ring(target, 3).Where(unit => unit != new Int2(21, 5)),
        });
        var colonist = AddManual(Start);

        WalkTo(target, colonist);

        var ticks = Server.TickUntil(() => colonist.BehaviourTree!.TempCmds.Count == 0, maxTicks: 250);
        Assert.True(ticks > 60, "The straight line takes about 45 ticks.");
        Assert.True(Distance(colonist, target) < 0.01f);
        Assert.Equal(AnimState.idle, colonist.State);
    }

    [Fact]
    public void A_walk_into_a_closed_pen_is_given_up_with_a_tip()
    {
        Colony.BuildWall(Ring(new(15, 5), 2));
        var colonist = AddManual(Start);

        WalkTo(new(15, 5), colonist);
        Server.Tick(5);

        // Comparing the whole list also proves that the tip is not repeated during the five ticks.
        Assert.Equal([$"{colonist.Name} finds no way through"], Tips);
        Assert.Empty(colonist.BehaviourTree!.TempCmds);
        Assert.Equal(Start, TestColony.UnitOf(colonist));
    }

    [Theory]
    [InlineData(TestColony.Wall)]
    [InlineData("BiomesPrefab/Building/warehouse")]
    public void Someone_who_is_built_over_can_walk_out(string building)
    {
        // The colonist has to stand there before the building is placed, as the case under test is
        // a unit that becomes blocked beneath someone.
        var colonist = AddManual(Start);
        Server.Place(building, Start);

        WalkTo(new(15, 5), colonist);

        Server.TickUntil(() => Distance(colonist, new Int2(15, 5)) < 0.01f, maxTicks: 100);
    }

    [Fact]
    public void Every_walk_through_a_thicket_arrives()
    {
        // The fixed seed yields the same thicket and the same targets on each run, so a failure
        // can be repeated. Both coordinates range from 2 to 27, as the upper bound of Next is
        // exclusive.
        var dice = new Random(7);
        Int2 AnyUnit() => new(dice.Next(2, 28), dice.Next(2, 28));
        var colonist = AddManual(Start);
        // Repeated draws are dropped, so fewer than 230 walls may stand. The colonist's own unit
        // is kept free.
        Colony.BuildWall(Enumerable.Range(0, 230).Select(_ => AnyUnit()).Distinct().Where(unit => unit != Start));

        foreach (var target in Enumerable.Range(0, 300).Select(_ => AnyUnit()))
        {
            // Reachability is asked from where the last walk ended, not from Start. Targets that
            // are walled off are skipped, as only walks with an existing path have to arrive.
            if (!Server.World.AreaMgr.IsExistPath(target, TestColony.UnitOf(colonist)))
                continue;

            WalkTo(target, colonist);
            Server.TickUntil(() => Distance(colonist, target) <= 0.3f, maxTicks: 500, $"arrived at {target}");
        }
    }

    [Fact]
    public void A_new_order_replaces_the_running_one()
    {
        var colonist = AddManual(Start);
        WalkTo(new(25, 5), colonist);
        Server.Tick(10);

        WalkTo(new(5, 12), colonist);

        Assert.Equal(3, colonist.BehaviourTree!.GetManualTempSeq()!.children.Count);
        // At the pace of the first test, 13 units in about 45 ticks, ten ticks bring the colonist
        // to about x = 8. From there (5, 12) is some 7.6 units or 26 ticks away, which fits into
        // 40. Finishing the walk to x = 25 first would not.
        Server.TickUntil(() => Distance(colonist, new Int2(5, 12)) < 0.01f, maxTicks: 40);
    }

    [Fact]
    public void Steering_takes_one_message_a_tick_and_calls_off_the_orders()
    {
        var founder = Colony.Founder;
        Colony.SetMode(founder, ControlState.Manual);
        Colony.Order(new StandEatBuilder().BuildCmd(founder.uuid));
        Server.Tick(3);
        // The step is the way covered in one tick, with speed given per second and 20 ticks to a
        // second. The start is read after the eating order has had three ticks, so the later
        // distances come from steering alone.
        var (from, step) = (founder.position.X, founder.moveSpeed / 20);

        // Sends 50 messages more than the queue may hold, all before the next tick.
        for (var i = 0; i < ProcessMessageTask.MaxQueuedMessages + 50; i++)
            Colony.Player.Steer(Vector3.UnitX);
        Server.Tick(3);

        // Three ticks give exactly three steps, however many messages are waiting, and the eating
        // order is gone by then.
        Assert.Equal(from + 3 * step, founder.position.X, 0.01f);
        Assert.Empty(founder.BehaviourTree!.TempCmds);
        Server.Tick(300);
        // After the queue has run dry, the whole way equals the queue limit times one step: the 50
        // surplus messages moved nobody.
        Assert.Equal(from + ProcessMessageTask.MaxQueuedMessages * step, founder.position.X, 0.01f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_direction_without_a_finite_length_moves_nobody(float x)
    {
        Colony.SetMode(Colony.Founder, ControlState.Manual);
        var before = Colony.Founder.position;

        // The z part is an ordinary 1, so only x spoils the length. A single step would turn the
        // position into something that no longer equals the one noted before.
        Colony.Player.Walk(new Vector3(x, 0, 1), ticks: 3);

        Assert.Equal(before, Colony.Founder.position);
    }

    [Fact]
    public void An_ordered_operator_keeps_its_machine_going_for_longer_than_a_minute()
    {
        var (colonist, bench) = StartMakingRope(batches: 30);

        Server.TickUntil(() => colonist.BehaviourTree!.TempCmds.Count == 0, maxTicks: 2500);

        // Thirty batches use up all 90 fibers. The order must then end by itself, free the
        // operator's place and say why. Only the end of the tip is compared, which leaves its
        // beginning open.
        Assert.Equal(0, Server.Count(colonist, "fiber"));
        Assert.True(Server.Count(bench, "rope") >= 30);
        Assert.Empty(bench.GetMachine()!.Operators);
        Assert.Contains(Tips, tip => tip.EndsWith(GlobalCfg.GetText("没有可用配方")));
    }

    [Fact]
    public void Leaving_manual_control_leaves_the_machine_until_the_order_resumes()
    {
        var (colonist, bench) = StartMakingRope(batches: 5);

        // StartMakingRope returns only once the machine shows progress, so the change of mode
        // interrupts work that is under way.
        Colony.SetMode(colonist, ControlState.Sentry);
        Server.Tick(100);
        Assert.Empty(bench.GetMachine()!.Operators);
        Assert.Equal((0, AnimState.idle), (Server.Count(bench, "rope"), colonist.State));

        // No new order is sent here: the one given in StartMakingRope has waited through the
        // sentry spell and must carry on by itself.
        Colony.SetMode(colonist, ControlState.Manual);
        Server.TickUntil(() => Server.Count(bench, "rope") > 0, maxTicks: 100);
    }

    [Fact]
    public void Felling_without_an_axe_tells_what_is_needed()
    {
        var colonist = AddManual(Start);
        var tree = Server.Place(TestColony.Tree, new(9, 5));

        Colony.Order(new OperateMachineBuilder().BuildCmd(new([tree.uuid], colonist.uuid, SendTip: true)));
        Server.Tick(5);

        // The expected tip joins two looked-up texts, the need and the tool's name, so it follows
        // the language in use. Exactly one tip may appear in the five ticks.
        Assert.Equal([$"{GlobalCfg.GetText("采集该物品需要")} {GlobalCfg.GetText("stone_axe")}"], Tips);
    }

    [Fact]
    public void Operating_ends_once_the_output_is_full_and_does_not_start_again_when_it_is_emptied()
    {
        var colonist = AddManual(Start);
        var pond = Server.Place("BiomesPrefab/Normal/pond", new(9, 5));
        var output = pond.GetMachine()!.GetOutputBackpack();

        Colony.Order(new OperateMachineBuilder().BuildCmd(new([pond.uuid], colonist.uuid, SendTip: true)));
        // Two waits in a row: first the output has to fill up, then the order has to notice and
        // end within 100 ticks.
        Server.TickUntil(() => output.IsFull(), maxTicks: 2000);
        Server.TickUntil(() => colonist.BehaviourTree!.TempCmds.Count == 0, maxTicks: 100);
        Assert.Empty(pond.GetMachine()!.Operators);

        // Single also demands that the full output is one stack. Removing its entire count empties
        // the output, so there is room to work again. The 400 ticks that follow would show fresh
        // weight if the ended order came back to life.
        var water = output.IterStacks().Single();
        Server.Actor.ProcessRemoveStack(new ItemStackDesc(pond.uuid, MapItemType.Place, BackpackDesc.OutputIndex, water.Uuid), water.ItemCount);
        Server.Tick(400);
        Assert.Equal((0f, 0), (output.GetTotalWeight(), colonist.BehaviourTree!.TempCmds.Count));
    }

    [Fact]
    public void A_building_site_takes_part_of_its_materials()
    {
        var colonist = AddManual(Start);
        Server.Give(colonist, "wood", 4);
        Colony.PlanBuilding(TestColony.Bench, new(9, 5));
        var site = Colony.ItemAt(new(9, 5), TestColony.Bench)!;

        Colony.Order(new OperateMachineBuilder().BuildCmd(new([site.uuid], colonist.uuid)));
        Server.TickUntil(() => colonist.BehaviourTree!.TempCmds.Count == 0);

        // All four pieces must have changed hands, none lost or doubled, though the site is not
        // complete with them.
        Assert.Equal((0, 4), (Server.Count(colonist, "wood"), Server.Count(site, "wood", index: 0)));
    }

    [Fact]
    public void A_plant_is_given_water_only_while_it_lacks_some()
    {
        var colonist = AddManual(Start);
        Server.Give(colonist, "water", 3);
        var field = Server.Place(TestColony.Corn, new(9, 5));

        // Gives the same order twice. The first uses one of the three waters; the second finds the
        // plant supplied and must end without pouring, which leaves 2 with the colonist and 1 in
        // the field.
        for (var time = 0; time < 2; time++)
        {
            Colony.Order(new MoveToWaterPlantBuilder().BuildCmd(new(field.uuid, colonist.uuid, true, field.Unit)));
            Server.TickUntil(() => colonist.BehaviourTree!.TempCmds.Count == 0, maxTicks: 60);
        }

        Assert.Equal((2, 1), (Server.Count(colonist, "water"), Server.Count(field, "water", index: 0)));
        // The colonist must also be back to idling with nothing in hand, so watering leaves no
        // pose or tool behind.
        Assert.Equal((AnimState.idle, Entity.NoWeapon), (colonist.State, colonist.weaponUuid));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pick_up_order_collects_every_pile_that_is_left_and_can_be_reached(bool sentByThePlayer)
    {
        // The first pile lies in a closed pen: it holds up none of the others.
        Colony.BuildWall(Ring(new(15, 5), 2));
        var colonist = AddManual(Start);
        Int2[] units = [new(15, 5), new(9, 5), new(12, 5), new(5, 10)];
        foreach (var unit in units)
            Server.Actor.AddDropItem(new ItemStack("stone", 2), unit, []);
        var piles = units
            .Select(unit => new MiniItemInfo(Colony.ItemAt(unit, PlaceItem.DropItemRoot)!.uuid, unit))
            .ToList();
        // Removed after the list was made, so the order names a pile that no longer exists. Of
        // four piles of two stones, one is penned in and one is gone, which leaves the 4 stones
        // expected below.
        Server.Actor.RemovePlaceItem(piles[2].Uuid);

        // The player's order crosses the wire, where its abort arrives in the plain layout.
        var order = new PickUpDropItemBuilder().BuildCmd(new(piles, colonist.uuid));
        if (sentByThePlayer)
            Colony.Order(order);
        else
            colonist.BehaviourTree!.AddTempTaskCmd(order, true);
        Server.TickUntil(() => colonist.BehaviourTree!.TempCmds.Count == 0);

        Assert.Equal(4, Server.Count(colonist, "stone"));
        Assert.NotNull(Colony.ItemAt(units[0], PlaceItem.DropItemRoot));
    }

    [Fact]
    public void An_attack_order_left_waiting_in_another_mode_ends_quietly_once_its_target_is_gone()
    {
        var colonist = AddManual(Start);
        var raider = Server.Spawn("Goblin", new Int2(20, 5), "raider");
        Colony.Order(new MoveToAttackBuilder().BuildCmd(new(raider.uuid, colonist.uuid))!);
        Server.Tick(5);
        Colony.SetMode(colonist, ControlState.AutoWork);
        // The raider dies while the order is waiting in automatic mode, so the order cannot see
        // the death as it happens.
        Server.Actor.KillEntity(new ToAnyKillEntity { Target = raider.uuid });

        // Each change of mode walks the tree through the waiting order again.
        foreach (var mode in new[] { ControlState.Sentry, ControlState.AutoWork, ControlState.Manual })
        {
            Server.Tick(30);
            Colony.SetMode(colonist, mode);
        }

        // Manual is the last mode set, and no tick has run since. The order gets its turn again
        // here and has to end because its target is missing.
        Server.TickUntil(() => colonist.BehaviourTree!.TempCmds.Count == 0, maxTicks: 100);
    }

    /// <summary>
    /// SendTip is switched on, which the closed pen test relies on to see its tip.
    /// </summary>
    private void WalkTo(Int2 unit, Entity entity) =>
        Colony.Order(new MoveToTargetBuilder().BuildCmd(new(unit, entity.uuid, SendTip: true)));

    /// <summary>
    /// One batch of rope takes three fibers. Materials and craft plan are in place before the order
    /// goes out, and the method ticks on until the bench shows progress, so callers start from
    /// running work.
    /// </summary>
    private (Entity Colonist, PlaceItem Bench) StartMakingRope(int batches)
    {
        var colonist = AddManual(Start);
        Server.Give(colonist, "fiber", 3 * batches);
        var bench = Server.Place(TestColony.Bench, new(9, 5));
        Colony.PlanCraft(bench, "rope", batches);
        Colony.Order(new OperateMachineBuilder().BuildCmd(new([bench.uuid], colonist.uuid)));
        Server.TickUntil(() => bench.GetMachine()!.Progress > 0);
        return (colonist, bench);
    }
}
