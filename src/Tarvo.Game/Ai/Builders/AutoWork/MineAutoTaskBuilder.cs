namespace ZoServer.Ai;

/// <summary>Finds marked ore, and only without any a mine factory to run.</summary>
public sealed class MineAutoTaskBuilder : IAutoTaskBuilder
{
    private const string MineFactory = "BiomesPrefab/Building/mine_factory";

    public PoiType GetPoiType() => PoiType.MINING;

    public BTNode? BuildNode(AutoTaskBuildCtx ctx) =>
        this.BuildNearestJob<MinePoiTaskParams>(ctx, PoiType.MINING, skip: poi => poi.Template == MineFactory)
        ?? this.BuildNearestJob<CraftPoiTaskParams>(ctx, PoiType.ALL_CRAFT, skip: poi => poi.Template != MineFactory);
}
