namespace Tarvo.Engine;

/// <summary>
/// How much land lies around each spot, kept up as ground comes and goes; the sea draws its shallows from it.
/// The map repeats across the world, further apart than anyone can see.
/// </summary>
internal static class ShoreMap
{
    public const int Size = 512;
    public const float WorldSize = 256;

    private const float TexelsPerUnit = Size / WorldSize;
    private const float Reach = 2.2f;
    private const int Full = 1 << 16;

    /// <summary>Ground that lies higher or lower is parked in a pool or sunk, and no coast.</summary>
    private const float CoastHeight = 1;

    private static readonly int[] Sums = new int[Size * Size];

    /// <summary>0 on the open sea, about half at a coast and 255 inland; rows run along +Z.</summary>
    public static byte[] Land { get; } = new byte[Size * Size];

    public static int Version { get; private set; }

    /// <summary>Adds a patch of land, or takes it away again when the area is negative.</summary>
    public static void Add(Vector3 center, float area)
    {
        if (area == 0 || MathF.Abs(center.Y) > CoastHeight)
            return;

        // The bump (1 - r²)² holds a third of its circle's area.
        var peak = Full * area * 3 / (MathF.PI * Reach * Reach);
        var middle = new Vector2(center.X, center.Z) * TexelsPerUnit - new Vector2(0.5f);
        const float Radius = Reach * TexelsPerUnit;
        for (var z = (int)MathF.Ceiling(middle.Y - Radius); z <= middle.Y + Radius; z++)
        {
            for (var x = (int)MathF.Ceiling(middle.X - Radius); x <= middle.X + Radius; x++)
            {
                var bump = MathF.Max(0, 1 - Vector2.DistanceSquared(new Vector2(x, z), middle) / (Radius * Radius));
                var index = (z & (Size - 1)) * Size + (x & (Size - 1));
                Sums[index] += (int)(peak * bump * bump);
                Land[index] = (byte)Math.Clamp(Sums[index] >> 8, 0, byte.MaxValue);
            }
        }

        Version++;
    }
}
