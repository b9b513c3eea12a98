namespace ZoServer.Data;

/// <summary>
/// The item container of entities and machines: stacks by uuid, and slots that give some a place or a role.
/// </summary>
[MessagePackObject]
public sealed partial class ZoBackpack
{
    /// <summary>The pseudo-tag that stands for any item in a cost or a storage filter.</summary>
    public const string AllItemTag = "AllItemTag";

    private OrderedDictionary<string, float>? m_ItemCountMap;

    [Key(1)] public float CarryWeight;

    /// <summary>
    /// Slot key to stack uuid. Inventory slots are numbers; equipment slots are <see cref="EquipSlot"/> names.
    /// </summary>
    [Key(2), AllowNull] public OrderedDictionary<string, string?> Slots { get; set => field = value ?? []; } = [];

    /// <summary>In the order of adding, which is the order in which costs are paid.</summary>
    [Key(3), AllowNull] public OrderedDictionary<string, ItemStack> AllStacks { get; set => field = value ?? []; } = [];

    public OrderedDictionary<string, ItemStack>.ValueCollection IterStacks() => AllStacks.Values;

    public int GetStackCount() => AllStacks.Count;

    public ItemStack? GetStackByUuid(string? uuid) => uuid is null ? null : AllStacks.GetValueOrDefault(uuid);

    public bool TryGetStackByUuid(string? uuid, [NotNullWhen(true)] out ItemStack? stack) =>
        (stack = GetStackByUuid(uuid)) is not null;

    public void ReplaceStack(string uuid, ItemStack stack) => AllStacks[uuid] = stack;

    public bool RemoveStackByUuid(string uuid)
    {
        RemoveSlotsHolding(uuid, exceptSlot: null);
        return AllStacks.Remove(uuid);
    }

    /// <summary>
    /// Stores the stack itself, or adds its count to the first namesake on display when the item stacks.
    /// </summary>
    /// <remarks>A merge keeps the held stack's quality, energy type and extra props.</remarks>
    public bool TryAddStack(ItemStack stack, out string finalUuid)
    {
        finalUuid = stack.Uuid;
        if (AllStacks.ContainsKey(stack.Uuid) || !TryFindPlace(stack.ItemName, stack.ItemCount, out var held))
            return false;

        if (held is not null)
        {
            held.ItemCount += stack.ItemCount;
            finalUuid = held.Uuid;
            return true;
        }

        AllStacks.Add(stack.Uuid, stack);
        return true;
    }

    /// <summary>Whether <see cref="TryAddStack"/> would take a new stack of this item and count.</summary>
    public bool CanAdd(string? itemName, float count) => TryFindPlace(itemName, count, out _);

    public void Clear()
    {
        Slots.Clear();
        AllStacks.Clear();
    }

    public float GetItemCountSum()
    {
        var sum = 0f;
        foreach (var stack in AllStacks.Values)
            sum += stack.ItemCount;
        return sum;
    }

    public OrderedDictionary<string, List<ItemStack>> GetItemMapStack() => new(AllStacks.Values
        .GroupBy(stack => stack.ItemName)
        .Select(same => KeyValuePair.Create(same.Key, same.ToList())));

    public float GetTagCount(string tag)
    {
        var sum = 0f;
        foreach (var stack in AllStacks.Values)
            sum += stack.AsTagCount(tag);
        return sum;
    }

    /// <summary>
    /// Item name to count, worn gear included. The map is refilled by the next call: copy it to keep it.
    /// </summary>
    public OrderedDictionary<string, float> GetItemCountMap(int start = 0)
    {
        var counts = m_ItemCountMap ??= [];
        counts.Clear();
        foreach (var stack in AllStacks.Values)
            counts[stack.ItemName] = counts.GetValueOrDefault(stack.ItemName) + stack.ItemCount;
        return counts;
    }

    /// <summary>Tag to amount, worn gear included, as a new map.</summary>
    public OrderedDictionary<string, float> GetTagCountMap(int start = 0)
    {
        var amounts = new OrderedDictionary<string, float>();
        foreach (var (itemName, count) in GetItemCountMap())
        {
            if (ZoItem.Find(itemName) is not { } template)
                continue;
            foreach (var (tag, amount) in template.GetTags())
                amounts[tag] = amounts.GetValueOrDefault(tag) + amount * count;
        }

        return amounts;
    }

    public float GetTotalWeight()
    {
        var weight = 0f;
        foreach (var stack in AllStacks.Values)
        {
            if (ZoItem.Find(stack.ItemName) is { } template)
                weight += stack.ItemCount * template.Weight;
            else
                ZoEngineLogger.LogErrorEnqueue(
                    $"Cannot Find {stack.ItemName} From Template When Calculate Backpack Weight");
        }

        return weight;
    }

    public bool IsFull() => GetTotalWeight() >= CarryWeight;

    /// <summary>Whether a stack of this item and count may be added, and the namesake it would merge into.</summary>
    private bool TryFindPlace(string? itemName, float count, out ItemStack? mergeTarget)
    {
        mergeTarget = null;
        if (ZoItem.Find(itemName) is not { } template || !ItemCounts.IsValid(count))
            return false;

        if (template.Stackable())
            mergeTarget = FindMergeTarget(template.UniqueName);
        // Past the largest float a merged count would no longer be a count.
        return mergeTarget is null || ItemCounts.IsValid(mergeTarget.ItemCount + count);
    }

    private ItemStack? FindMergeTarget(string itemName)
    {
        ItemStack? only = null;
        foreach (var stack in AllStacks.Values)
        {
            if (stack.ItemName != itemName || stack.ItemCount <= 0 || IsWorn(stack.Uuid))
                continue;
            // Several namesakes are rare, and only then is the display order worth sorting for.
            if (only is not null)
                return GetOrderedStacks().Find(shown => shown.ItemName == itemName);
            only = stack;
        }

        return only;
    }
}
