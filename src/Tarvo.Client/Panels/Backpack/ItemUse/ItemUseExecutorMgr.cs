/*
 * Keeps the table that decides which executors serve an item. Register files an executor under its
 * tag with the default name and under each item name it lists. GetExecutors then tries, for each
 * tag of an item, the entry for that item's name first and the default second, and skips tags that
 * have neither. The single instance fills itself with the built-in executors when it is
 * constructed.
 */
namespace ZoClient.UI.Panels;

/// <summary>The client's item-use executors, by (item tag, item name or "default").</summary>
public sealed class ItemUseExecutorMgr
{
    public const string DefaultName = "default";

    private readonly Dictionary<(string Tag, string Name), IItemUsageExecutor> m_Executors = [];

    private ItemUseExecutorMgr()
    {
        // This is a live view and not a copy, so it can be made before the table is filled and
        // also shows executors registered later.
        Executors = m_Executors.AsReadOnly();
        RegisterBuiltIn();
    }

    public static ItemUseExecutorMgr Instance { get; } = new();

    public IReadOnlyDictionary<(string Tag, string Name), IItemUsageExecutor> Executors { get; }

    public void Register(IItemUsageExecutor executor)
    {
        var tag = executor.GetTag();
        // The indexer overwrites, so the last executor registered for a tag and name wins without
        // an error.
        m_Executors[(tag, DefaultName)] = executor;
        foreach (var name in executor.GetItemNames())
            m_Executors[(tag, name)] = executor;
    }

    /// <summary>
    /// Calling this again writes new instances over the same keys: nothing is doubled, but another
    /// executor registered as the default for a built-in tag is replaced.
    /// </summary>
    public void RegisterBuiltIn()
    {
        Register(new ChestClothUsageExecutor());
        Register(new HeadClothUsageExecutor());
        Register(new HandClothUsageExecutor());
        Register(new LegClothUsageExecutor());
        Register(new FootClothUsageExecutor());
        Register(new WeaponUsageExecutor());
        Register(new GeoScannerUsageExecutor());
        Register(new EatUsageExecutor());
        Register(new InterruptUsageExecutor());
        Register(new ShieldUsageExecutor());
        Register(new MultiEatUsageExecutor());
        Register(new MultiShieldUsageExecutor());
        Register(new MultiInterruptUsageExecutor());
    }

    /// <summary>One executor for each tag of the item that has one, in the order of the item's tags.</summary>
    public List<IItemUsageExecutor> GetExecutors(ZoItem item) =>
    [
        .. item.GetTags().Keys
            .Select(tag => m_Executors.GetValueOrDefault((tag, item.UniqueName))
                ?? m_Executors.GetValueOrDefault((tag, DefaultName)))
            .OfType<IItemUsageExecutor>(),
    ];
}
