/*
 * Plays out small colony scenes in which colonists find and do work by themselves. A test sets up
 * stores, machines, marks or plans through Colony, steps the server with Tick or TickUntil, and
 * then reads item counts, survival values or RoomDataActor.OccupyDict, which maps the uuid of a
 * reserved object to the uuid of its worker. Several scenes save and load halfway to show that a
 * job, a haul or a power link outlasts the reload. Positions matter: they decide which worker,
 * store or route is nearest.
 */
using static Tarvo.TestKit.TestColony;

namespace Tarvo.Game.Tests.Ai;

/// <summary>Colonists left alone with marked work.</summary>
public sealed class AutoWorkTests : ColonyScene
{
    private static readonly Int2 Camp = new(4, 4);

    /// <summary>
    /// The founder is put on manual so that it takes no job; only the colonists a test adds can do
    /// the work or appear in OccupyDict.
    /// </summary>
    public AutoWorkTests() => Colony.SetMode(Colony.Founder, ControlState.Manual);

    [Fact]
    public void A_colony_fells_builds_crafts_farms_stores_and_feeds_itself_across_a_wall_and_a_reload()
    {
        Int2 treeUnit = new(20, 6), benchUnit = new(7, 10), fieldUnit = new(18, 12), shedUnit = new(2, 8);
        // The wall covers z from -4 to 19 at x = 12. The shed, bench and pond lie on the camp's
        // side, the tree and the field beyond it, so wood and corn have to be carried past the
        // wall.
        Colony.BuildWall(Enumerable.Range(-4, 24).Select(z => new Int2(12, z)));
        Colony.Own(Shed, shedUnit, ("stone", 2), ("stone_axe", 1), ("ration", 6));
        Colony.Own(Pond, new(1, 14));
        string[] workers = [Colony.AddColonist(Camp).uuid, Colony.AddColonist(new(6, 4)).uuid];
        // Looks the shed up anew at each call, so that counts after the reload are taken from the
        // object that stands there then.
        float Stored(string goods) => Server.Count(Colony.ItemAt(shedUnit, Shed)!, goods);

        // The axe lies in the shed and the tree stands behind the wall.
        var tree = Server.Place(Tree, treeUnit);
        Colony.Mark(tree);
        // Stops partway through the felling, so that the reload below interrupts a machine with an
        // operator on it.
        Server.TickUntil(() => tree.GetMachine()!.Progress > 0.4f);
        var feller = tree.GetMachine()!.Operators.Single();

        Colony.Reload();
        // No tick has passed since loading, so the task and the reservation must come back from
        // the save itself and not from a fresh choice of work.
        Assert.IsType<OperateMachineTask>(Doing(Colony.Entity(feller)));
        Assert.Equal(feller, RoomDataActor.OccupyDict[tree.uuid]);
        Server.TickUntil(() => Colony.ItemAt(treeUnit, Tree) is null, maxTicks: 70);
        Server.TickUntil(() => Stored("wood") == 8);

        Colony.PlanBuilding(Bench, benchUnit);
        Server.TickUntil(() => Colony.ItemAt(benchUnit, Bench)?.MachineType == ZoMachineType.normal);
        // Of the 8 wood 2 are left, so the bench took 6. Backpacks are counted too, because the
        // builder may not have returned the rest to the shed yet.
        Assert.Equal(2, Stored("wood") + workers.Sum(worker => Server.Count(Colony.Entity(worker), "wood")));

        Colony.PlanCraft(Colony.ItemAt(benchUnit, Bench)!, "plank", 1);
        Server.TickUntil(() => Stored("plank") == 1);

        var field = Colony.Own(Corn, fieldUnit);
        Server.TickUntil(() => Server.Count(field, "water", index: 0) == 1);
        Server.TickUntil(() => Stored("corn") > 0, maxTicks: 12_000);
        // The harvest takes the grown field away, so its tile must no longer hold the same object.
        // The field was created after the reload, which makes comparing references meaningful.
        Assert.NotSame(field, Colony.ItemAt(fieldUnit, Corn));

        var eater = Colony.Entity(workers[1]);
        eater.SetProp(SurvivalProp.Food, 20);
        eater.SetProp(SurvivalProp.Water, 20);
        // Both values start at 20 and have to be above 45 at the same moment, so eating alone or
        // drinking alone does not end the wait.
        Server.TickUntil(() => eater.GetProp(SurvivalProp.Food) > 45 && eater.GetProp(SurvivalProp.Water) > 45);
    }

    [Fact]
    public void A_haul_that_is_saved_on_the_way_is_delivered_after_loading()
    {
        var crate = Colony.Own(Crate, new(2, 8));
        Server.Actor.AddDropItem(new ItemStack("stone", 5), new(22, 4), [Team]);
        var porter = Colony.AddColonist(Camp);
        Server.TickUntil(() => Server.Count(porter, "stone") == 5);
        // Ten more ticks move the save into the walk itself: the stones lay 20 tiles from the
        // crate, and the porter now holds all 5.
        Server.Tick(10);

        Colony.Reload();

        Server.TickUntil(() => Server.Count(crate, "stone") == 5, maxTicks: 100);
    }

    [Fact]
    public void A_station_that_runs_on_power_is_worked_again_after_a_reload()
    {
        const string Assembler = "BiomesPrefab/Building/assembler";
        Int2 stationUnit = new(8, 8);
        var turbine = Colony.Own("BiomesPrefab/Building/wind_turbine", new(8, 5));
        Colony.Own(Crate, new(2, 8), ("iron_ingot", 1));
        Colony.PlanCraft(Colony.Own(Assembler, stationUnit), "gear", 1);
        Server.Tick(1);
        // No colonist has been added yet, so the link comes from the station's own upkeep and not
        // from somebody working it.
        Assert.Equal(turbine.uuid, Colony.ItemAt(stationUnit, Assembler)!.GetMachine()!.PowerProvider);

        // The link to the generator is not saved; a station that runs only while worked must find it on loading.
        Colony.Reload();
        // Checked before any tick, so the link must be there as soon as loading ends.
        Assert.Equal(turbine.uuid, Colony.ItemAt(stationUnit, Assembler)!.GetMachine()!.PowerProvider);
        Colony.AddColonist(Camp);
        Server.TickUntil(() => Server.Count(Colony.ItemAt(stationUnit, Assembler)!, "gear") > 0, maxTicks: 2000);
    }

    [Fact]
    public void Goods_whose_storage_is_gone_are_laid_on_the_ground()
    {
        var crate = Colony.Own(Crate, new(2, 8));
        Server.Actor.AddDropItem(new ItemStack("stone", 5), new(15, 4), [Team]);
        var porter = Colony.AddColonist(Camp);
        Server.TickUntil(() => Server.Count(porter, "stone") == 5);

        // The crate goes only after the porter has picked up the stones, which leaves a haul under
        // way without a destination.
        Server.Actor.RemovePlaceItem(crate.uuid);
        Server.TickUntil(() => Server.Count(porter, "stone") == 0);

        // Single also proves that the first pile vanished when it was picked up; a leftover would
        // make two. The count of 5 shows that nothing was lost or doubled.
        var pile = Colony.Items.Single(item => item.templateUuid == PlaceItem.DropItemRoot);
        Assert.Equal(5, Server.Count(pile, "stone"));
    }

    [Fact]
    public void A_porter_stores_what_it_carries_and_keeps_on_the_like_piece_it_wears()
    {
        var crate = Colony.Own(Crate, new(2, 8));
        Server.Actor.AddDropItem(new ItemStack("mid_sword_01", 1), new(12, 4), [Team]);
        var porter = Colony.AddColonist(Camp);
        // The worn sword and the one on the ground share an item id, so only the stack uuid can
        // tell them apart. The crate's count would be 1 whichever was stored; the last assertion
        // decides.
        var sword = Server.Give(porter, "mid_sword_01");
        Server.Actor.ProcessEquipItem(
            new() { EntityUuid = porter.uuid, EquipSlot = EquipSlot.WEAPON, EquipStackUuid = sword.StackUuid });

        Server.TickUntil(() => Server.Count(crate, "mid_sword_01") == 1, maxTicks: 400);

        Assert.Equal(sword.StackUuid, porter.GetWeaponInfo().stack?.Uuid);
    }

    [Theory]
    [InlineData(2, 0.5f, false)]
    [InlineData(2, 1, true)]
    [InlineData(3, 0, true)]
    [InlineData(2.9995f, 0, true)]
    public void A_job_is_taken_only_when_backpack_and_stock_cover_its_formula(float carried, float stock, bool isTaken)
    {
        var bench = Colony.Own(Bench, new(12, 4));
        Colony.Own(Crate, new(2, 8), stock > 0 ? [("fiber", stock)] : []);
        var worker = Colony.AddColonist(Camp);
        Server.Give(worker, "fiber", carried);

        Colony.PlanCraft(bench, "rope", 1);
        Server.Tick(2);

        Assert.Equal(isTaken, RoomDataActor.OccupyDict.ContainsKey(bench.uuid));
    }

    [Fact]
    public void A_site_that_holds_part_of_its_materials_is_finished_from_what_the_stores_have_of_the_rest()
    {
        const string Fire = "BiomesPrefab/Building/campfire";
        Colony.Own(Crate, new(2, 8), ("wood", 3), ("stone_hammer", 1));
        var siteUnit = new Int2(10, 4);
        Colony.PlanBuilding(Fire, siteUnit);
        Server.Tick(1);
        var site = Colony.ItemAt(siteUnit, Fire)!;
        // The crate holds no stone, so the fire can be finished only if these 3 count towards its
        // materials. They are laid in before the colonist arrives, so no worker meets the site
        // without them.
        Server.Give(site, "stone", 3, index: 0);
        Colony.AddColonist(Camp);

        Server.TickUntil(() => Colony.ItemAt(siteUnit, Fire)?.MachineType == ZoMachineType.normal, maxTicks: 1500);
    }

    [Fact]
    public void A_fire_with_nothing_planned_keeps_nobody_from_other_work()
    {
        var fire = Colony.Own("BiomesPrefab/Building/campfire", new(8, 4));
        Colony.Own(Crate, new(2, 8), ("berry", 9));
        var worker = Colony.AddColonist(Camp);
        var pile = Server.Place("BiomesPrefab/Normal/branches", new(4, 10));
        Colony.Mark(pile);

        Server.TickUntil(() => Colony.ItemAt(pile.Unit, pile.templateUuid) is null, maxTicks: 600);
        // The idle fire is nearer to the worker than the branches' store run might suggest, yet it
        // must not be reserved. The plan below then shows that the same fire does get worked once
        // there is something to cook.
        Assert.DoesNotContain(fire.uuid, RoomDataActor.OccupyDict.Keys);

        Colony.PlanCraft(fire, "stewed_berries", 1);
        Server.TickUntil(() => Server.Count(worker, "stewed_berries") + Server.Count(fire, "stewed_berries") > 0);
    }

    [Fact]
    public void Workers_reserve_a_tree_each_and_release_it_when_called_off()
    {
        Entity[] workers = [AddWoodcutter(Camp), AddWoodcutter(new(4, 6)), AddWoodcutter(new(4, 8))];
        Colony.Mark(Server.Place(Tree, new(14, 4)), Server.Place(Tree, new(14, 9)));
        Server.Tick(2);
        // Three workers meet two trees, so the third goes without. Both sides are sorted because
        // it does not matter who got which tree.
        Assert.Equal(workers[..2].Select(worker => worker.uuid).Order(), RoomDataActor.OccupyDict.Values.Order());

        Colony.SetMode(workers[0], ControlState.Manual);
        Server.Tick(2);

        // The first worker's tree is free again and passes to the third within two ticks, while
        // the second keeps its own.
        Assert.Equal(workers[1..].Select(worker => worker.uuid).Order(), RoomDataActor.OccupyDict.Values.Order());
    }

    [Fact]
    public void A_change_of_priorities_replaces_the_job_only_by_one_of_another_kind()
    {
        var worker = AddWoodcutter(Camp);
        Server.Give(worker, "fiber", 3);
        Colony.Mark(Server.Place(Tree, new(24, 4)), Server.Place(Tree, new(24, 9)));
        var bench = Colony.Own(Bench, new(4, 12));
        Colony.PlanCraft(bench, "rope", 1);
        // The list is held once and read again after each change; Single also checks that there is
        // one job at a time.
        var jobs = worker.BehaviourTree!.GetAutoSequence()!.children;
        var felling = jobs.Single();

        worker.TaskPriorities[nameof(PoiType.COOK)] = 0;
        Server.Tick();
        // Nothing here can be cooked, so the change offers no job of another kind. The very same
        // job object must stay, not a new one for either tree.
        Assert.Same(felling, jobs.Single());

        worker.TaskPriorities[nameof(PoiType.BASE_CRAFT)] = 0;
        Server.Tick();
        // The bench must be the only key: the crafting job has replaced the felling, and the
        // tree's reservation is gone.
        Assert.Equal([bench.uuid], RoomDataActor.OccupyDict.Keys);
    }

    [Fact]
    public void A_second_meal_is_fetched_by_the_direct_way()
    {
        var worker = Colony.AddColonist(Camp);
        Colony.Own(Crate, new(0, 4), ("ration", 9));
        worker.SetProp(SurvivalProp.Food, 20);
        Server.TickUntil(() => worker.GetProp(SurvivalProp.Food) > 45);
        Server.Tick(100);
        Colony.Own(Crate, new(28, 4), ("water", 9));
        // The worker now stands 6 tiles from the water. A detour by the first crate would be 22
        // tiles back and 28 forth, which the limit of 50 ticks is there to catch.
        Server.Teleport(worker, new(22, 4));

        worker.SetProp(SurvivalProp.Water, 20);

        Server.TickUntil(() => worker.GetProp(SurvivalProp.Water) > 45, maxTicks: 50);
    }

    [Fact]
    public void A_hungry_colonist_fetches_from_the_stores_past_food_that_lies_where_no_work_is_offered()
    {
        var worker = Colony.AddColonist(Camp);
        var greenhouse = UnpoweredGreenhouseWith("ration");
        // The crate is 12 tiles from the camp and the greenhouse less than 5, so a search by
        // distance alone would pick the greenhouse.
        Colony.Own(Crate, new(4, 16), ("ration", 9));
        worker.SetProp(SurvivalProp.Food, 20);

        Server.TickUntil(() => worker.GetProp(SurvivalProp.Food) > 45, maxTicks: 400);
        Assert.Equal(3, Server.Count(greenhouse, "ration"));
    }

    [Fact]
    public void A_craft_takes_its_materials_from_the_stores_past_those_that_lie_where_no_work_is_offered()
    {
        Colony.AddColonist(Camp);
        var greenhouse = UnpoweredGreenhouseWith("fiber");
        var bench = Colony.Own(Bench, new(10, 4));
        Colony.Own(Crate, new(4, 16), ("fiber", 3));

        Colony.PlanCraft(bench, "rope", 1);

        // The rope may still lie in the bench or may have been carried to the crate, so both are
        // counted.
        Server.TickUntil(() => Server.Count(bench, "rope") + Stored("rope") > 0, maxTicks: 1500);
        Assert.Equal(3, Server.Count(greenhouse, "fiber"));

        float Stored(string goods) => Server.Count(Colony.ItemAt(new(4, 16), Crate)!, goods);
    }

    /// <summary>A greenhouse without power offers no work at all, so nobody may fetch what its output holds.</summary>
    private PlaceItem UnpoweredGreenhouseWith(string goods)
    {
        var greenhouse = Colony.Own("BiomesPrefab/Building/hydroponics", new(6, 8), (goods, 3));
        // Checks the premise: if the greenhouse did offer work, its goods could be fetched and the
        // tests that use it would prove nothing.
        Assert.Empty(Server.World.PoiMgr!.GetXoiByUuid(greenhouse.uuid, Team));
        return greenhouse;
    }

    /// <summary>
    /// The axe goes straight into the backpack, so felling can start without a trip to fetch a
    /// tool.
    /// </summary>
    private Entity AddWoodcutter(Int2 unit)
    {
        var worker = Colony.AddColonist(unit);
        Server.Give(worker, "stone_axe");
        return worker;
    }
}
