namespace Tarvo.Engine;

/// <summary>
/// The light that the lamps of a shot cast on the level ground, one texel every few hand-breadths over a square that
/// holds the reach of them all. Without a graphics card, summing every lamp at every pixel of the ground is the
/// dearest part of a frame after dusk; the ground sheet looks its lamplight up here instead, smoothed between texels,
/// while everything else keeps the exact sum.
/// </summary>
/// <remarks>
/// A texel holds, for each channel, the square root of the light over <see cref="Scale"/>, which keeps the dim edge of
/// a pool of light smooth in eight bits. The sum is the one the shaders make, for a face turned up at height 0.
/// </remarks>
internal sealed class LampMap
{
    public const int Size = 256;

    /// <summary>The most light that a texel holds.</summary>
    public const int Scale = 4;

    /// <summary>Texels are never finer than this, so that a single small lamp does not fill the whole square.</summary>
    public const float FinestTexel = 0.15f;

    /// <summary>Clear texels kept around the reach, so that what lies beyond the square reads as no light.</summary>
    private const int Margin = 2;

    private readonly Vector3[] sums = new Vector3[Size * Size];

    /// <summary>The rectangles of texels that a lamp reached, in this painting and in the one before.</summary>
    private List<(int Left, int Top, int Right, int Bottom)> lit = [], litBefore = [];

    public LampMap()
    {
        for (var i = 3; i < Texels.Length; i += 4)
            Texels[i] = byte.MaxValue;
    }

    /// <summary>RGBA rows from the low corner of the square along x, one after another along z.</summary>
    public byte[] Texels { get; } = new byte[Size * Size * 4];

    /// <summary>
    /// A rectangle that holds every texel that the last painting wrote, as columns and rows from the low corner, the
    /// high ends left out.
    /// </summary>
    public (int Left, int Top, int Right, int Bottom) Changed { get; private set; }

    /// <summary>The square that the map of these lamps covers: its low corner on x and z, and its side.</summary>
    public static (Vector2 Origin, float Side) AreaOf(ReadOnlySpan<(Vector3 Position, float Range, Vector3 Energy)> lamps)
    {
        if (lamps.IsEmpty)
            return (Vector2.Zero, Size * FinestTexel);

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (position, range, _) in lamps)
        {
            var reach = MathF.Max(range, Lighting.MinimumRange);
            low = Vector2.Min(low, new Vector2(position.X - reach, position.Z - reach));
            high = Vector2.Max(high, new Vector2(position.X + reach, position.Z + reach));
        }

        var span = high - low;
        var side = MathF.Max(MathF.Max(span.X, span.Y) * Size / (Size - 2 * Margin), Size * FinestTexel);
        return ((low + high - new Vector2(side)) / 2, side);
    }

    /// <summary>
    /// Sums the lamps into the texels. Only those around a lamp of this painting or of the one before are written;
    /// the rest stay dark.
    /// </summary>
    public void Paint(ReadOnlySpan<(Vector3 Position, float Range, Vector3 Energy)> lamps)
    {
        (lit, litBefore) = (litBefore, lit);
        foreach (var part in litBefore)
            Clear(part);

        lit.Clear();
        var (origin, side) = AreaOf(lamps);
        var texel = side / Size;
        foreach (var (position, range, energy) in lamps)
            Add(position - new Vector3(origin.X, 0, origin.Y), MathF.Max(range, Lighting.MinimumRange), energy, texel);

        Changed = (Size, Size, 0, 0);
        foreach (var parts in (ReadOnlySpan<List<(int, int, int, int)>>)[lit, litBefore])
        {
            foreach (var part in parts)
            {
                Store(part);
                Changed = (Math.Min(Changed.Left, part.Item1), Math.Min(Changed.Top, part.Item2),
                    Math.Max(Changed.Right, part.Item3), Math.Max(Changed.Bottom, part.Item4));
            }
        }
    }

    /// <summary>The falloff and the turn towards the lamp are those of the shaders' own sum.</summary>
    private void Add(Vector3 lamp, float range, Vector3 energy, float texel)
    {
        var inverse = 1 / (range * range);
        var facing = Math.Clamp(0.55f + lamp.Y * 0.6f, 0, 1);
        var (first, last) = (Cell(lamp.X - range, texel), Cell(lamp.X + range, texel));
        var (nearest, farthest) = (Cell(lamp.Z - range, texel), Cell(lamp.Z + range, texel));
        lit.Add((first, nearest, last + 1, farthest + 1));
        for (var row = nearest; row <= farthest; row++)
        {
            var along = (row + 0.5f) * texel - lamp.Z;
            for (var column = first; column <= last; column++)
            {
                var across = (column + 0.5f) * texel - lamp.X;
                var near = 1 - (across * across + lamp.Y * lamp.Y + along * along) * inverse;
                if (near > 0)
                    sums[row * Size + column] += energy * (near * near * near * facing);
            }
        }
    }

    private void Clear((int Left, int Top, int Right, int Bottom) part)
    {
        for (var row = part.Top; row < part.Bottom; row++)
            Array.Clear(sums, row * Size + part.Left, part.Right - part.Left);
    }

    private void Store((int Left, int Top, int Right, int Bottom) part)
    {
        for (var row = part.Top; row < part.Bottom; row++)
        {
            for (var index = row * Size + part.Left; index < row * Size + part.Right; index++)
            {
                var shown = Vector3.SquareRoot(Vector3.Min(sums[index] / Scale, Vector3.One)) * 255;
                Texels[index * 4] = (byte)(shown.X + 0.5f);
                Texels[index * 4 + 1] = (byte)(shown.Y + 0.5f);
                Texels[index * 4 + 2] = (byte)(shown.Z + 0.5f);
            }
        }
    }

    private static int Cell(float at, float texel) => Math.Clamp((int)MathF.Floor(at / texel), 0, Size - 1);
}
