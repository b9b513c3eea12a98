namespace ZoServer.World;

/// <summary>Answers without a search whether one unit can be walked to from another, as walls come and go.</summary>
public interface IAreaMgr
{
    /// <summary>Makes the unit a wall; nothing happens when it is one.</summary>
    void AddUnit(Int2 unit);

    /// <summary>Frees the unit; nothing happens when it is no wall.</summary>
    void DelUnit(Int2 delUnit);

    /// <summary>The group of walls that the unit belongs to.</summary>
    Area? GetArea(Int2 unit);

    /// <summary>Every enclosed region that holds the unit, by id.</summary>
    Dictionary<long, CloseArea> GetCloseArea(Int2 unit);

    bool IsInFillArea(Int2 unit);

    bool IsInCloseArea(Int2 unit);

    bool IsExistPath(Int2 a, Int2 b);

    /// <summary>Reads the record of a save folder, or starts an empty one.</summary>
    /// <param name="resetUniqueId">Number on from the record's last id, even if higher ones were in use.</param>
    void Load(string folder, bool resetUniqueId = true);

    /// <summary>Writes the record, unless nothing has changed since it was loaded.</summary>
    void Save(string folder);

    /// <summary>Finds the nearest unit other than the centre that is no wall; else it gives the centre.</summary>
    bool GetAroundEmptyUnit(Int2 centerUnit, out Int2 emptyUnit, int radius = 10);

    void Clear();

    int AreaCount();

    IEnumerable<Area> Areas();
}
