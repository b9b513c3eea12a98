namespace ZoServer.Actors;

public sealed partial class StackDescPack
{
    /// <summary>Whether the stack is still what the player saw, and the count is a real amount.</summary>
    public bool IsValid(IHasBackpack whoHasBackpack) =>
        float.IsFinite(ItemCount)
        && ItemCount > 0
        && ExpectedStack is { } expected
        && whoHasBackpack.GetItemStack(Desc) is { } stored
        && stored.ItemName == expected.ItemName
        && stored.Quality == expected.Quality;
}
