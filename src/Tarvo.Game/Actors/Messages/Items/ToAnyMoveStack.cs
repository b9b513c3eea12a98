namespace ZoServer.Actors;

/// <summary>Moves a stack, or part of it, to another backpack.</summary>
[MessagePackObject]
public struct ToAnyMoveStack
{
    [Key(0)] public ItemStackDesc SrcStackDesc;
    [Key(1)] public BackpackDesc TargetPackDesc;
    [Key(3)] public bool Valid;

    /// <summary>0 or less moves the whole stack.</summary>
    [Key(4)] public float SrcCount;
}
