namespace ZoCore.Numerics;

/// <summary>Stateless randomness for world generation: equal seeds and places give equal values.</summary>
public sealed class GridRandom(int seed)
{
    private const uint Multiplier = 1_664_525;
    private const uint Increment = 1_013_904_223;

    public readonly int seed = seed;

    /// <remarks>Halves before it multiplies, unlike the textbook pairing, and so collides. Terrain depends on it.</remarks>
    public static int CantorPair(int x, int z) => z + ((x + z) >> 1) * (x + z + 1);

    public static int SignedCantorPair(int x, int z) => CantorPair(ZigZag(x), ZigZag(z));

    /// <summary>The hash of a cell, in [0, 1).</summary>
    public double RandomDoubleByGrid(int x, int z)
    {
        var hash = ((uint)x * 0x1F1F1F1F) ^ ((uint)z * 0x9E3779B9) ^ ((uint)seed * 0x85EBCA6B);
        return (hash * Multiplier + Increment) / (double)(1L << 32);
    }

    public double Generate(int x, int y) => RandomDoubleByGrid(x, y);

    /// <summary>The first draw of a generator seeded for this index.</summary>
    public double DirectRandomDouble(int order) => SeededRandom.FirstDouble(order + seed);

    public double SingleRandom(int order) => DirectRandomDouble(order);

    private static int ZigZag(int v) => (v << 1) ^ (v >> 31);
}
