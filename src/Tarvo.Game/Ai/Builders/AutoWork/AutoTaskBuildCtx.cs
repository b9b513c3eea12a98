namespace ZoServer.Ai;

/// <summary>One colonist's search for a job, through all the kinds of work that it does.</summary>
public sealed class AutoTaskBuildCtx(PoiTaskBuildCtx poiCtx, TeamXoiCache teamXoiCache, ReadOnlyRoomDataMgr dataMgr)
{
    public PoiTaskBuildCtx PoiCtx { get; } = poiCtx;

    public TeamXoiCache TeamXoiCache { get; } = teamXoiCache;

    public ReadOnlyRoomDataMgr DataMgr { get; } = dataMgr;

    public Entity Worker { get; } = poiCtx.Executor ?? throw new ArgumentException("No worker.", nameof(poiCtx));

    /// <summary>How much of each tag the worker carries; counted only if a job's materials are looked at.</summary>
    public IReadOnlyDictionary<string, float> PackTagMapCache => field ??= Worker.GetBackpack().GetTagCountMap();

    /// <summary>The place items that are gone although their points are still filed.</summary>
    public List<string> WrongUuidList { get; } = [];

    /// <summary>The team's stock of a tag at any distance, summed once a tick.</summary>
    public float GetTeamStock(string tag)
    {
        if (PoiCtx.RoiMgr.GetTeamXoi(Worker.TeamName)?.XoiDataByTag.GetValueOrDefault(tag) is not { } stocks)
            return 0;
        if (!TeamXoiCache.TotalTagCountCache.TryGetValue(tag, out var total))
            TeamXoiCache.TotalTagCountCache[tag] = total = stocks.Values.Sum(stock => stock.Count);
        return total;
    }

    /// <summary>For a point whose place item wasn't found: it is gone for sure only if its land is loaded.</summary>
    internal bool ReportIfStale(ZoPoi poi)
    {
        var isStale = DataMgr.IsUnitLoaded(poi.Unit);
        if (isStale)
            WrongUuidList.Add(poi.Uuid);
        return isStale;
    }
}
