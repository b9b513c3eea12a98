namespace ZoServer.Ai;

/// <summary>Finds a plant to water, and only without any a place to draw water.</summary>
public sealed class PlantAutoTaskBuilder : IAutoTaskBuilder
{
    public PoiType GetPoiType() => PoiType.PLANT;

    public BTNode? BuildNode(AutoTaskBuildCtx ctx) =>
        this.BuildNearestJob<PlantPoiTaskParams>(ctx, PoiType.PLANT, skip: poi => poi.OpName != "water_plant")
        ?? this.BuildNearestJob<CraftPoiTaskParams>(ctx, PoiType.ALL_CRAFT, skip: poi => poi.OpName != "fetch_water");
}
