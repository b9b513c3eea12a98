/*
 * Checks what placed items offer to colonists and how they lie on the map: recipes that can be
 * paid for, points of interest, storage room, footprints, seats and the info page. Items come from
 * the shipped templates through RecordTest's helpers, and each test then changes the machine or
 * template it needs. Most expected values are short strings made by Show, so they hold the order
 * of entries as well as the amounts.
 */
namespace Tarvo.Game.Tests.Data;

public sealed class PlaceItemTests : RecordTest
{
    [Fact]
    public void ABenchPlansARecipeByTagsAndOffersItsWork()
    {
        // One plank now counts as 2 wood, so the colonist's 4 boards can stand in for 8.
        Retag("plank", "wood,2");
        var world = new RoomDataMgr(new RoomConfig(), isLocalServer: true);
        var (colonist, bench) = (NewColonist(), NewPlaceItem(Workbench));
        world._entityMgr.AddItem(colonist);
        world._placeItemMgr.AddItem(bench);
        var machine = Some(bench.GetMachine());
        var (rope, axe) = (Making("rope"), Making("stone_axe"));
        axe.ExpectedInputTags = new() { ["wood"] = 5, ["stone"] = 1 };
        machine.InputBackpack = Pack(("log", "wood", 1));
        colonist.Backpack = Pack(("rock", "stone", 3), ("board", "plank", 4));
        // The first operator is not in the world and must be passed over, so that the colonist's
        // backpack still counts.
        machine.Operators = ["long gone", colonist.uuid];
        // No formula has a PlanCount yet, so there is nothing to make and no work to offer.
        Assert.Null(machine.GetAvailableFormula(bench.uuid, world, out _));
        Assert.Empty(ZoPoi.FromItem(bench));

        rope.PlanCount = axe.PlanCount = 1;
        // Rope is planned too, but nobody holds fiber, so the axe is chosen. Its 5 wood are paid
        // with the log in the machine's input (1) and two of the colonist's boards (4), its stone
        // from the rock.
        Assert.Same(axe, machine.GetAvailableFormula(bench.uuid, world, out var payment));
        foreach (var (stack, count) in payment)
            world.RemoveItemStack(stack, count);
        world.AddStack(axe.ExpectedOutputTags[0], BackpackDesc.OutputOf(bench.uuid), out _);

        Assert.Empty(machine.InputBackpack.IterStacks());
        Assert.Equal("stone=2 plank=2", Show(colonist.Backpack.GetItemCountMap()));
        // BASE_CRAFT comes from the planned formulas, and MOVABLE from the finished axe waiting in
        // the output. Rope is listed as well, because a point names planned work whether or not it
        // can be paid for.
        var points = ZoPoi.FromItem(bench);
        Assert.Equal([PoiType.BASE_CRAFT, PoiType.MOVABLE], points.Select(point => point.Tag));
        Assert.Equal(
            ["fiber=>rope", "stone,wood=>stone_axe"],
            Some(points[0].Formulas).Select(formula => formula.GetIdSummary()).Order());
        Assert.Equal("stone_axe", Assert.Single(ZoRoi.FromItem(bench)).Tag);

        // Emptying the output and counting it again must leave the finished point as it was, so
        // its ResourceDict may not be a map the backpack refills.
        machine.GetOutputBackpack().Clear();
        machine.GetOutputBackpack().GetItemCountMap();
        Assert.Equal("stone_axe=1", Show(points[1].ResourceDict));

        MachineFormula Making(string item) =>
            machine.Formulas.Single(formula => formula.ExpectedOutputTags[0].ItemName == item);
    }

    /// <summary>
    /// A limit of 20 wood with 5 in stock leaves room for 15, and one stack of 25 has 5 to move
    /// out. The same 25 in stacks of 10 and 15, neither above the limit, offers nothing to move. A
    /// million wood against Pack's CarryWeight of 1000 leaves no room to put anything. Without a
    /// filter the whole stock is to be moved out.
    /// </summary>
    [Theory]
    [InlineData("AllItemTag,0,wood,20", new[] { 5f }, "PUT_ITEM(AllItemTag=0 wood=15) GET_ITEM(wood=5)")]
    [InlineData("AllItemTag,0,wood,20", new[] { 25f }, "MOVABLE(wood=5) GET_ITEM(wood=25)")]
    [InlineData("AllItemTag,0,wood,20", new[] { 10f, 15f }, "GET_ITEM(wood=25)")]
    [InlineData("AllItemTag,1", new[] { 3f }, "PUT_ITEM(AllItemTag=1) GET_ITEM(wood=3)")]
    [InlineData("AllItemTag,1", new[] { 1e6f }, "GET_ITEM(wood=1000000)")]
    [InlineData(null, new[] { 3f }, "MOVABLE(wood=3) GET_ITEM(wood=3)")]
    public void AStorageOffersItsRoomSurplusAndStock(string? filter, float[] stacks, string points)
    {
        var crate = NewPlaceItem("BiomesPrefab/Building/crate");
        var storage = Some(crate.GetMachine());
        storage.Formulas[0].ExpectedInputTags = filter is null
            ? null
            : new(ZoTools.RecipeToDict<string, float>(filter));
        // The count doubles as the stack's uuid, so counts within one case must differ.
        storage.OutputBackpack = Pack([.. stacks.Select(count => ($"{count}", "wood", count))]);

        Assert.Equal(
            points,
            string.Join(' ', ZoPoi.FromItem(crate).Select(point => $"{point.Tag}({Show(point.ResourceDict)})")));
    }

    /// <summary>
    /// The same "collectable" machine type gives CONSTRUCT, COLLECTABLE or MINING depending on the
    /// template. The tax office shows that FromPoi answers with an empty type for its three points.
    /// </summary>
    [Theory]
    [InlineData(Workbench, "scaffolding", "CONSTRUCT by scaffolding")]
    [InlineData(Workbench, "collectable", "CONSTRUCT by collectable")]
    [InlineData("BiomesPrefab/Normal/round_tree", "collectable", "COLLECTABLE by collectable")]
    [InlineData("BiomesPrefab/Normal/boulder", "collectable", "MINING by collectable")]
    [InlineData("BiomesPrefab/Building/mine_factory", "normal", "MINING by normal")]
    [InlineData("BiomesPrefab/Building/well", "normal", "PLANT by normal")]
    [InlineData("BiomesPrefab/Building/campfire", "normal", "COOK by normal")]
    [InlineData("BiomesPrefab/Building/arc_furnace", "normal", "")]
    [InlineData("BiomesPrefab/Building/tax_office", "tax_building", "TAX_BUILDING by ,MOVABLE by ,GET_ITEM by ")]
    public void EachMachineOffersItsKindOfWork(string template, string machineType, string points)
    {
        var item = NewPlaceItem(template);
        item.MachineType = machineType;
        // Work that depends on a plan is offered only above a PlanCount of zero, so each formula
        // gets one.
        Some(item.GetMachine()).Formulas.ForEach(formula => formula.PlanCount = 1);

        Assert.Equal(
            points,
            string.Join(',', ZoPoi.FromItem(item).Select(point => $"{point.Tag} by {ZoMachineType.FromPoi(point)}")));
    }

    [Theory]
    [InlineData(0, 2.7f, 2)]
    [InlineData(1, -4, 0)]
    [InlineData(1, float.PositiveInfinity, 0)]
    public void AStorageAcceptsWhatItsRoomAllows(float anyItem, float woodRoom, int woodAllowed)
    {
        var room = new Dictionary<string, float> { ["wood"] = woodRoom };
        // Without an AllItemTag entry nothing is accepted, even when the item has room of its own.
        Assert.Equal(0, ZoMachine.GetAllowStorageCount("wood", room));

        room["AllItemTag"] = anyItem;

        // The item's own entry wins over AllItemTag: 2.7 is cut to 2, and a negative or infinite
        // room gives 0.
        Assert.Equal(woodAllowed, ZoMachine.GetAllowStorageCount("wood", room));
        // Stone has no entry, so AllItemTag decides: above zero it gives the fixed count
        // 0x3FFFFFFF, otherwise 0.
        Assert.Equal(anyItem > 0 ? 0x3FFFFFFF : 0, ZoMachine.GetAllowStorageCount("stone", room));
    }

    [Fact]
    public void AFootprintComesFromTheTemplateAndTurnsWithTheItem()
    {
        Some(TemplateMgr.Instance.placeItemTemplates.GetItem(Workbench)).OccupyUnits = [new(1, 0), new(2, 0)];
        // The item's own OccupyUnits differ from the template's on purpose, to show that they are
        // not used.
        var forged = new PlaceItem { templateUuid = Workbench, Dir = 1, OccupyUnits = [new(9, 9)], Unit = new(10, 10) };

        // Dir 1 turns (1,0) into (1,-1) and (2,0) into (2,-2). The item's own unit (0,0) is added
        // although the template doesn't list it.
        Assert.Equal([new(1, -1), new(2, -2), new Int2(0, 0)], forged.GetOffsetOccupyUnitsInLocal());
        Assert.Equal(10, forged.GetAroundSeatsInWorld().Count);
        // From Unit (10,10) the footprint covers (10,10), (11,9) and (12,8), so (13,7) is the next
        // unit along that diagonal.
        Assert.Contains(new Int2(13, 7), forged.GetAroundSeatsInWorld());
        Assert.Equal(Vector3.UnitX, forged.GetForward());
    }

    [Fact]
    public void TheSeatIsADeclaredOneOrTheNearestOfTheFirstFreeRing()
    {
        var item = new PlaceItem { Dir = 1, OperateSeats = [new(0, 3)] };
        var worker = new Int2(-9, 0);

        // The declared seat (0,3) turns to (3,0) with Dir 1 and is taken when free, although other
        // seats lie nearer the worker.
        Assert.Equal(new Int2(3, 0), SeatWith(_ => false));
        Assert.Equal(new Int2(-1, 0), SeatWith(unit => unit.x == 3));
        // With only two tries the search settles for (0,1), although (-1,0) is nearer the worker.
        Assert.Equal(new Int2(0, 1), SeatWith(unit => unit.x == 3, tries: 2));
        // This blocks the declared seat and the whole first ring, so the seat comes from the
        // second ring.
        Assert.Equal(new Int2(-2, 0), SeatWith(unit => unit.x > -2));
        // With every unit blocked, the worker's own position comes back instead of a failure.
        Assert.Equal(worker, SeatWith(_ => true));

        Int2 SeatWith(Func<Int2, bool> isBlocked, int tries = 30) =>
            item.GetNearestSeat(new TempBarrierChecker(isBlocked), worker, null, tries, 10, 0);
    }

    [Fact]
    public void APageListsFiguresAndFormulasInThePlayersWords()
    {
        var crate = NewPlaceItem("BiomesPrefab/Building/crate");
        Some(crate.GetMachine()).GetOutputBackpack().CarryWeight = 99.9f;
        Some(crate.FindMachine("scaffolding")).Formulas =
        [
            new()
            {
                ExpectedInputTags = new() { ["x"] = 0.5f, ["y"] = 1 },
                ExpectedOutputTags = [new("z", 1)],
                OutputFactor = 2,
            },
        ];

        var lines = Assert.Single(crate.GetPageInfo()).Value.Split("<br>");

        Assert.Contains($"{GlobalCfg.GetText("存储容量")}: 99", lines);
        // An amount of 1 is left out, so y stands bare beside x(0.5). The output shows 1 times the
        // OutputFactor of 2. The range counts from the end, so it relies on the collectable
        // section coming last.
        Assert.Equal([Heading("scaffolding"), "x(0.5),y=>z(2)", Heading("collectable")], lines[^5..^2]);

        static string Heading(string key) => $"<size=100%><b>{GlobalCfg.GetText(key)}:</b></size>";
    }
}
