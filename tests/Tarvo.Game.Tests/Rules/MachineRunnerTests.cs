/*
 * Runs the machines of a colony tick by tick: benches, building sites, trees, crops, rotting piles
 * and scheduled visits. A test sets up a formula, puts materials on the machine or its worker,
 * registers the worker with Operate and then ticks. Work gathers in ManTick until the formula's
 * cost is met, and the inputs must be complete before any is done. Many tests overwrite templates
 * or formulas, so that costs and yields are small known numbers.
 */
namespace Tarvo.Game.Tests.Rules;

public sealed class MachineRunnerTests : RunnerTest
{
    private const string Workbench = "BiomesPrefab/Building/workbench";
    private const string Corn = "mapPrefabs/CornBig";

    /// <summary>
    /// The skill raises both speed and yield: at level 10 a cost of 60 takes 30 ticks, and the
    /// factor of 2 yields 6; at level 20 it yields 10.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 60, 2)]
    [InlineData(10, 60, 30, 6)]
    [InlineData(20, 1, 1, 10)]
    public void ABatchIsPaidOnceAndTakesItsCostInWork(int skillLevel, float cost, int ticks, int made)
    {
        var (bench, formula) = BenchMaking("rope", cost);
        formula.OutputFactor = 2;
        Colonist.SkillLevel[MachineOf(bench).GetSkillType().ToStr()] = skillLevel << 16;
        // The batch needs 3 clay. The one on the bench is used and the worker adds 2, which leaves
        // 8 of 10.
        Server.Give(bench, "clay", 1, index: 0);
        Server.Give(Colonist, "clay", 10);
        Operate(bench, Colonist);

        Assert.Equal(ticks, Server.TickUntil(() => formula.PlanCount == 0));
        // The extra ticks would reveal a second batch or a second payment.
        Server.Tick(5);

        Assert.Equal(
            (made, 0, 8),
            (Server.Count(bench, "rope"), Server.Count(bench, "clay", index: 0), Server.Count(Colonist, "clay")));
        Assert.Equal(1, Ann.Count(ZoMessageType.TO_CLIENT_UPDATE_MACHINE));
    }

    [Fact]
    public void AStockIsKeptAndSwitchedOffFormulasArePassedOver()
    {
        // With IsRemain the count is a stock to hold and is not counted down: three batches of 3
        // clay leave 21 of 30.
        var (bench, formula) = BenchMaking("rope", cost: 2);
        (formula.IsRemain, formula.PlanCount) = (true, 3);
        // This formula comes first and needs no input, so it would run at once if Disable were
        // ignored. It also moves the rope to index 1.
        MachineOf(bench).Formulas.Insert(0, new()
        {
            Disable = true,
            PlanCount = 1,
            ExpectedOutputTags = [new("steel", 1)],
        });
        Server.Give(Colonist, "clay", 30);
        Operate(bench, Colonist);

        Server.Tick(20);

        Assert.Equal(
            (3, 0, 21), (Server.Count(bench, "rope"), Server.Count(bench, "steel"), Server.Count(Colonist, "clay")));
        Assert.Equal((3, 1), (formula.PlanCount, MachineOf(bench).RunningFormulaIndex));
    }

    [Fact]
    public void GearGetsAQualityCountsAsBestEquipmentAndFillsTheBench()
    {
        var (bench, _) = BenchMaking("high_sword_01", cost: 2);
        // All the weight for level 5 goes to one quality, which takes the chance out of the roll.
        var row = TemplateMgr.Instance.LevelProbMap[5];
        (row.Awful, row.Poor, row.Normal, row.Good, row.Excellent, row.Masterwork, row.Legendary) =
            (0, 0, 0, 0, 0, 1, 0);
        Colonist.SkillLevel[MachineOf(bench).GetSkillType().ToStr()] = 5 << 16;
        // The tiny carry weight makes the output overflow, which brings the tip about the full
        // bench.
        MachineOf(bench).GetOutputBackpack().CarryWeight = 0.1f;
        Server.Give(Colonist, "clay", 3);
        Operate(bench, Colonist);

        Server.Tick(2);

        Assert.Equal(
            [LevelQuality.Masterwork, LevelQuality.Masterwork],
            MachineOf(bench).GetOutputBackpack().IterStacks().Select(s => s.Quality));
        Assert.Equal("high_sword_01", Server.Config.BestEquipDict[EquipSlot.WEAPON].ItemName);
        Assert.Contains($"[{bench.GetPageLabel()}] {GlobalCfg.GetText("暂存区满了")}", Tips());
    }

    [Fact]
    public void WorkIsLostWithTheInputsAndWithASilentOperator()
    {
        var (bench, _) = BenchMaking("rope", cost: 1000);
        var machine = MachineOf(bench);
        var clay = Server.Give(bench, "clay", 3, index: 0);
        Operate(bench, Colonist);
        Server.Tick(10);
        Assert.Equal(0.01f, machine.Progress);

        // Two clay are left where the batch needs three, so the work done so far drops to zero.
        Server.Actor.ProcessRemoveStack(clay, 1);
        Server.Tick();
        Assert.Equal(0, machine.ManTick);

        Server.Give(Colonist, "clay", 1);
        // The worker gives one sign of life and then stays silent, which gets it removed after 602
        // ticks. The clay is complete again by then, so work had restarted and is lost a second
        // time.
        bench.EnqueueAliveOp(Colonist.uuid);
        Assert.Equal(1 + 601, Server.TickUntil(() => machine.Operators.Count == 0));
        Server.Tick();
        Assert.Equal(0, machine.ManTick);
    }

    [Fact]
    public void WorkInProgressIsSavedAndGoesOnAfterARestart()
    {
        var (bench, _) = BenchMaking("rope", cost: 100);
        Server.Give(bench, "clay", 3, index: 0);
        Operate(bench, Colonist);
        Server.Tick(10);
        // The save holds only 10 ticks of work. At least 40 after the restart means that the later
        // 30 were kept as well, and at most 99 that the batch is still open.
        Server.World.SaveChunk(Server.Config.CalcChunkPos(bench.Unit), Server.World.StageFolder);
        Server.Tick(30);

        Restart();

        Assert.InRange(MachineOf(Placed(Workbench).Single()).ManTick, 40, 99);
    }

    /// <summary>
    /// At distance 0 the unknown operator is struck off. At 32, close to land that is not loaded,
    /// it may merely be absent, so it stays on the list but does no work.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(32, true)]
    public void AMissingOperatorIsDroppedOrElsePassedOverNearUnloadedLand(int distance, bool staysListed)
    {
        var (bench, formula) = BenchMaking("rope", cost: 5, distance);
        var bush = Server.Place("BiomesPrefab/Normal/branches", bench.Unit + new Int2(0, 5));
        Server.Give(Colonist, "clay", 3);
        MachineOf(bench).Operators.Add("elsewhere");
        MachineOf(bush).Operators.Add("elsewhere");
        Operate(bench, Colonist);
        Operate(bush, Colonist);

        Server.Tick(5);

        // One worker serves both machines at full speed, and the missing one adds nothing: the
        // bush has 5 ticks of work, not 10.
        Assert.Equal((0, 5), (formula.PlanCount, MachineOf(bush).ManTick));
        Assert.Equal(staysListed, MachineOf(bench).Operators.Contains("elsewhere"));
    }

    [Fact]
    public void AMachineRunsOnlyWithinReachOfPower()
    {
        var (bench, _) = BenchMaking("rope", cost: 1000);
        MachineOf(bench).InputPower = true;
        Server.Give(Colonist, "clay", 3);
        Operate(bench, Colonist);
        var turbine = Server.Place("BiomesPrefab/Building/wind_turbine", Site + new Int2(12, 0), Ann.Name);
        // The turbine stands 12 units away, so 11.9 just misses the bench, while 12 below reaches
        // it: the limit is inclusive.
        MachineOf(turbine).OutputRadius = 11.9f;
        Server.Tick(30);
        Assert.Equal(0, MachineOf(bench).ManTick);

        MachineOf(turbine).OutputRadius = 12;
        // The bench does not look for power on each tick, so the start may take up to 24.
        Assert.InRange(Server.TickUntil(() => MachineOf(bench).ManTick > 0), 1, 24);
        Assert.Equal(turbine.uuid, MachineOf(bench).PowerProvider);

        MachineOf(turbine).OutputPower = false;
        Server.Tick(30);
        // Without power the work stops at 1 but is not lost, unlike work whose inputs are taken
        // away.
        Assert.Equal((1, null), (MachineOf(bench).ManTick, MachineOf(bench).PowerProvider));
    }

    [Fact]
    public void TwoWorkersFellATreeInHalfTheTimeAndWearOutTheAxe()
    {
        var tree = Server.Place("BiomesPrefab/Normal/round_tree", Site);
        var felling = MachineOf(tree).Formulas[0];
        (felling.Cost, felling.ExpectedInputTags) = (40, new() { ["stone_axe"] = 1 });
        felling.ExpectedOutputTags = [new("wood", 8), new("resin", 2)];
        Colonist.GetBackpack().Clear();
        // Without skills each worker does 1 per tick, so two of them meet the cost of 40 in 20
        // ticks.
        Colonist.SkillLevel.Clear();
        Operate(tree, Colonist);
        Operate(tree, Server.Spawn("player", Site + new Int2(-5, 0)));
        Server.Tick(10);
        // Neither worker has an axe yet. The single one given below to the colonist is enough for
        // both.
        Assert.Equal(0, MachineOf(tree).ManTick);

        Server.Give(Colonist, "stone_axe");

        Assert.Equal(20, Server.TickUntil(() => !Exists(tree)));
        Assert.Equal((8, 2, 0), (OnTheGround("wood"), OnTheGround("resin"), Server.Count(Colonist, "stone_axe")));
        // Wood and resin lie in separate piles, the second on the neighbouring unit.
        Assert.Equal(
            [Site, Site + new Int2(0, 1)],
            Placed(PlaceItem.DropItemRoot).Select(pile => pile.Unit).OrderBy(unit => unit.y));
        Assert.Contains($"[{Colonist.Name}] {GlobalCfg.GetText("采集工具损坏")}: {GlobalCfg.GetText("stone_axe")}", Tips());
    }

    [Fact]
    public void ASiteKeepsPartOfItsMaterialsAndBecomesTheBuildingWithTheRest()
    {
        var plan = Assert.IsType<PlaceItem>(TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(Workbench));
        (plan.MachineType, plan.isCollider) = (ZoMachineType.scaffolding, false);
        MachineOf(plan).Formulas = [new() { Cost = 20, ExpectedInputTags = new() { ["clay"] = 6 } }];
        var order = new ToServerAddPlaceItem { Item = plan, UnitsPos = [Site], Teams = [Ann.Name] };
        var site = Server.Actor.AddPlaceItem(order).Single();
        // Noted now because the finished building is a new item with its own uuid, and the old one
        // vanishes from the manager.
        var siteUuid = site.uuid;
        Server.Give(Colonist, "clay", 3);
        Operate(site, Colonist);
        Server.Tick(10);
        // The site takes the 3 clay it can get and holds them, but no work starts before all 6 are
        // there.
        Assert.Equal((3, 0), (Server.Count(site, "clay", index: 0), MachineOf(site).ManTick));

        Server.Give(Colonist, "clay", 5);

        Assert.Equal(20, Server.TickUntil(() => !Server.World.PlaceItemMgr.HasItem(siteUuid)));
        var bench = Placed(Workbench).Single();
        // Only the 3 missing clay are taken from the 5 given later, so 2 remain.
        Assert.Equal((ZoMachineType.normal, Site, 2), (bench.MachineType, bench.Unit, Server.Count(Colonist, "clay")));
        // The plan was made passable, yet the finished bench blocks its unit again.
        Assert.True(bench.IsInPlan(Ann.Name) && Server.World.IsUnitBarrier(Site));
    }

    [Fact]
    public void AWallThatASiteBecomesIsStillItsTeamsOutOfThePlan()
    {
        const string wall = "BiomesPrefab/Building/wood_wall";
        var plan = Assert.IsType<PlaceItem>(TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(wall));
        (plan.MachineType, plan.isCollider) = (ZoMachineType.scaffolding, false);
        MachineOf(plan).Formulas = [new() { Cost = 20, ExpectedInputTags = new() { ["clay"] = 1 } }];
        var site = Server.Actor.AddPlaceItem(new() { Item = plan, UnitsPos = [Site], Teams = [Ann.Name] }).Single();
        var siteUuid = site.uuid;
        Server.Give(Colonist, "clay", 1);
        Operate(site, Colonist);

        Server.TickUntil(() => !Server.World.PlaceItemMgr.HasItem(siteUuid));
        var built = Placed(wall).Single();
        // A wall leaves the team's plan when built, unlike the workbench, so its ownership has to
        // be recorded apart from the plan.
        Assert.Equal([Ann.Name], RoomDataActor.OwnersOf(built));
        Assert.False(built.IsInPlan(Ann.Name));
    }

    [Fact]
    public void ACropGrowsOnlyWhenWateredAndIsReplantedAfterTheHarvest()
    {
        var crop = Server.Place(Corn, Site, Ann.Name);
        MachineOf(crop).Formulas[0].Cost = 1 / 80f;
        Server.Tick(60);
        // A dry crop does not grow and is in the plan because it waits for water. It leaves the
        // plan once watered and returns when ripe.
        Assert.Equal((0, true), (MachineOf(crop).Progress, crop.IsInPlan(Ann.Name)));

        Server.Give(crop, "water", 5, index: 0);
        Server.Tick(20);
        Assert.False(crop.IsInPlan(Ann.Name));
        Assert.InRange(Server.TickUntil(() => crop.MachineType == ZoMachineType.collectable), 180, 400);
        Assert.True(crop.IsInPlan(Ann.Name));
        Assert.True(Ann.All<ToClientSyncPlant>(ZoMessageType.TO_CLIENT_SYNC_PLANT)[^1] is
        {
            NewManTick: 315,
            InputCount: 5,
        });

        Operate(crop, Colonist);
        Server.TickUntil(() => !Exists(crop));

        var next = Placed(Corn).Single();
        // The harvest puts a young plant on the same unit, which is dry and therefore in the plan
        // again.
        Assert.Equal((Site, ZoMachineType.plants, true), (next.Unit, next.MachineType, next.IsInPlan(Ann.Name)));
        Assert.True(OnTheGround("corn") > 0);
    }

    [Fact]
    public void APileKeepsForTwoHoursThenRotsAway()
    {
        TemplateMgr.Instance.ZoItems["berry"].AgingPerDay = 40;
        Server.Frame = 13_000;
        // One tick lets the server take in the new frame before the pile is dropped.
        Server.Tick();
        Server.Actor.AddDropItem(new ItemStack("berry", 2), Site, Ann.Name);

        Server.TickUntil(() => OnTheGround("berry") < 2, maxTicks: 3000);
        // The first berry goes 2601 frames after 13 000, and the second within 601 more, which
        // also removes the empty pile.
        Assert.Equal((15_600 + 1, 1), (Server.Frame, OnTheGround("berry")));

        Server.Tick(601);
        Assert.Empty(Placed(PlaceItem.DropItemRoot));
    }

    [Fact]
    public void AScheduleThatWasNotAskedCatchesUpInABurst()
    {
        var schedule = new BarRunner();

        // The first question is due at once and sets the next date 60 frames on. The state lives
        // in the schedule, so frames must be asked in rising order.
        Assert.Equal([1000, 1060, 1120], Enumerable.Range(1000, 150).Where(IsDue));
        schedule.InitFirstNext(0, 1150, 5000, 6000);
        // The dates 1180, 1240 and 1300 passed unasked. Each due answer moves the date on by only
        // 60, so 1300, 1301 and 1302 use them up, and then comes 1360. InitFirstNext does not
        // reset a schedule that is already running.
        Assert.Equal([1300, 1301, 1302, 1360], Enumerable.Range(1300, 100).Where(IsDue));

        bool IsDue(int frame) => schedule.IsNextTimeStamp(0, frame, 60, 60);
    }

    /// <summary>A bench with one planned batch that takes 3 clay.</summary>
    private (PlaceItem Bench, MachineFormula Formula) BenchMaking(string product, float cost, int distance = 0)
    {
        var bench = Server.Place(Workbench, Site + new Int2(distance, 0), Ann.Name);
        var formula = new MachineFormula
        {
            ExpectedInputTags = new() { ["clay"] = 3 },
            ExpectedOutputTags = [new ItemStack(product, 1)],
            Cost = cost,
            PlanCount = 1,
        };
        // Replaces the template's own formulas, so nothing else can use the clay or the worker's
        // time.
        MachineOf(bench).Formulas = [formula];
        return (bench, formula);
    }

    private void Operate(PlaceItem item, Entity worker)
    {
        MachineOf(item).Operators.Add(worker.uuid);
        // Keeps the item active for the whole test, however many ticks it runs.
        Server.Actor.SetPlaceItemActiveExpireTime(item, int.MaxValue);
    }
}
