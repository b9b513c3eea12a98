namespace ZoServer.Actors;

public sealed partial class StackDescPack
{
    /// <summary>
    /// Whether the stack still holds the item the player saw, and the count is a real amount. What else the player
    /// saw, such as its quality, does not count: a trade prices the stack as it is.
    /// </summary>
    public bool IsValid(IHasBackpack whoHasBackpack) =>
        float.IsFinite(ItemCount)
        && ItemCount > 0
        && ExpectedStack is { } expected
        && whoHasBackpack.GetItemStack(Desc) is { } stored
        && stored.ItemName == expected.ItemName;
}
