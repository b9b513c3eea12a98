namespace ZoServer.Actors;

/// <summary>Drops part of a stack on the ground.</summary>
[MessagePackObject]
public struct ToAnyAddDropItem
{
    [Key(0)] public ItemStack? Stack;
    [Key(1)] public Int2 Pos;
    [Key(2)] public string? Team;
    [Key(3)] public ItemStackDesc StackDesc;
}
