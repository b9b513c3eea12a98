/*
 * Answers path queries from two indexes in the record, wall unit to group and enclosed unit to
 * regions. AddUnit and DelUnit keep them current through AreaMgrData, which does the joining,
 * splitting and searching. A change to the walls marks the record, and Save writes only a marked
 * one. Load replaces the whole record, so an Area or CloseArea fetched earlier no longer follows
 * later changes.
 */
namespace ZoServer.World;

/// <summary>
/// Keeps walls in connected groups and notes the regions each group encloses. Two free units can reach each other
/// when the innermost region around them is the same, so a query is a few lookups; only changes search.
/// </summary>
public sealed class PathAreaMgr : IAreaMgr, IHasNeighborGetter
{
    private readonly AreaRecordEncoder _encoder = new();
    private AreaMgrData _data = NewRecord();

    public INeighborGetter? neighborGetter { get; set; }

    public void AddUnit(Int2 unit)
    {
        if (IsInFillArea(unit))
            return;

        var touched = new List<Area>();
        foreach (var neighbor in this.Ring(unit).Where(IsInFillArea))
        {
            // A wall whose group is missing means that the tables disagree; giving up before
            // AddWall leaves them as they were.
            if (GetArea(neighbor) is not { } area)
            {
                ZoEngineLogger.LogErrorEnqueue("Cannot Find Area For Unit When Add Unit");
                return;
            }

            // One group may hold several neighbours, and AddWall goes by the number of distinct
            // groups to start, extend or join.
            if (!touched.Contains(area))
                touched.Add(area);
        }

        _data.AddWall(unit, touched);
        _data.FileState = DataFileState.SAVE;
    }

    public void DelUnit(Int2 delUnit)
    {
        if (_data.RemoveWall(delUnit))
            _data.FileState = DataFileState.SAVE;
    }

    public Area? GetArea(Int2 unit) =>
        _data.FillUnits.TryGetValue(unit.ToInt, out long id) ? _data.FillAreas.GetValueOrDefault(id) : null;

    public Dictionary<long, CloseArea> GetCloseArea(Int2 unit)
    {
        var regions = new Dictionary<long, CloseArea>();
        foreach (var (areaId, regionId) in _data.CloseUnits.GetValueOrDefault(unit.ToInt) ?? [])
        {
            if (FindRegion(areaId, regionId) is { } region)
                regions[regionId] = region;
        }

        return regions;
    }

    public bool IsInFillArea(Int2 unit) => _data.FillUnits.ContainsKey(unit.ToInt);

    public bool IsInCloseArea(Int2 unit) => _data.CloseUnits.ContainsKey(unit.ToInt);

    /// <summary>
    /// Two nulls mean that both units are on open land, which counts as the same region. If a room
    /// of 4 units lies within a region of 30, a unit in the room gets the room and one outside it
    /// gets the larger region, so there is no path.
    /// </summary>
    public bool IsExistPath(Int2 a, Int2 b) =>
        !IsInFillArea(a) && !IsInFillArea(b) && GetMinCloseArea(a) == GetMinCloseArea(b);

    public bool GetAroundEmptyUnit(Int2 centerUnit, out Int2 emptyUnit, int radius = 10)
    {
        // The centre doubles as the not-found value, which the comparison below turns into false.
        emptyUnit = this.GetNeighborGetter()
            .AroundFill(centerUnit, radius, 1)
            .FirstOrDefault(unit => !IsInFillArea(unit), centerUnit);
        return !emptyUnit.EqualTo(centerUnit);
    }

    public void Load(string folder, bool resetUniqueId = true)
    {
        long lastId = _data.SavedUniqueId;
        var saved = ZoTools.LoadItem<AreaMgrData>(AreaMgrData.DefaultUuid, folder, true);
        _data = saved.uuid == AreaMgrData.DefaultUuid ? saved : NewRecord();
        // The file holds the state as it was during the save, so without this reset an unchanged
        // record would be written again.
        _data.FileState = DataFileState.DONT_SAVE;
        // With 120 as the last id in use and 80 in the record, the next id is 121; with a reset it
        // is 81.
        if (!resetUniqueId)
            _data.SavedUniqueId = Math.Max(_data.SavedUniqueId, lastId);
    }

    /// <summary>Writes the record when it has changed since it was last written; it is large.</summary>
    public void Save(string folder)
    {
        if (_data.FileState != DataFileState.SAVE)
            return;

        ZoTools.WriteFileAtomic(ZoTools.RecordPath<AreaMgrData>(_data.uuid, folder), _encoder.Encode(_data));
        // Cleared only after the write: if that throws, the record stays marked and the next Save
        // tries again.
        _data.FileState = DataFileState.DONT_SAVE;
    }

    public void Clear()
    {
        // SavedUniqueId stays as it is, so groups made after this do not reuse earlier ids.
        _data.FillAreas.Clear();
        _data.FillUnits.Clear();
        _data.CloseUnits.Clear();
    }

    public int AreaCount() => _data.FillAreas.Count;

    public IEnumerable<Area> Areas() => _data.FillAreas.Values;

    private static AreaMgrData NewRecord() => new() { uuid = AreaMgrData.DefaultUuid };

    /// <summary>The innermost region around a unit; null on open land.</summary>
    private CloseArea? GetMinCloseArea(Int2 unit)
    {
        if (!_data.CloseUnits.TryGetValue(unit.ToInt, out var regionIds))
            return null;

        CloseArea? smallest = null;
        foreach (var (areaId, regionId) in regionIds)
        {
            // A broken entry is logged and passed over; a unit with nothing but broken entries
            // counts as open land.
            if (FindRegion(areaId, regionId) is not { } region)
                ZoEngineLogger.LogErrorEnqueue("Wrong CloseArea Info");
            else if (smallest is null || region.Units.Count < smallest.Units.Count)
                smallest = region;
        }

        return smallest;
    }

    private CloseArea? FindRegion(long areaId, long regionId) =>
        _data.FillAreas.GetValueOrDefault(areaId)?.CloseAreas.GetValueOrDefault(regionId);
}
