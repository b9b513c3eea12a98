/*
 * Turns the present state of one place item's machine into points, appended to the list that the
 * caller passed in. AddPoints is the entry and runs the tax, production, field work, loose stock
 * and storage steps in that order. Each step ends in Add, which fills the common fields and hands
 * the point back for its formulas or resources. The steps share the operation name, the output
 * backpack and a stock copy made on first use, so an instance describes one moment and a later
 * survey needs a new one.
 */
namespace ZoServer.Data;

/// <summary>Works out which points of interest one place item offers.</summary>
internal sealed class PoiSurvey(PlaceItem item, ZoMachine machine, List<ZoPoi> pois)
{
    private readonly string op = item.GetOperateName();
    private readonly ZoBackpack output = machine.GetOutputBackpack();

    /// <summary>A copy, since the points keep it and the backpack reuses its own map.</summary>
    private OrderedDictionary<string, float> Stock => field ??= new(output.GetItemCountMap());

    /// <summary>
    /// The type may be forced and differ from the machine's own. Tax, production and field work
    /// follow the argument, while the movable stock and storage tests read the actual machine
    /// types.
    /// </summary>
    public void AddPoints(string type)
    {
        if (type == ZoMachineType.tax_building)
            AddTaxPoints();
        // A full output cannot take another product, so cooking, mining and crafting are not
        // offered until there is space.
        if (!output.IsFull())
            AddProductionPoints(type);
        AddFieldWorkPoints(type);
        if (item.templateUuid == PlaceItem.DropItemRoot
            || (machine.MachineType == ZoMachineType.normal && output.GetItemCountSum() > 0))
            Add(PoiType.MOVABLE, op).ResourceDict = Stock;
        // The first formula serves as the storage filter; a storage without formulas gets no
        // storage points. Null tags become empty limits, which leave no room to offer.
        if (item.MachineType == ZoMachineType.storage && machine.Formulas is [var filter, ..])
            AddStoragePoints(filter.ExpectedInputTags ?? []);
    }

    /// <summary>
    /// Null means that the operation gets no craft point; AddProductionPoints handles cooking and
    /// mining itself.
    /// </summary>
    private static PoiType? CraftKind(string op) => op switch
    {
        ZoOperateName.base_craft => PoiType.BASE_CRAFT,
        ZoOperateName.fetch_water => PoiType.PLANT,
        ZoOperateName.forge => PoiType.FORGE,
        ZoOperateName.make_potion => PoiType.HEAL,
        ZoOperateName.sew => PoiType.SEW,
        ZoOperateName.research => PoiType.RESEARCH,
        _ => null,
    };

    /// <summary>
    /// All three points are added even when the stock is empty. The last two hold the same Stock
    /// dictionary, so a change through one shows in the other.
    /// </summary>
    private void AddTaxPoints()
    {
        Add(PoiType.TAX_BUILDING, op);
        Add(PoiType.MOVABLE, op).ResourceDict = Stock;
        Add(PoiType.GET_ITEM, op).ResourceDict = Stock;
    }

    private void AddProductionPoints(string type)
    {
        // A fire with nothing planned offers no work; a cook sent there would give up and come back every tick.
        if (op == ZoOperateName.cooking && machine.GetAllAvailableFormulas() is { Count: > 0 } dishes)
            Add(PoiType.COOK, op).Formulas = dishes;
        if (op == ZoOperateName.mining && MiningFormulas() is { Count: > 0 } veins)
            Add(PoiType.MINING, op).Formulas = veins;
        if (type == ZoMachineType.normal && CraftKind(op) is { } kind
            && machine.GetAllAvailableFormulas() is { Count: > 0 } open)
            Add(kind, op).Formulas = open.ZoClone();
    }

    /// <summary>
    /// A collectable offers its first formula without asking whether it is available. Other
    /// machines, and a collectable with no formulas, offer the available ones.
    /// </summary>
    private List<MachineFormula> MiningFormulas() =>
        machine is { MachineType: ZoMachineType.collectable, Formulas: [var first, ..] }
            ? [first]
            : machine.GetAllAvailableFormulas();

    /// <summary>
    /// These tests do not exclude each other: a plant being torn down gets both CONSTRUCT and
    /// PLANT. A full output does not matter here.
    /// </summary>
    private void AddFieldWorkPoints(string type)
    {
        if (type == ZoMachineType.scaffolding || op == ZoOperateName.tear_down)
            Add(PoiType.CONSTRUCT, op);
        if (type == ZoMachineType.plants)
            Add(PoiType.PLANT, op);
        // A collectable that still has a scaffolding machine is not offered for collecting, and
        // mining already has its own point.
        if (type == ZoMachineType.collectable && op != ZoOperateName.mining
            && item.FindMachine(ZoMachineType.scaffolding) is null)
            Add(PoiType.COLLECTABLE, op);
    }

    private void AddStoragePoints(OrderedDictionary<string, float> limits)
    {
        var room = RoomLeft(limits);
        var namedRoom = room.Where(entry => entry.Key != ZoBackpack.AllItemTag).Sum(entry => entry.Value);
        if (!output.IsFull() && (room.GetValueOrDefault(ZoBackpack.AllItemTag) > 0 || namedRoom > 0))
            Add(PoiType.PUT_ITEM, opName: null).ResourceDict = room;
        if (Surplus(limits, room) is { Count: > 0 } surplus)
            Add(PoiType.MOVABLE, op).ResourceDict = surplus;
        if (output.GetItemCountSum() > 0)
            Add(PoiType.GET_ITEM, opName: null).ResourceDict = Stock;
    }

    /// <summary>
    /// Room is the limit, raised to at least 0, less the stock: a limit of 10 with 4 held leaves 6,
    /// and a limit of -1 with 4 held gives -4. Names without stock keep their limit as it is, and
    /// stock without a limit gets no entry.
    /// </summary>
    private OrderedDictionary<string, float> RoomLeft(OrderedDictionary<string, float> limits)
    {
        var room = new OrderedDictionary<string, float>(limits);
        foreach (var (name, count) in Stock)
        {
            if (room.TryGetValue(name, out var limit))
                room[name] = Math.Max(0, limit) - count;
        }

        return room;
    }

    /// <summary>
    /// A stack of 12 against a limit of 10 has an excess of 2; without a limit of its own, all 12
    /// count. The excess is listed only if the filter as a whole leaves no room for that name.
    /// </summary>
    private OrderedDictionary<string, float> Surplus(
        OrderedDictionary<string, float> limits, OrderedDictionary<string, float> room)
    {
        var surplus = new OrderedDictionary<string, float>();
        foreach (var stack in output.IterStacks())
        {
            var excess = stack.ItemCount - Math.Max(0, limits.GetValueOrDefault(stack.ItemName));
            if (excess > 0 && ZoMachine.GetAllowStorageCount(stack.ItemName, room) <= 0)
                surplus[stack.ItemName] = excess;
        }

        return surplus;
    }

    /// <summary>
    /// The returned object is the one already in the list, so what a caller sets on it afterwards
    /// reaches the list too.
    /// </summary>
    private ZoPoi Add(PoiType tag, string? opName)
    {
        var poi = new ZoPoi
        {
            Uuid = item.uuid,
            Template = item.templateUuid,
            Unit = item.Unit,
            Tag = tag,
            OpName = opName,
            AroundSeatsInWorld = item.GetAroundSeatsInWorld(),
        };
        pois.Add(poi);
        return poi;
    }
}
