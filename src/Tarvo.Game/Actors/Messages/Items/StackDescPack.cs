namespace ZoServer.Actors;

/// <summary>One entry of a trade list.</summary>
[MessagePackObject]
public sealed partial class StackDescPack
{
    [Key(0)] public ItemStackDesc Desc;

    /// <summary>The stack as the player saw it.</summary>
    [Key(1)] public ItemStack? ExpectedStack;

    [Key(2)] public float ItemCount;
}
