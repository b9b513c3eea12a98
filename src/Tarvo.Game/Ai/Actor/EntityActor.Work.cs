namespace ZoServer.Ai;

// A colonist in automatic work looks for a job whenever it has none, and again when its priorities change.
public sealed partial class EntityActor
{
    /// <summary>By team name; shared by all entity actors of the process.</summary>
    public static readonly Dictionary<string, TeamXoiCache> s_TeamsXoiCache = [];

    private PoiTaskBuildCtx? m_PoiTaskBuildCtx;
    private PoiType m_LastPoiType = PoiType.NONE;

    /// <summary>The subtree of the entity's next job, or none when it has no job or keeps the one it has.</summary>
    public BTNode? CheckAndGetNextAutoTask()
    {
        if (Room.FindEntity(_entityUuid) is not { BehaviourTree: { } tree, TeamName: { } team } entity)
            return null;

        var isBusy = tree.GetNodeCountInAutoSeq() > 0;
        var kinds = entity.GetOrderedTaskPoi(out var prioritiesChanged);

        // At the first tick the priorities count as changed only because they were just read from the save.
        if (isBusy && (!prioritiesChanged || m_LastState == ControlState.None))
            return null;

        var ctx = BeginPlanning(entity, team);
        var (kind, job) = FindJob(kinds, ctx);
        ForgetStalePoints(team, ctx.WrongUuidList);
        if (job is null && !isBusy && kinds.Contains(PoiType.CONSTRUCT))
            TellWhatSitesLack(ctx, team);
        if (job is null || (isBusy && kind == m_LastPoiType))
            return null;

        if (isBusy)
            tree.ClearAutoSeq();
        m_LastPoiType = kind;
        return job;
    }

    private static (PoiType Kind, BTNode? Job) FindJob(IEnumerable<PoiType> kinds, AutoTaskBuildCtx ctx)
    {
        foreach (var kind in kinds)
        {
            if (AutoTaskBuilderMgr.Instance.Builders.GetValueOrDefault(kind)?.BuildNode(ctx) is { } job)
                return (kind, job);
        }

        return (PoiType.NONE, null);
    }

    /// <summary>
    /// A builder with nothing to do says what the team's sites wait for that neither it nor the stores have; the
    /// search for work passes such sites by in silence. A site is named again only when what it lacks beyond the
    /// stores changes, not for each builder that carries a different part of its bill.
    /// </summary>
    private void TellWhatSitesLack(AutoTaskBuildCtx ctx, string team)
    {
        if (ctx.PoiCtx.PoiMgr.GetTeamXoi(team)?.XoiDataByTag.GetValueOrDefault(PoiType.CONSTRUCT) is not { } sites)
            return;

        Func<string, float> stores = ctx.GetTeamStock;
        Func<string, float> elsewhere = tag => ctx.PackTagMapCache.GetValueOrDefault(tag) + ctx.GetTeamStock(tag);
        foreach (var point in sites.Values)
        {
            if (Room.FindMachine(point.Uuid) is var (item, machine) && item.MachineType == ZoMachineType.scaffolding
                && SiteLacks.IsLacking(machine, elsewhere))
                WorldActor.TellSiteLack(team, item, machine, stores, elsewhere);
        }
    }

    private void PlanWork(Entity entity)
    {
        if (entity.ControlState == ControlState.AutoWork && CheckAndGetNextAutoTask() is { } job)
            entity.BehaviourTree?.AddNodeToAutoSeq(job);
    }

    private AutoTaskBuildCtx BeginPlanning(Entity entity, string team)
    {
        if (!s_TeamsXoiCache.TryGetValue(team, out var cache))
            s_TeamsXoiCache[team] = cache = new TeamXoiCache();
        if (m_PoiTaskBuildCtx?.Executor != entity)
            m_PoiTaskBuildCtx = PoiTaskBuildCtx.From(Room, entity);

        return new AutoTaskBuildCtx(m_PoiTaskBuildCtx, cache, Room);
    }

    private void ForgetStalePoints(string team, List<string> itemUuids)
    {
        if (itemUuids.Count == 0)
            return;

        ZoEngineLogger.LogErrorEnqueue("There Is Some Poi Still Exist But The Item Is Deleted");
        WorldActor.ProcessDelPoi(new ToAnyDelPoi { TeamName = team, UuidList = [.. itemUuids.Distinct()] }, null);
    }
}
