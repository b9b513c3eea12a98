/*
 * Prepares each record test and holds the helpers that build items and turn results into text. The
 * property initialiser creates the sandbox before the constructor loads the definitions, and xUnit
 * repeats both for each test. Definitions live in the shared TemplateMgr.Instance, so the reload
 * also undoes what an earlier test changed.
 */
namespace Tarvo.Game.Tests.Data;

/// <summary>
/// The shipped definitions, freshly loaded so that a test may bend them, and short ways to make records.
/// </summary>
public abstract class RecordTest : IDisposable
{
    protected const string Workbench = "BiomesPrefab/Building/workbench";

    protected RecordTest() => GameContent.LoadShipped();

    protected Sandbox Sandbox { get; } = new();

    public void Dispose()
    {
        Sandbox.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Fails the test on null and otherwise returns the value as non-null.
    /// </summary>
    protected static T Some<T>(T? value)
        where T : class => Assert.IsAssignableFrom<T>(value);

    protected static Entity NewColonist() => Some(TemplateMgr.Instance.EntityTemplates.CreateItemFrom("player"));

    protected static PlaceItem NewPlaceItem(string template) =>
        Some(TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(template));

    /// <summary>
    /// Changes the shared definition itself. InitTags must follow the new text, because GetTags
    /// answers from what it parsed.
    /// </summary>
    protected static ZoItem Retag(string itemName, string tags)
    {
        var item = TemplateMgr.Instance.ZoItems[itemName];
        item.Tags = tags;
        item.InitTags();
        return item;
    }

    /// <summary>A backpack of exactly these stacks, unmerged.</summary>
    protected static ZoBackpack Pack(params (string Uuid, string Item, float Count)[] stacks)
    {
        var backpack = new ZoBackpack { CarryWeight = 1000 };
        foreach (var (uuid, item, count) in stacks)
            backpack.ReplaceStack(uuid, new ItemStack(item, count) { Uuid = uuid });
        return backpack;
    }

    /// <summary>
    /// Keeps the order in which the map is enumerated, so comparisons check order too.
    /// </summary>
    protected static string Show<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> map) =>
        string.Join(' ', map.Select(entry => $"{entry.Key}={entry.Value}"));

    protected static string Wire<T>(T record) => MessagePackSerializer.ConvertToJson(ZoSerializer.Serialize(record));
}
