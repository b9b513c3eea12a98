/*
 * Pins the grid arithmetic of ZoTools, partly with fixed numbers and partly with random cells and
 * points drawn by CsCheck. Keys, positions and chunks are checked first, then the neighbour walks
 * and floods, several of them by the order of their cells as well. The tests share no changing
 * state.
 */
using CsCheck;

namespace Tarvo.Foundation.Tests;

public class GridTests
{
    /// <summary>
    /// Shorts are drawn because ToInt keeps 16 bits for each coordinate; a wider value could not
    /// come back from the key.
    /// </summary>
    private static readonly Gen<Int2> Units = Gen.Select(Gen.Short, Gen.Short, (x, z) => new Int2(x, z));

    [Fact]
    public void KeysPackAndUnpack()
    {
        // The first value fills the upper 16 bits and the second the lower: -3 * 65536 + 65531 =
        // -131077, where 65531 is -5 in 16 bits.
        Assert.Equal(-131_077, new Int2(-3, -5).ToInt);
        Assert.Equal(new Int2(5, 9).ToInt, new Int3(5, 7, 9).ToInt);
        Units.Sample(unit => Int2.FromInt(unit.ToInt) == unit);
    }

    [Fact]
    public void BothTestsFindAUnitFromItsCentre() => Units.Sample(unit =>
        ZoTools.PosToUnit(ZoTools.UnitCenter(unit)).xz() == unit && ZoTools.PosInUnit(ZoTools.UnitCenter(unit)).xz() == unit);

    [Fact]
    public void TheHexagonTestPicksTheNearestCentre() => Gen.Select(Gen.Float[-50, 50], Gen.Float[-50, 50]).Sample((x, z) =>
    {
        var point = new Vector3(x, 0, z);
        var picked = ZoTools.PosInUnit(point).xz();
        // The tolerance covers points on an edge, where rounding can make either of two centres
        // the nearer.
        return ZoTools.YieldHexagonAround(picked).All(other => DistanceTo(other) >= DistanceTo(picked) - 1e-4f);

        float DistanceTo(Int2 unit) => Vector3.Distance(point, ZoTools.UnitCenter(unit));
    });

    [Fact]
    public void NegativeCoordinatesFloor()
    {
        Assert.Equal(new Int3(-1, 0, 0), ZoTools.PosToUnit(new Vector3(-0.01f, 0, 0)));
        // The 5 is a power of two: a chunk is 32 cells wide, so -33 falls in chunk -2, where
        // rounding towards zero would give -1.
        Assert.Equal(new Int3(-1, 0, -2), ZoTools.PosUnitToChunkUnit(new Int3(-1, 0, -33), 5));
        Assert.Equal("(2,0,-2) (2,0,-1) (3,0,-2) (3,0,-1)", string.Join(' ', ZoTools.YieldUnitInChunk(new Int3(1, 0, -1), 1)));
        Assert.Equal(int.MinValue, ZoTools.FloorToInt(float.PositiveInfinity));
    }

    [Fact]
    public void TurningSixtyDegreesLeadsToTheNextDirection()
    {
        var turned = ZoTools.RotateVectorAroundY(ZoTools.UnitToPos(ZoTools.HexDirs3[0]), 60);
        Assert.True(turned.Approximately(ZoTools.UnitToPos(ZoTools.HexDirs3[1]), 1e-5f));
    }

    [Fact]
    public void WalksKeepTheirOrder()
    {
        var (hex, square) = (ZoTools.DefaultNeighborGetter, ZoTools.SquareNeighborGetter);
        Assert.Equal(
            "<0,2><1,1><2,0><2,-1><2,-2><1,-2><0,-2><-1,-1><-2,0><-2,1><-2,2><-1,2>", string.Concat(hex.Around(default, 2)));
        Assert.Equal([default, .. ZoTools.HexDirs, .. hex.Around(default, 2)], hex.AroundFill(default, 2));
        Assert.Equal("<-1,-1><-1,0><-1,1><0,1><1,1><1,0><1,-1><0,-1>", string.Concat(square.Around(default)));
        Assert.Equal(25, square.AroundFill(default, 2).Distinct().Count());
        // No cell is a barrier here, so only the limit of 3 ends the flood.
        Assert.Equal("<0,0><-1,1><-2,2>", string.Concat(ZoTools.Flood(default, _ => false, 3)));
        Assert.All([hex, square], grid => Assert.Empty(grid.Around(default, -1).Concat(grid.AroundFill(default, 1, 2))));
    }

    [Fact]
    public void HexNeighboursAreTheDiscWithoutItsCentre()
    {
        var disc = ZoTools.YieldFillHexagonAround(default, 3, 1).ToHashSet();
        Assert.All(
            ZoTools.SquareNeighborGetter.AroundFill(default, 5),
            cell => Assert.Equal(disc.Contains(cell), ZoTools.IsNeighbor(default, cell, 3)));
    }

    /// <summary>
    /// The barriers at distance 3 are not returned, which leaves 1 + 6 + 12 = 19 cells.
    /// </summary>
    [Fact]
    public void AFloodStopsAtBarriers() =>
        Assert.Equal(19, ZoTools.Flood(default, cell => ZoTools.HexDistance(default, cell) == 3).Count());
}
