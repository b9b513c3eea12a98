namespace ZoServer.Data;

/// <summary>Finding, taking, adding and moving stacks by address. None of these creates or loses an item.</summary>
public static class IHasBackpackExt
{
    public static ItemStack? GetItemStack(this IHasBackpack self, ItemStackDesc stackDesc) =>
        self.GetItemStack(stackDesc, out _);

    public static ItemStack? GetItemStack(this IHasBackpack self, ItemStackDesc stackDesc, out ZoBackpack? backpack)
    {
        backpack = self.GetBackpack(stackDesc.BackpackDesc);
        return backpack?.GetStackByUuid(stackDesc.StackUuid);
    }

    /// <summary>Takes up to <paramref name="count"/> items off a stack, as a new stack; NaN takes nothing.</summary>
    [ZoFriendWrite(nameof(ICanWriteBackpack), nameof(IHasBackpackExt))]
    public static ItemStack? RemoveItemStack(
        this IHasBackpack self, ItemStackDesc stackDesc, float count = float.MaxValue)
    {
        if (self.GetItemStack(stackDesc, out var backpack) is not { } stack || backpack is null)
            return null;

        var taken = TakenOf(stack, count);
        stack.ItemCount -= taken;
        if (ItemCounts.IsUsedUp(stack.ItemCount))
            backpack.RemoveStackByUuid(stackDesc.StackUuid);
        return stack.CloneAsNew(taken);
    }

    /// <summary>Stores a stack, or a copy with a new uuid, or merges it into a namesake.</summary>
    [ZoFriendWrite(nameof(ICanWriteBackpack), nameof(IHasBackpackExt))]
    public static bool AddStack(
        this IHasBackpack self, ItemStack stack, BackpackDesc desc, out ItemStack outStack, bool copy = true)
    {
        outStack = copy ? stack.CloneAsNew(stack.ItemCount) : stack;
        outStack.Uuid ??= ItemStack.NewUuid();
        return self.GetBackpack(desc) is { } backpack && backpack.TryAddStack(outStack, out _);
    }

    /// <summary>Moves up to <paramref name="srcCount"/> items of a stack to another backpack.</summary>
    /// <remarks>
    /// When the piece merges into a stack of the target, no stack carries <paramref name="finalUuid"/>.
    /// </remarks>
    [ZoFriendWrite(nameof(ICanWriteBackpack), nameof(IHasBackpackExt))]
    public static bool MoveStack(
        this IHasBackpack self,
        ItemStackDesc stackDesc,
        BackpackDesc target,
        [NotNullWhen(true)] out string? finalUuid,
        [NotNullWhen(true)] out ItemStack? movedStack,
        float srcCount = float.MaxValue)
    {
        finalUuid = null;
        movedStack = null;
        if (self.GetBackpack(target) is not { } arrival || self.GetItemStack(stackDesc) is not { } source)
            return false;

        // What the target would refuse, an item without a template or a count past the largest float, is not taken.
        if (!arrival.CanAdd(source.ItemName, TakenOf(source, srcCount)))
            return false;

        movedStack = self.RemoveItemStack(stackDesc, srcCount);
        if (movedStack is null || ItemCounts.IsNothing(movedStack.ItemCount))
            return false;

        finalUuid = movedStack.Uuid;
        return self.AddStack(movedStack, target, out _, copy: false);
    }

    /// <summary>How much a take of <paramref name="count"/> gets from the stack; NaN and negatives get nothing.</summary>
    private static float TakenOf(ItemStack stack, float count) => count > 0 ? Math.Min(count, stack.ItemCount) : 0;
}
