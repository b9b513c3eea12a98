using System.Collections.ObjectModel;
using System.Globalization;
using Crafting = (string machineType, System.Collections.Generic.OrderedDictionary<string, float> recipe, int cost);

namespace ZoServer.Data;

/// <summary>The definition of one kind of item: a row of the item table.</summary>
[MessagePackObject]
public sealed partial class ZoItem
{
    private const int DefaultCraftCost = 60;

    private ReadOnlyDictionary<string, float>? m_Tags;
    private ReadOnlyDictionary<string, Crafting>? m_Recipe;

    [Key(1), AllowNull] public string UniqueName { get; set; }
    [Key(2)] public int DataId { get; set; }

    /// <summary>Tags between commas, each followed by its amount unless that is 1.</summary>
    [Key(3)] public string? Tags { get; set; }
    [Key(4)] public int BasePrice { get; set; }
    [Key(5)] public int CanStack { get; set; }
    [Key(6)] public string? PreviewPath { get; set; }
    [Key(7)] public string? NameCnZh { get; set; }

    /// <summary>Where it is crafted: pairs of place item and machine type.</summary>
    [Key(8)] public string? CraftMachineItem { get; set; }
    [Key(9)] public string? Recipe { get; set; }
    [Key(10)] public string? FrameCountBaseCost { get; set; }
    [Key(12)] public float Weight { get; set; }

    /// <summary>Items that a dropped pile loses in a day.</summary>
    [Key(13)] public float AgingPerDay { get; set; }
    [Key(15)] public BodyPartProp? BodyPartProp { get; set; }
    [Key(16)] public int Durability { get; set; } = 100;
    [Key(17)] public int IsInternal { get; set; }

    /// <summary>The template of that name in the item table, or null.</summary>
    public static ZoItem? Find(string? itemName) =>
        itemName is not null && TemplateMgr.Instance.ZoItems.TryGetValue(itemName, out var item) ? item : null;

    public static bool IsContainsTag(string? itemName, string tag) => Find(itemName)?.IsContainsTag(tag) ?? false;

    public static float AsTagCount(string? itemName, string tag) => Find(itemName)?.AsTagCount(tag) ?? 0;

    public static bool IsStackable(string? itemName) => Find(itemName)?.Stackable() ?? false;

    public static bool TryGetDurability(string? itemName, out int durability)
    {
        durability = Find(itemName)?.Durability ?? 0;
        return durability != 0;
    }

    /// <summary>Tag to amount per item, in the order written, after the item's own name.</summary>
    public IReadOnlyDictionary<string, float> GetTags() => m_Tags ??= ParseTags();

    /// <summary>Reads <see cref="Tags"/> anew.</summary>
    public void InitTags() => m_Tags = ParseTags();

    public bool IsContainsTag(string tag) => GetTags().ContainsKey(tag);

    public float AsTagCount(string tag) => GetTags().GetValueOrDefault(tag);

    public bool Stackable() => CanStack == 1;

    public bool IsInternalItem() => IsInternal == 1;

    public ItemPublicProp? GetPublicProp() => TemplateMgr.Instance.ItemPublicTemplates.GetItem(UniqueName);

    /// <summary>
    /// For each place item that crafts this one, its machine type with the first recipe and the first cost.
    /// </summary>
    public IReadOnlyDictionary<string, Crafting> GetRecipe() =>
        m_Recipe ??= new(ParseRecipes());

    private ReadOnlyDictionary<string, float> ParseTags()
    {
        var tags = new OrderedDictionary<string, float> { [UniqueName] = 1 };
        var parts = (Tags ?? "").Split(',');
        for (var i = 0; i < parts.Length; i++)
        {
            var tag = parts[i];
            if (tag.Length == 0)
                continue;
            if (i + 1 < parts.Length && float.TryParse(parts[i + 1], CultureInfo.InvariantCulture, out var amount))
                i++;
            else
                amount = 1;
            tags[tag] = amount;
        }

        return new(tags);
    }

    private OrderedDictionary<string, Crafting> ParseRecipes()
    {
        if (!int.TryParse(FrameCountBaseCost?.Split(',')[0], CultureInfo.InvariantCulture, out var cost))
            cost = DefaultCraftCost;

        var firstRecipe = (Recipe ?? "").Split(';')[0];
        var recipes = new OrderedDictionary<string, Crafting>();
        foreach (var (placeItem, machineType) in ZoTools.RecipeToDict<string, string>(CraftMachineItem ?? ""))
            recipes[placeItem] = (machineType, new(ZoTools.RecipeToDict<string, float>(firstRecipe)), cost);
        return recipes;
    }
}
