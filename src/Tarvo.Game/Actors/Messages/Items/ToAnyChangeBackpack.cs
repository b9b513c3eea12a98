namespace ZoServer.Actors;

/// <summary>A stack entered or left a backpack.</summary>
[MessagePackObject]
public struct ToAnyChangeBackpack
{
    [Key(0)] public ItemStackDesc Desc;
    [Key(1)] public ListChangeEvent Event;
    [Key(2)] public ItemStack? Stack;
}
