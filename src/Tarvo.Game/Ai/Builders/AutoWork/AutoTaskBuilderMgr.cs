/*
 * Maps each kind of work to the one builder that looks for it, filled by the constructor for the
 * shared Instance. EntityActor goes through a colonist's kinds in their order of priority and
 * looks each up in Builders, so the order of registration here decides nothing unless two builders
 * claim the same kind.
 */
namespace ZoServer.Ai;

/// <summary>The finders of automatic work by kind.</summary>
public sealed class AutoTaskBuilderMgr
{
    private readonly Dictionary<PoiType, IAutoTaskBuilder> m_Builders = [];

    public AutoTaskBuilderMgr()
    {
        Register(new CollectableAutoTaskBuilder());
        Register(new ScaffoldingAutoTaskBuilder());
        Register(new MoveAutoTaskBuilder());
        Register(new PlantAutoTaskBuilder());
        Register(new BaseCraftAutoTaskBuilder());
        Register(new MineAutoTaskBuilder());
        Register(new CookAutoTaskBuilder());
        Register(new ForgeAutoTaskBuilder());
        Register(new HealAutoTaskBuilder());
        Register(new SewAutoTaskBuilder());
        Register(new ResearchAutoTaskBuilder());
    }

    public static AutoTaskBuilderMgr Instance { get; } = new();

    public IReadOnlyDictionary<PoiType, IAutoTaskBuilder> Builders => m_Builders;

    /// <summary>A kind that is taken keeps its first builder.</summary>
    public void Register(IAutoTaskBuilder builder)
    {
        if (!m_Builders.TryAdd(builder.GetPoiType(), builder))
            ZoEngineLogger.LogErrorEnqueue($"AutoTaskBuilder's Type {builder.GetPoiType()} Has Already Registered.");
    }

    /// <summary>
    /// To replace a builder, remove its kind first, because Register refuses a taken one. A kind
    /// left without a builder is passed over in the search.
    /// </summary>
    public void UnRegister(PoiType poiType) => m_Builders.Remove(poiType);
}
