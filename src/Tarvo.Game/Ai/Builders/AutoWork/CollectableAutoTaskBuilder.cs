namespace ZoServer.Ai;

/// <summary>Finds something marked to be felled or picked.</summary>
public sealed class CollectableAutoTaskBuilder : IAutoTaskBuilder
{
    public PoiType GetPoiType() => PoiType.COLLECTABLE;

    public BTNode? BuildNode(AutoTaskBuildCtx ctx) => this.BuildNearestJob<CollectablePoiTaskParams>(ctx, GetPoiType());
}
