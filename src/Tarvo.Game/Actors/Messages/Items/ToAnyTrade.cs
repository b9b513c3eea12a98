namespace ZoServer.Actors;

/// <summary>Exchanges stacks between the player's (left) and a trader's (right) backpack.</summary>
[MessagePackObject]
public sealed class ToAnyTrade
{
    [Key(0)] public List<StackDescPack>? LeftList;
    [Key(1)] public List<StackDescPack>? RightList;
    [Key(2)] public BackpackDesc LeftBackpackDesc;
    [Key(3)] public BackpackDesc RightBackpackDesc;
    [Key(4)] public bool IsValid;
}
