namespace ZoServer.Ai;

/// <summary>
/// The search that all work at machines shares: the nearest point that nobody has reserved, that still offers its
/// work, and whose formula can be paid from the worker's backpack and the team's stock.
/// </summary>
public static class IAutoTaskBuilderExt
{
    /// <summary>A lack this small is rounding left over from worn or aged stacks.</summary>
    private const double NegligibleLack = 0.001;

    private const double Tolerance = 1e-6;

    private static readonly List<ZoPoi> m_PoisCache = [];
    private static readonly HashSet<string> m_TempInvalidTemplates = [];

    /// <summary>
    /// The verdicts of one search. When nothing near qualifies, the index asks again about every point of the kind,
    /// and the answer cannot have changed in between.
    /// </summary>
    private static readonly Dictionary<ZoPoi, bool> m_SkipVerdicts = new(ReferenceEqualityComparer.Instance);

    /// <summary>Finds the nearest job and has the point builder of <paramref name="buildAs"/> make it.</summary>
    public static BTNode? BuildNearestJob<T>(
        this IAutoTaskBuilder builder, AutoTaskBuildCtx ctx, PoiType buildAs, Func<ZoPoi, bool>? skip = null)
        where T : OperateMachinePoiTaskParams, new()
    {
        if (!builder.CheckTagEnough(ctx, out var poi, out var lacked, out var needed, skip))
            return null;

        var job = new T { Poi = poi, OpEntity = ctx.Worker.uuid, TagLacked = lacked, TagsNeed = needed };
        return PoiTaskBuilderMgr.Instance.GetBuilder<T>(buildAs)?.BuildPoiTask(job, ctx.PoiCtx);
    }

    public static bool CheckTagEnough(
        this IAutoTaskBuilder builder,
        AutoTaskBuildCtx ctx,
        [NotNullWhen(true)] out ZoPoi? poi,
        out OrderedDictionary<string, float>? tagsLacked,
        out OrderedDictionary<string, float>? tagsNeed,
        Func<ZoPoi, bool>? invalidSelector)
    {
        var kind = builder.GetPoiType();
        m_TempInvalidTemplates.Clear();
        m_SkipVerdicts.Clear();
        (tagsLacked, tagsNeed) = (null, null);
        poi = ctx.PoiCtx.FindNearestPoint(kind, point => ShouldSkip(point, kind, ctx, invalidSelector));
        if (poi is null)
            return false;

        if (FindPayableFormula(poi, ctx) is not { } formula)
        {
            ZoEngineLogger.LogErrorEnqueue("GetNearestPoi Return A Poi Without Tag Info");
            return true;
        }

        tagsNeed = new(formula.ExpectedInputTags ?? []);
        var site = HeldBySite(poi, ctx);
        tagsLacked = new(tagsNeed.Select(need =>
            KeyValuePair.Create(need.Key, Lack(need.Key, need.Value - Held(site, need.Key), ctx))));
        return true;
    }

    /// <summary>Points to collect at all need the same within a template, so one failure stands for the rest.</summary>
    public static bool IsTagEnoughForPoi(ZoPoi poi, AutoTaskBuildCtx ctx, HashSet<string> invalidTemplateCache)
    {
        if (poi is not { Tag: PoiType.COLLECTABLE, Template: { } template })
            return FindPayableFormula(poi, ctx) is not null;
        if (invalidTemplateCache.Contains(template))
            return false;
        if (FindPayableFormula(poi, ctx) is not null)
            return true;

        invalidTemplateCache.Add(template);
        return false;
    }

    private static bool ShouldSkip(ZoPoi poi, PoiType kind, AutoTaskBuildCtx ctx, Func<ZoPoi, bool>? invalidSelector)
    {
        if (!m_SkipVerdicts.TryGetValue(poi, out var skip))
            m_SkipVerdicts[poi] = skip = invalidSelector?.Invoke(poi) == true || !IsUsable(poi, kind, ctx);
        return skip;
    }

    /// <summary>Idle colonists ask this of every point on every tick, so the dearest test comes last.</summary>
    private static bool IsUsable(ZoPoi poi, PoiType kind, AutoTaskBuildCtx ctx)
    {
        var unusable = ctx.TeamXoiCache.InvalidPoiCache;
        if (RoomDataActor.OccupyDict.ContainsKey(poi.Uuid) || unusable.ContainsKey((poi, kind)))
            return false;
        if (ctx.DataMgr.FindMachine(poi.Uuid) is not var (item, machine))
            return !ctx.ReportIfStale(poi) && IsTagEnoughForPoi(poi, ctx, m_TempInvalidTemplates);
        if (!IsTagEnoughForPoi(poi, ctx, m_TempInvalidTemplates))
            return false;
        if (machine.HasRoomForOperator() && StillOffers(item, kind))
            return true;

        unusable[(poi, kind)] = true;
        return false;
    }

    private static bool StillOffers(PlaceItem item, PoiType kind)
    {
        m_PoisCache.Clear();
        ZoPoi.FromItem(item, m_PoisCache);
        return m_PoisCache.Exists(offered => offered.Tag == kind);
    }

    private static MachineFormula? FindPayableFormula(ZoPoi poi, AutoTaskBuildCtx ctx)
    {
        if (GetTemplateMachine(poi) is not { Formulas: [var usual, ..] })
            return null;
        var site = HeldBySite(poi, ctx);
        if (poi.Tag == PoiType.COLLECTABLE || poi.Formulas is not { Count: > 0 } planned)
            return CanPay(usual, site, ctx) ? usual : null;

        foreach (var formula in planned)
        {
            if (CanPay(formula, site, ctx))
                return formula;
        }

        return null;
    }

    private static ZoMachine? GetTemplateMachine(ZoPoi poi) => ZoMachineType.FromPoi(poi) is { } machineType
        ? TemplateMgr.Instance.placeItemTemplates.GetItem(poi.Template)?.MachineData?.GetValueOrDefault(machineType)
        : null;

    /// <summary>
    /// What a building site holds already. Materials are carried to a site in shares, so only the rest of its bill
    /// is looked for on the worker and in the stores; else a site paid in part would wait for the whole bill again.
    /// </summary>
    private static ZoBackpack? HeldBySite(ZoPoi poi, AutoTaskBuildCtx ctx) =>
        poi.Tag == PoiType.CONSTRUCT && ctx.DataMgr.FindMachine(poi.Uuid) is var (_, machine)
            && machine.MachineType == ZoMachineType.scaffolding
                ? machine.GetInputBackpack()
                : null;

    private static float Held(ZoBackpack? site, string tag) => site?.GetTagCount(tag) ?? 0;

    private static bool CanPay(MachineFormula formula, ZoBackpack? site, AutoTaskBuildCtx ctx)
    {
        if (formula.ExpectedInputTags is not { } needs)
            return true;

        var (totalLack, isInStock) = (0f, true);
        foreach (var (tag, amount) in needs)
        {
            var lack = Lack(tag, amount - Held(site, tag), ctx);
            totalLack += lack;
            isInStock = isInStock && (lack <= 0 || ctx.GetTeamStock(tag) >= lack);
        }

        return isInStock || ZoTools.Lte(totalLack, NegligibleLack, Tolerance);
    }

    private static float Lack(string tag, float needed, AutoTaskBuildCtx ctx) =>
        Math.Max(needed - ctx.PackTagMapCache.GetValueOrDefault(tag), 0);
}
