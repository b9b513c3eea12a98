namespace ZoServer.Ai;

/// <summary>Finds a building site, or a building marked to be torn down.</summary>
public sealed class ScaffoldingAutoTaskBuilder : IAutoTaskBuilder
{
    public PoiType GetPoiType() => PoiType.CONSTRUCT;

    public BTNode? BuildNode(AutoTaskBuildCtx ctx) => this.BuildNearestJob<ScaffoldingPoiTaskParams>(ctx, GetPoiType());
}
