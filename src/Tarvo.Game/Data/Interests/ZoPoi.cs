namespace ZoServer.Data;

/// <summary>A point of interest: one kind of work that a place item offers.</summary>
[MessagePackObject]
public sealed class ZoPoi : Xoi<PoiType>, IZoCanClone<ZoPoi>
{
    [Key(0), AllowNull] public string Uuid { get; set; }
    [Key(1)] public PoiType Tag { get; set; }
    [Key(2)] public int UnitKey;
    [Key(3)] public Int2 Unit { get; set; }
    [Key(4), AllowNull] public string Template;
    [Key(5)] public string? OpName;
    [Key(6)] public List<MachineFormula>? Formulas;

    /// <summary>Item name to the amount that can be taken, moved or put, as the tag says.</summary>
    [Key(7), AllowNull] public OrderedDictionary<string, float> ResourceDict { get; set => field = value ?? []; } = [];

    [IgnoreMember, PlainJsonIgnore] public HashSet<Int2> AroundSeatsInWorld { get; set; } = [];

    public static List<ZoPoi> FromItem(PlaceItem item, string? forceMachineType = null)
    {
        var pois = new List<ZoPoi>();
        FromItem(item, pois, forceMachineType);
        return pois;
    }

    /// <summary>Appends the points that the item offers now, or would offer as a machine of the forced type.</summary>
    public static void FromItem(PlaceItem item, List<ZoPoi> pois, string? forceMachineType = null)
    {
        if (item.GetMachine() is { } machine and not { InputPower: true, PowerProvider: null })
            new PoiSurvey(item, machine, pois).AddPoints(forceMachineType ?? machine.MachineType);
    }

    public ZoPoi ZoClone() => new()
    {
        Uuid = Uuid,
        Tag = Tag,
        UnitKey = UnitKey,
        Unit = Unit,
        Template = Template,
        OpName = OpName,
        Formulas = Formulas?.ZoClone(),
        ResourceDict = new(ResourceDict),
    };
}
