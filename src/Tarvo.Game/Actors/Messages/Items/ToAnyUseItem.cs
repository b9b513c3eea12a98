namespace ZoServer.Actors;

/// <summary>Uses an item from a backpack.</summary>
[MessagePackObject]
public sealed class ToAnyUseItem
{
    [Key(0)] public string? OwnerUuid;
    [Key(1)] public ItemStack? Stack;
    [Key(2)] public bool IsValid;
    [Key(3)] public string? UseTag;
}
