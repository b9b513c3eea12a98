namespace ZoServer.World;

/// <summary>The saved tables of a world's walls, with the operations that keep them in step with each other.</summary>
[MessagePackObject]
public sealed partial class AreaMgrData : UUIDJson
{
    public const string DefaultUuid = "default";

    [Key(0)] public Dictionary<long, Area> FillAreas { get; set; } = [];
    [Key(3), AllowNull] public string uuid { get; set; }
    [Key(4), AllowNull] public string templateUuid { get; set; }
    [Key(5)] public DataFileState FileState { get; set; }

    /// <summary>The last id handed out. Each world counts for itself, so that none can disturb another's ids.</summary>
    [Key(7)] public long SavedUniqueId { get; set; }

    /// <summary>Wall unit to the id of its group.</summary>
    [Key(9)] public Dictionary<int, long> FillUnits { get; set; } = [];

    /// <summary>Enclosed unit to, for each group around it, the id of that group's region that holds it.</summary>
    [Key(10)] public Dictionary<int, Dictionary<long, long>> CloseUnits { get; set; } = [];

    public long NextId() => ++SavedUniqueId;

    public void AddFillArea(Area area) => FillAreas[area.Id] = area;

    /// <summary>Takes a group out of the tables; the group itself keeps its members and regions.</summary>
    public void DelFillArea(Area area)
    {
        if (!FillAreas.Remove(area.Id))
            return;

        foreach (int key in area.Units.Keys)
            FillUnits.Remove(key);
        foreach (var region in area.CloseAreas.Values)
            Unfile(area, region);
    }

    public void AddUnitToFillArea(Area area, Int2 unit)
    {
        if (!FillAreas.ContainsKey(area.Id))
            return;

        area.AddUnit(unit);
        FillUnits[unit.ToInt] = area.Id;
    }

    public void AddUnitToFillArea(Area area, int unitKey) => AddUnitToFillArea(area, Int2.FromInt(unitKey));

    /// <summary>Takes a wall out of its group and answers the group; null for a unit that is no wall.</summary>
    public Area? DelUnitFromFillArea(Int2 unit)
    {
        if (!FillUnits.TryGetValue(unit.ToInt, out long id))
            return null;

        if (!FillAreas.TryGetValue(id, out var area))
        {
            ZoEngineLogger.LogErrorEnqueue("PathAreaMgr Data Not Consistency");
            return null;
        }

        area.DelUnit(unit);
        FillUnits.Remove(unit.ToInt);
        return area;
    }

    /// <summary>Moves the walls and regions of all the groups into the largest. No two regions may overlap.</summary>
    public Area? MergeFillArea(List<Area> areas)
    {
        if (areas.Count < 2 || areas.MaxBy(area => area.Units.Count) is not { } target)
        {
            ZoEngineLogger.LogErrorEnqueue("You Cannot Merge 0 Or 1 Area");
            return null;
        }

        foreach (var other in areas.Where(area => area != target))
        {
            DelFillArea(other);
            foreach (int key in other.Units.Keys)
                AddUnitToFillArea(target, key);
            foreach (var region in other.CloseAreas.Values)
                AddCloseArea(target, region);
        }

        return target;
    }

    /// <summary>The region of this group that holds the unit; null where the group leaves the unit open.</summary>
    public CloseArea? GetCloseArea(Area area, Int2 unit) =>
        CloseUnits.TryGetValue(unit.ToInt, out var regionIds) && regionIds.TryGetValue(area.Id, out long id)
            ? area.CloseAreas.GetValueOrDefault(id)
            : null;

    private Area NewFillArea(IEnumerable<Int2> walls)
    {
        var area = new Area { Id = NextId() };
        AddFillArea(area);
        foreach (var wall in walls)
            AddUnitToFillArea(area, wall);
        return area;
    }

    private void NewCloseArea(Area area, IEnumerable<Int2> units)
    {
        var region = new CloseArea { Id = NextId(), FillAreaId = area.Id };
        foreach (var unit in units)
            region.AddUnit(unit);
        AddCloseArea(area, region);
    }

    private void AddCloseArea(Area area, CloseArea region)
    {
        area.CloseAreas[region.Id] = region;
        foreach (int key in region.Units.Keys)
            ZoTools.AddDoubleKey(CloseUnits, key, area.Id, region.Id, true);
    }

    private void DelCloseArea(Area area, CloseArea? region)
    {
        if (region is not null && area.CloseAreas.Remove(region.Id))
            Unfile(area, region);
    }

    private void Unfile(Area area, CloseArea region)
    {
        foreach (int key in region.Units.Keys)
            ZoTools.RemoveDoubleKey(CloseUnits, key, area.Id);
    }
}
