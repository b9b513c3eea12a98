namespace ZoServer.Ai;

/// <summary>The steps that every job at a place item is put together from.</summary>
public static class IPoiTaskBuilderExt
{
    private const int MaxSourcesPerTag = 50;

    /// <summary>Reserve the item, fetch what is lacking, walk there and operate it.</summary>
    public static OccupyPlaceItemSeq? BuildDefaultOperateTask(IOperateMachinePoiTaskParams p, PoiTaskBuildCtx ctx) =>
        BuildReservedJob(p, ctx, machineType => new OperateMachineTask(p.Poi.Uuid, machineType));

    public static bool PreCheckParams(
        IOperateMachinePoiTaskParams p, PoiTaskBuildCtx ctx, [NotNullWhen(true)] out Entity? entity)
    {
        entity = ctx.Executor;
        if (entity is null)
            ZoEngineLogger.LogErrorEnqueue("Cannot Find Entity By Uuid");
        return entity is not null && p is { TagsNeed: not null, TagLacked: not null };
    }

    /// <summary>
    /// The places that hold the lacking materials, for each tag those nearest to the worker first. Stock at an item
    /// that offers no work, such as a station without power, cannot be fetched and is passed over.
    /// </summary>
    public static List<(string Uuid, Int2 Unit)> GetLackedTagPoi(IOperateMachinePoiTaskParams p, PoiTaskBuildCtx ctx)
    {
        var sources = new List<(string, Int2)>();
        if (p is not { TagLacked: { } lacks, TagsNeed: not null })
            return sources;

        foreach (var (tag, amount) in lacks)
        {
            var roiInPlan = new HashSet<string>();
            for (var lack = amount; lack > 0 && roiInPlan.Count < MaxSourcesPerTag;)
            {
                var stock = ctx.FindNearestStock(
                    tag, p.GetItemRadius, roi => roiInPlan.Contains(roi.Uuid) || ctx.FindPoint(roi) is null);
                if (stock is null || ctx.FindPoint(stock) is not { } point)
                    break;

                sources.Add((point.Uuid, point.Unit));
                roiInPlan.Add(stock.Uuid);
                lack -= stock.Count;
            }
        }

        return sources;
    }

    public static void AddGetItemTask(IOperateMachinePoiTaskParams p, PoiTaskBuildCtx ctx, List<BTNode> children)
    {
        var fetch = new GetItemPoiTaskParams(GetLackedTagPoi(p, ctx), p.TagLacked, ctx.Executor?.uuid);
        var builder = PoiTaskBuilderMgr.Instance.GetBuilder<GetItemPoiTaskParams>(PoiType.GET_ITEM);
        if (builder?.BuildPoiTask(fetch, ctx) is { } subtree)
            children.Add(subtree);
    }

    /// <summary>
    /// A job whose work task <paramref name="makeWork"/> makes from the machine type. It has no steps when there
    /// is nowhere to stand or no machine serves the point.
    /// </summary>
    internal static OccupyPlaceItemSeq? BuildReservedJob(
        IOperateMachinePoiTaskParams p, PoiTaskBuildCtx ctx, Func<string, OpItemTask> makeWork)
    {
        if (!PreCheckParams(p, ctx, out var worker))
            return null;

        var job = new OccupyPlaceItemSeq(p.Poi.Uuid, p.OpEntity, []);
        if (ctx.FindStandUnit(p.Poi.Unit) is not { } stand)
            return job;
        if (ZoMachineType.FromPoi(p.Poi) is not { } machineType)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get MachineType From PoiType");
            return job;
        }

        if (p.TagLacked?.Values.Sum() > 0)
            AddGetItemTask(p, ctx, job.children);
        job.children.AddRange(Visit(worker.uuid, p.Poi.Uuid, p.Poi.Unit, stand, makeWork(machineType)));
        return job;
    }

    /// <summary>Walk to a place item and do something there, giving up as soon as the item is gone.</summary>
    internal static BTNode[] Visit(string? worker, string itemUuid, Int2 itemUnit, Int2 stand, EntityTask work) =>
    [
        new CheckItemExistAbort(itemUuid, itemUnit, MapItemType.Place).For(worker),
        new MoveToTargetTask(stand) { PlaceItemUuid = itemUuid }.For(worker),
        work.For(worker),
    ];
}
