/*
 * Maps a pair of tag and item name to the runner that handles it, through one shared instance
 * filled in its private constructor. FindRunner goes through an item's tags, and for each tries
 * the pair with the item's own name before the pair with the fallback name.
 */
namespace ZoServer.Rules;

/// <summary>The item-use runners by tag and item name.</summary>
public sealed class ItemUsageRunnerMgr
{
    private const string AnyItem = "default";

    private readonly Dictionary<(string Tag, string ItemName), IItemUsageRunner> m_Executors = [];

    private ItemUsageRunnerMgr()
    {
        Register(new MultiInterruptUsageRunner());
        Register(new EatUsageRunner());
        Register(new MultiShieldUsageRunner());
        Register(new MultiEatUsageRunner());
        Register(new InterruptUsageRunner());
        Register(new ShieldUsageRunner());
    }

    public static ItemUsageRunnerMgr Instance { get; } = new();

    public IReadOnlyDictionary<(string Tag, string ItemName), IItemUsageRunner> Executors => m_Executors;

    /// <summary>
    /// Files the runner under the fallback name too, even when it names items. A later runner with
    /// the same pair replaces the earlier one.
    /// </summary>
    public void Register(IItemUsageRunner runner)
    {
        foreach (var itemName in runner.GetItemNames().Prepend(AnyItem))
            m_Executors[(runner.GetTag(), itemName)] = runner;
    }

    /// <summary>The runner of the first of the item's tags that has one.</summary>
    public IItemUsageRunner? FindRunner(ZoItem item) =>
        item.GetTags().Keys
            .Select(tag =>
                m_Executors.GetValueOrDefault((tag, item.UniqueName)) ?? m_Executors.GetValueOrDefault((tag, AnyItem)))
            .FirstOrDefault(runner => runner is not null);
}
