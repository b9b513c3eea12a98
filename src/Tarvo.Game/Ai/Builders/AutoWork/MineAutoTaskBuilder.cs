namespace ZoServer.Ai;

/// <summary>Finds marked ore, and only without any a mine factory to run.</summary>
public sealed class MineAutoTaskBuilder : IAutoTaskBuilder
{
    public PoiType GetPoiType() => PoiType.MINING;

    public BTNode? BuildNode(AutoTaskBuildCtx ctx) =>
        this.BuildNearestJob<MinePoiTaskParams>(ctx, PoiType.MINING, poi => poi.Template == ZoMachineType.MineFactory)
        ?? this.BuildNearestJob<CraftPoiTaskParams>(
            ctx, PoiType.ALL_CRAFT, poi => poi.Template != ZoMachineType.MineFactory);
}
