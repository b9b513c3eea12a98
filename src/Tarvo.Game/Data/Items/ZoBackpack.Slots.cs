/*
 * Maps slot keys to stack uuids in Slots, while the stacks themselves live in AllStacks; the
 * methods here only read the latter, so a slot change leaves the stack stored. A key that parses
 * as an integer is an inventory slot, any other an equipment slot. A missing key and a null value
 * both read as empty. SetSlot relies on RemoveSlotsHolding to keep a stack in one slot.
 */
using System.Globalization;

namespace ZoServer.Data;

public sealed partial class ZoBackpack
{
    private const int InventorySlotCount = 10_000;

    public OrderedDictionary<string, string?> GetSlots() => new(Slots);

    /// <summary>
    /// Copies the pairs as given, without the one-slot-per-stack step of SetSlot; a repeated key
    /// throws.
    /// </summary>
    public void SetSlots(IEnumerable<KeyValuePair<string, string?>> map) => Slots = new(map);

    public bool HasSlot(string slot) => Slots.ContainsKey(slot);

    public bool IsSlotEmpty(string slot) => Slots.GetValueOrDefault(slot) is null;

    public ItemStack? GetStackBySlot(string slotKey) => GetStackByUuid(Slots.GetValueOrDefault(slotKey));

    public ItemStack? GetStackBySlot(int slotIndex) => GetStackBySlot(SlotKey(slotIndex));

    /// <summary>Whether the stack sits in an equipment slot.</summary>
    public bool IsWorn(string stackUuid)
    {
        foreach (var (slot, uuid) in Slots)
        {
            if (uuid == stackUuid && !TryReadSlotNumber(slot, out _))
                return true;
        }

        return false;
    }

    /// <summary>Puts a stack into a slot, taking it out of any other.</summary>
    public void SetSlot(string slot, string? stackUuid)
    {
        // A null uuid matches too, so emptying one slot also drops the other entries that hold
        // null.
        RemoveSlotsHolding(stackUuid, exceptSlot: slot);
        Slots[slot] = stackUuid;
    }

    /// <summary>
    /// Acts only when both keys are present; a key that holds null counts, and its emptiness is
    /// swapped along.
    /// </summary>
    public void SwapSlot(string slotA, string slotB)
    {
        if (Slots.TryGetValue(slotA, out var a) && Slots.TryGetValue(slotB, out var b))
            (Slots[slotA], Slots[slotB]) = (b, a);
    }

    /// <summary>The first inventory slot that holds nothing of substance, emptied; null when all are taken.</summary>
    public string? FindOrAddEmptySlot()
    {
        for (var number = 0; number < InventorySlotCount; number++)
        {
            var slot = SlotKey(number);
            // A uuid without a stack, or a stack whose count is nothing, leaves the slot free;
            // that stack stays in AllStacks.
            if (GetStackBySlot(slot) is { } stack && !ItemCounts.IsNothing(stack.ItemCount))
                continue;
            Slots[slot] = null;
            return slot;
        }

        ZoEngineLogger.LogErrorEnqueue("Slot Index Should Not Larger Than 10000");
        return null;
    }

    /// <summary>Empties an inventory slot by pushing its stack, and those right after it, one slot on.</summary>
    public string? InsertEmptySlot(string slotKey)
    {
        if (!TryReadSlotNumber(slotKey, out var number))
        {
            ZoEngineLogger.LogErrorEnqueue("You Can Only Insert Int Slot Key");
            return null;
        }

        var carried = Slots.GetValueOrDefault(slotKey);
        // Runs until a gap takes the last carried uuid: with 3:a, 4:b and 5 empty, inserting at 3
        // gives 4:a, 5:b, and 3 is nulled afterwards.
        while (carried is not null)
        {
            var next = SlotKey(++number);
            (carried, Slots[next]) = (Slots.GetValueOrDefault(next), carried);
        }

        Slots[slotKey] = null;
        return slotKey;
    }

    /// <summary>Stack uuid to the slots that hold it.</summary>
    public OrderedDictionary<string, List<string>> GetReverseSlots()
    {
        var slotsOfStack = new OrderedDictionary<string, List<string>>();
        foreach (var (slot, uuid) in Slots)
        {
            if (uuid is not null && !slotsOfStack.TryAdd(uuid, [slot]))
                slotsOfStack[uuid].Add(slot);
        }

        return slotsOfStack;
    }

    /// <summary>
    /// The stacks on display: by slot from <paramref name="startIndex"/> on, then the rest by uuid; no worn gear.
    /// </summary>
    public List<ItemStack> GetOrderedStacks(int startIndex = 0)
    {
        // Sorted as numbers, since text order would put "10" before "2". Stacks in slots below
        // startIndex come back through the loose part, and Union keeps the earlier, slotted place
        // of a stack found in both.
        var slotted = Slots
            .Select(slot => (Number: TryReadSlotNumber(slot.Key, out var number) ? number : -1, Uuid: slot.Value))
            .Where(slot => slot.Number != -1 && slot.Number >= startIndex)
            .OrderBy(slot => slot.Number)
            .Select(slot => GetStackByUuid(slot.Uuid))
            .OfType<ItemStack>();
        var loose = AllStacks.Values
            .Where(stack => !IsWorn(stack.Uuid))
            .OrderBy(stack => stack.Uuid, StringComparer.Ordinal);
        return [.. slotted.Union(loose).Where(stack => stack.ItemCount > 0)];
    }

    private void RemoveSlotsHolding(string? stackUuid, string? exceptSlot)
    {
        // Walks backwards so that RemoveAt shifts only entries already visited. A null exceptSlot
        // spares none, as RemoveStackByUuid needs.
        for (var i = Slots.Count - 1; i >= 0; i--)
        {
            var (slot, uuid) = Slots.GetAt(i);
            if (uuid == stackUuid && slot != exceptSlot)
                Slots.RemoveAt(i);
        }
    }

    private static string SlotKey(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static bool TryReadSlotNumber(string slot, out int number) =>
        int.TryParse(slot, CultureInfo.InvariantCulture, out number);
}
