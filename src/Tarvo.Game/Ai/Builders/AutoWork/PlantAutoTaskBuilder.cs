namespace ZoServer.Ai;

/// <summary>Finds a plant to water, and only without any a place to draw water.</summary>
public sealed class PlantAutoTaskBuilder : IAutoTaskBuilder
{
    public PoiType GetPoiType() => PoiType.PLANT;

    public BTNode? BuildNode(AutoTaskBuildCtx ctx) =>
        this.BuildNearestJob<PlantPoiTaskParams>(ctx, PoiType.PLANT, poi => poi.OpName != ZoOperateName.water_plant)
        ?? this.BuildNearestJob<CraftPoiTaskParams>(
            ctx, PoiType.ALL_CRAFT, poi => poi.OpName != ZoOperateName.fetch_water);
}
