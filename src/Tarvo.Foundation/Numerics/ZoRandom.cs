namespace ZoCore.Numerics;

/// <summary>The source of gameplay choices, different on every run; any thread may draw from it.</summary>
public static class ZoRandom
{
    private static readonly Lock Gate = new();
    private static Random s_random = new();

    /// <summary>Makes the draws that follow repeatable.</summary>
    public static void Reseed(int seed)
    {
        lock (Gate)
            s_random = new Random(seed);
    }

    /// <summary>A value in [0, 1).</summary>
    public static double NextDouble()
    {
        lock (Gate)
            return s_random.NextDouble();
    }

    /// <summary>A value from a to b; narrowing the draw lets b itself come out once in about 2^25.</summary>
    public static float Range(float a, float b) => (b - a) * (float)NextDouble() + a;

    public static T Choose<T>(IEnumerable<T> list) => Choose(list, NextDouble());

    /// <summary>The element that a draw in [0, 1) picks.</summary>
    public static T Choose<T>(IEnumerable<T> list, double randValue)
    {
        var items = list as IReadOnlyList<T> ?? [.. list];
        return items[(int)(items.Count * randValue)];
    }
}
