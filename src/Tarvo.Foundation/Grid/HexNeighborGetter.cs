/*
 * Adapts the hexagonal walks of ZoTools to INeighborGetter; returning a HexWalk through the
 * interface boxes it.
 */
namespace ZoCore.Utils;

/// <summary>The hexagonal grid of map units.</summary>
public sealed class HexNeighborGetter : INeighborGetter
{
    public IEnumerable<Int2> Around(Int2 center, int radius = 1) => ZoTools.YieldHexagonAround(center, radius);

    public IEnumerable<Int2> AroundFill(Int2 center, int radius, int startRadius = 0) =>
        ZoTools.YieldFillHexagonAround(center, radius, startRadius);

    public IReadOnlyList<Int2> AroundDirs() => ZoTools.HexDirs;

    /// <summary>
    /// Equal cells give false, whatever the radius.
    /// </summary>
    public bool IsNeighbor(Int2 a, Int2 b, int radius = 1) => ZoTools.IsNeighbor(a, b, radius);
}
