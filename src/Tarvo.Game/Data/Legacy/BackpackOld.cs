using System.Globalization;

namespace ZoServer.Data;

/// <summary>A backpack of the older item model: stacks in numbered slots.</summary>
[MessagePackObject]
public sealed class BackpackOld : UUIDJson
{
    [Key(0)] public OrderedDictionary<string, ItemStackOld> stackSlots = [];
    [Key(1)] public int slotLimitCount = int.MaxValue;

    [Key(2), AllowNull] public string uuid { get; set; }
    [Key(3), AllowNull] public string templateUuid { get; set; }
    [Key(4)] public DataFileState FileState { get; set; }

    [IgnoreMember] public int MaxSlot => stackSlots.Keys.Select(SlotNumber).DefaultIfEmpty(-1).Max();

    /// <summary>Despite its name, the lowest free slot.</summary>
    [IgnoreMember]
    public int MaxEmptySlot => Enumerable.Range(0, stackSlots.Count + 1).First(slot => !stackSlots.ContainsKey(SlotKey(slot)));

    [IgnoreMember] public bool IsFull => MaxEmptySlot >= slotLimitCount;

    /// <summary>Moves a stack into an empty slot.</summary>
    public static bool MoveItem(BackpackOld srcPack, string srcIndex, BackpackOld dstPack, string dstIndex)
    {
        if (dstPack.stackSlots.ContainsKey(dstIndex) || !srcPack.stackSlots.Remove(srcIndex, out var stack))
            return false;

        dstPack.stackSlots[dstIndex] = stack;
        return true;
    }

    /// <summary>Exchanges two stacks, or moves the first when the second slot is empty.</summary>
    public static bool SwapItem(BackpackOld srcPack, string srcIndex, BackpackOld dstPack, string dstIndex)
    {
        if (!srcPack.stackSlots.TryGetValue(srcIndex, out var stack))
            return false;

        if (!MoveItem(srcPack, srcIndex, dstPack, dstIndex))
            (srcPack.stackSlots[srcIndex], dstPack.stackSlots[dstIndex]) = (dstPack.stackSlots[dstIndex], stack);
        srcPack.CheckBackpack();
        dstPack.CheckBackpack();
        return true;
    }

    /// <summary>Moves every stack over, each into the lowest slot that holds its name, stackable or not.</summary>
    public static bool MoveAllItem(BackpackOld srcPack, BackpackOld dstPack)
    {
        var moving = srcPack.stackSlots.Values;
        if (moving.Count == 0)
            return true;

        srcPack.stackSlots = [];
        foreach (var stack in moving)
            dstPack.Merge(stack);
        srcPack.CheckBackpack();
        dstPack.CheckBackpack();
        return true;
    }

    /// <summary>Whether no item id occurs twice.</summary>
    public bool CheckBackpack()
    {
        var seen = new HashSet<string>();
        if (stackSlots.Values.SelectMany(stack => stack.items).All(seen.Add))
            return true;

        ZoEngineLogger.LogErrorEnqueue("背包存在重复Item");
        return false;
    }

    /// <summary>Takes up to a count of one item, and answers how many that were.</summary>
    public int DeleteItemByName(string uniqueName, int count)
    {
        var taken = 0;
        foreach (var (slot, stack) in SlotsOf(uniqueName).ToArray())
        {
            if (stack.count > count - taken)
            {
                stack.count -= count - taken;
                return count;
            }

            taken += stack.count;
            stackSlots.Remove(slot);
        }

        return taken;
    }

    private static int SlotNumber(string key) => int.Parse(key, CultureInfo.InvariantCulture);

    private static string SlotKey(int number) => number.ToString(CultureInfo.InvariantCulture);

    private IEnumerable<KeyValuePair<string, ItemStackOld>> SlotsOf(string? uniqueName) =>
        stackSlots.Where(slot => slot.Value.uniqueName == uniqueName);

    private void Merge(ItemStackOld stack)
    {
        if (SlotsOf(stack.uniqueName).OrderBy(slot => SlotNumber(slot.Key)).FirstOrDefault().Value is not { } held)
        {
            stackSlots[SlotKey(MaxEmptySlot)] = stack;
            return;
        }

        held.items.AddRange(stack.items);
        held.count += stack.count;
    }
}
