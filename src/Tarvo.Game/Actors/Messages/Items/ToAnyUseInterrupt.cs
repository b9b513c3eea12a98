namespace ZoServer.Actors;

/// <summary>The use of an item was cut short.</summary>
[MessagePackObject]
public sealed class ToAnyUseInterrupt
{
    [Key(0)] public string? OwnerUuid;
    [Key(1)] public ItemStack? Stack;
    [Key(2)] public bool IsValid;
}
