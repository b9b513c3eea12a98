namespace ZoCore.Utils;

// Walks over the grid. Their order is behaviour: callers take the first free cell and turn by index.
public static partial class ZoTools
{
    /// <summary>The six steps to a neighbour, each 60° on from the last, from +Z towards +X.</summary>
    public static readonly IReadOnlyList<Int2> HexDirs = HexWalk.Steps.AsReadOnly();

    public static readonly IReadOnlyList<Int3> HexDirs3 = [.. HexWalk.Steps.Select(step => step.AsInt3xz())];

    public static readonly INeighborGetter DefaultNeighborGetter = new HexNeighborGetter();

    public static readonly INeighborGetter SquareNeighborGetter = new SquareNeighborGetter();

    public static IEnumerable<Int3> YieldHexagonAround(Int3 center, int radius = 1)
    {
        foreach (var cell in YieldHexagonAround(center.xz(), radius))
            yield return cell.AsInt3xz(center.y);
    }

    /// <summary>The ring at exactly <paramref name="radius"/>, clockwise from (0, radius).</summary>
    public static HexWalk YieldHexagonAround(Int2 center, int radius = 1) => new(center, radius, radius);

    /// <summary>The rings from <paramref name="startRadius"/> to <paramref name="radius"/>, inner first.</summary>
    public static HexWalk YieldFillHexagonAround(Int2 center, int radius, int startRadius = 0) =>
        new(center, startRadius, radius);

    /// <summary>The number of steps between two units.</summary>
    public static long HexDistance(Int2 a, Int2 b)
    {
        long dx = (long)a.x - b.x, dz = (long)a.y - b.y;
        return (Math.Abs(dx) + Math.Abs(dz) + Math.Abs(dx + dz)) / 2;
    }

    public static bool IsNeighbor(Int3 a, Int3 b, int radius = 1) => IsNeighbor(a.xz(), b.xz(), radius);

    /// <summary>Whether another unit lies within <paramref name="radius"/> steps.</summary>
    public static bool IsNeighbor(Int2 a, Int2 b, int radius = 1) => a != b && HexDistance(a, b) <= radius;

    /// <summary>A depth-first fill of at most <paramref name="loopLimit"/> cells; the start is never tested.</summary>
    public static IEnumerable<Int2> Flood(
        Int2 start, Func<Int2, bool> isBarrier, int loopLimit = 10_000, INeighborGetter? neighborGetter = null)
    {
        neighborGetter ??= DefaultNeighborGetter;
        var visited = new HashSet<int> { start.ToInt };
        var pending = new Stack<Int2>([start]);
        for (var count = 0; count < loopLimit && pending.TryPop(out var cell); count++)
        {
            yield return cell;
            foreach (var next in neighborGetter.Around(cell))
            {
                if (visited.Contains(next.ToInt) || isBarrier(next))
                    continue;

                visited.Add(next.ToInt);
                pending.Push(next);
            }
        }
    }
}
