/*
 * Adapts each kind of work to the shared job steps in IPoiTaskBuilderExt: reserve the item, fetch
 * lacking materials, walk there and work. Collecting, building and mining accept only points
 * tagged with their own kind, while crafting and watering don't check the tag.
 */
namespace ZoServer.Ai;

/// <summary>Fell, pick or tear down.</summary>
public sealed class CollectablePoiTaskBuilder : IPoiTaskBuilder<CollectablePoiTaskParams>
{
    public PoiType GetPoiType() => PoiType.COLLECTABLE;

    /// <summary>
    /// Null means a wrong tag, no worker or missing tag lists; a job without steps means nowhere to
    /// stand or no matching machine.
    /// </summary>
    public BTNode? BuildPoiTask(CollectablePoiTaskParams pparams, PoiTaskBuildCtx ctx) =>
        pparams.Poi.Tag == GetPoiType() ? IPoiTaskBuilderExt.BuildDefaultOperateTask(pparams, ctx) : null;
}

/// <summary>Build at a building site.</summary>
public sealed class ScaffoldingPoiTaskBuilder : IPoiTaskBuilder<ScaffoldingPoiTaskParams>
{
    public PoiType GetPoiType() => PoiType.CONSTRUCT;

    public BTNode? BuildPoiTask(ScaffoldingPoiTaskParams pparams, PoiTaskBuildCtx ctx) =>
        pparams.Poi.Tag == GetPoiType() ? IPoiTaskBuilderExt.BuildDefaultOperateTask(pparams, ctx) : null;
}

/// <summary>Dig ore.</summary>
public sealed class MinePoiTaskBuilder : IPoiTaskBuilder<MinePoiTaskParams>
{
    public PoiType GetPoiType() => PoiType.MINING;

    public BTNode? BuildPoiTask(MinePoiTaskParams pparams, PoiTaskBuildCtx ctx) =>
        pparams.Poi.Tag == GetPoiType() ? IPoiTaskBuilderExt.BuildDefaultOperateTask(pparams, ctx) : null;
}

/// <summary>Run a formula at a machine, whatever kind of point it offers.</summary>
public sealed class CraftPoiTaskBuilder : IPoiTaskBuilder<CraftPoiTaskParams>
{
    /// <summary>
    /// This is only the key for registration; the machine type comes from the point itself.
    /// </summary>
    public PoiType GetPoiType() => PoiType.ALL_CRAFT;

    public BTNode? BuildPoiTask(CraftPoiTaskParams pparams, PoiTaskBuildCtx ctx) =>
        IPoiTaskBuilderExt.BuildDefaultOperateTask(pparams, ctx);
}

/// <summary>Water a plant.</summary>
public sealed class PlantPoiTaskBuilder : IPoiTaskBuilder<PlantPoiTaskParams>
{
    public PoiType GetPoiType() => PoiType.PLANT;

    /// <summary>
    /// The lambda ignores the machine type, yet BuildReservedJob must still find one for the point,
    /// or the job stays without steps.
    /// </summary>
    public BTNode? BuildPoiTask(PlantPoiTaskParams pparams, PoiTaskBuildCtx ctx) =>
        IPoiTaskBuilderExt.BuildReservedJob(pparams, ctx, _ => new WaterPlantTask(pparams.Poi.Uuid));
}
