namespace ZoServer.Ai;

/// <summary>Finds a machine with a planned formula. The crafts differ only in their kind of point.</summary>
public abstract class CraftAutoTaskBuilder(PoiType kind) : IAutoTaskBuilder
{
    public PoiType GetPoiType() => kind;

    public BTNode? BuildNode(AutoTaskBuildCtx ctx) => this.BuildNearestJob<CraftPoiTaskParams>(ctx, PoiType.ALL_CRAFT);
}

public sealed class BaseCraftAutoTaskBuilder() : CraftAutoTaskBuilder(PoiType.BASE_CRAFT);

public sealed class CookAutoTaskBuilder() : CraftAutoTaskBuilder(PoiType.COOK);

public sealed class ForgeAutoTaskBuilder() : CraftAutoTaskBuilder(PoiType.FORGE);

public sealed class HealAutoTaskBuilder() : CraftAutoTaskBuilder(PoiType.HEAL);

public sealed class SewAutoTaskBuilder() : CraftAutoTaskBuilder(PoiType.SEW);

public sealed class ResearchAutoTaskBuilder() : CraftAutoTaskBuilder(PoiType.RESEARCH);
