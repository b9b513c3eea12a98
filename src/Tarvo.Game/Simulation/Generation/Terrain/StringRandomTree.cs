namespace ZoServer.Simulation;

/// <summary>A weighted pick: each node divides its range among its children, and the leaves hold the answers.</summary>
[MessagePackObject]
public sealed class StringRandomTree
{
    [Key(0)] public string? defaultItem;

    /// <summary>The node's share of its parent's range; not read at the root.</summary>
    [Key(1)] public float probability;

    [Key(2)] public List<StringRandomTree> subItems = [];

    /// <summary>Names that share a leaf's range evenly, when it has no <see cref="defaultItem"/>.</summary>
    [Key(3)] public List<string>? defaultItemList;

    /// <summary>The name on which the value falls; null in a part of the range that no leaf covers.</summary>
    public string? RandomByValue(float value, float currentStart = 0, float parentRange = 1)
    {
        if (subItems is not { Count: > 0 })
            return PickFromLeaf(value, currentStart, parentRange);

        foreach (var child in subItems)
        {
            float range = child.probability * parentRange;
            if (child.RandomByValue(value, currentStart, range) is { } pick)
                return pick;
            currentStart += range;
        }

        return null;
    }

    private string? PickFromLeaf(float value, float start, float range)
    {
        if (value < start || value >= start + range)
            return null;
        if (!string.IsNullOrEmpty(defaultItem))
            return defaultItem;
        if (defaultItemList is not { Count: > 0 } names)
            return null;

        return names[Math.Clamp((int)((value - start) / range * names.Count), 0, names.Count - 1)];
    }
}
