namespace ZoServer.World;

/// <summary>A unit that a search has met, and the way back to its start.</summary>
public sealed class AstarNode : IComparable<AstarNode>
{
    public Int2 pos;
    public AstarNode? parent;

    /// <summary>The squared distance to the search's end, in world units.</summary>
    public float weight = float.MaxValue;

    public int CompareTo(AstarNode? other) => other is null ? 1 : weight.CompareTo(other.weight);
}
