using System.Collections.Concurrent;

namespace ZoCore.Numerics;

/// <summary>Seeded noise. Single precision, in this order of operations: terrain depends on it.</summary>
public sealed class ZoPerlin(int seed)
{
    public readonly int seed = seed;
    public readonly GridRandom gridRandom = new(seed);

    private readonly ConcurrentDictionary<Int2, Vector2> _cache = new();

    public static float Fade(float t) => t * (t * t) * (t * (t * 6 - 15) + 10);

    /// <summary>Gradient noise with the lattice spacing <paramref name="size"/>, from about 0.15 to 0.85.</summary>
    public float Perlin(float x, float z, float size)
    {
        float xs = x / size, zs = z / size;
        int xi = ZoTools.FloorToInt(xs), zi = ZoTools.FloorToInt(zs);
        var fadeZ = Fade(zs - zi);
        var left = ZoTools.Lerp(CalcGradValue(xi, zi, xs, zs), CalcGradValue(xi, zi + 1, xs, zs), fadeZ);
        var right = ZoTools.Lerp(CalcGradValue(xi + 1, zi, xs, zs), CalcGradValue(xi + 1, zi + 1, xs, zs), fadeZ);
        return (ZoTools.Lerp(left, right, Fade(xs - xi)) + 1) * 0.5f;
    }

    /// <summary>Value noise that walks once around the orders start to end - 1 as nValue goes from 0 to 1.</summary>
    public float Perlin1D(int start, int end, float nValue)
    {
        if (ZoTools.Approximately(nValue, 1))
            return (float)gridRandom.DirectRandomDouble(start);

        var position = (end - start) * nValue + start;
        var order = ZoTools.FloorToInt(position);
        var from = (float)gridRandom.DirectRandomDouble(order);
        var to = (float)gridRandom.DirectRandomDouble(order + 1 == end ? start : order + 1);
        return ZoTools.Lerp(from, to, Fade(position - order));
    }

    public Vector2 CalcGrad(int xi, int zi) => _cache.GetOrAdd(new Int2(xi, zi), Gradient, gridRandom);

    public float CalcGradValue(int xi, int zi, float xn, float zn)
    {
        var gradient = CalcGrad(xi, zi);
        return gradient.X * (xn - xi) + gradient.Y * (zn - zi);
    }

    private static Vector2 Gradient(Int2 point, GridRandom random)
    {
        var angle = (float)(random.RandomDoubleByGrid(point.x, point.y) * Math.PI * 2);

        // Narrowed from double, since the last bit of a single-precision sine differs between systems.
        return new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
    }
}
