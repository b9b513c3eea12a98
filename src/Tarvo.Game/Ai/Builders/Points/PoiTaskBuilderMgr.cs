/*
 * Finds the builder of a work subtree by kind of point. The constructor registers the built-in
 * builders, and callers name both the kind and its parameter type to get one back from the shared
 * Instance.
 */
namespace ZoServer.Ai;

/// <summary>The builders of work subtrees by kind of point.</summary>
public sealed class PoiTaskBuilderMgr
{
    private readonly Dictionary<PoiType, IPoiTaskBuilder> _builders = [];

    public PoiTaskBuilderMgr()
    {
        Register(new CollectablePoiTaskBuilder());
        Register(new ScaffoldingPoiTaskBuilder());
        Register(new PlantPoiTaskBuilder());
        Register(new CraftPoiTaskBuilder());
        Register(new GetItemPoiTaskBuilder());
        Register(new PutItemPoiTaskBuilder());
        Register(new MinePoiTaskBuilder());
        Register(new GetEatItemPoiTaskBuilder());
    }

    public static PoiTaskBuilderMgr Instance { get; } = new();

    /// <summary>A kind that is taken keeps its first builder.</summary>
    public void Register(IPoiTaskBuilder builder)
    {
        // TryAdd leaves an existing entry alone and only logs, so replacing a builder takes an
        // Unregister first.
        if (!_builders.TryAdd(builder.GetPoiType(), builder))
            ZoEngineLogger.LogErrorEnqueue($"PoiTaskBuilder's Type {builder.GetPoiType()} Has Already Registered.");
    }

    public void Unregister(PoiType poiType) => _builders.Remove(poiType);

    public IPoiTaskBuilder<T>? GetBuilder<T>(PoiType poiType)
    {
        // A registered builder is still not found if T doesn't fit: MINING asked for with
        // CraftPoiTaskParams logs the error and returns null.
        var builder = _builders.GetValueOrDefault(poiType) as IPoiTaskBuilder<T>;
        if (builder is null)
            ZoEngineLogger.LogErrorEnqueue($"Cannot Find {poiType} Builder");
        return builder;
    }
}
