namespace ZoCore.Utils;

/// <summary>The square grid, as used for windows of chunks.</summary>
public sealed class SquareNeighborGetter : INeighborGetter
{
    private static readonly Int2[] Dirs = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    public IEnumerable<Int2> Around(Int2 center, int radius = 1) => AroundFill(center, radius, radius);

    public IEnumerable<Int2> AroundFill(Int2 center, int radius, int startRadius = 0)
    {
        if (startRadius <= 0 && radius >= 0)
            yield return center;

        for (var ring = Math.Max(startRadius, 1); ring <= radius; ring++)
        {
            var cell = center - new Int2(ring, ring);
            foreach (var step in Dirs)
            {
                for (var i = 0; i < 2 * ring; i++, cell += step)
                    yield return cell;
            }
        }
    }

    public IReadOnlyList<Int2> AroundDirs() => [.. Dirs];

    /// <summary>Whether two cells touch or are the same; the radius is not consulted.</summary>
    public bool IsNeighbor(Int2 a, Int2 b, int radius = 1) =>
        Math.Abs((long)a.x - b.x) <= 1 && Math.Abs((long)a.y - b.y) <= 1;
}
