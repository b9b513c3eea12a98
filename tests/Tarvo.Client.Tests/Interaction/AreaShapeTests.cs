namespace Tarvo.Client.Tests.Interaction;

/// <summary>The units that a drag marks: every unit inside the shape between its corners, and nothing else.</summary>
public sealed class AreaShapeTests
{
    private static readonly float Sqrt3Over2 = MathF.Sqrt(3) / 2;

    /// <summary>Along a row, a column, a diagonal, a long thin band and across the origin, either way round.</summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2, 3, 9, 3)]
    [InlineData(4, -2, 4, 7)]
    [InlineData(-5, -4, 6, 5)]
    [InlineData(10, 12, -3, -1)]
    [InlineData(1, 0, 30, 2)]
    public void A_rectangle_takes_in_each_unit_whose_centre_lies_in_the_box_of_its_corners(
        int startX, int startZ, int endX, int endZ)
    {
        var (start, end) = (new Int2(startX, startZ), new Int2(endX, endZ));
        var (a, b) = (Lattice(start), Lattice(end));
        var (min, max) = (Vector2.Min(a, b) - new Vector2(0.1f), Vector2.Max(a, b) + new Vector2(0.1f));
        var expected = new HashSet<Int2>();
        for (var x = Math.Min(startX, endX) - 20; x <= Math.Max(startX, endX) + 20; x++)
        {
            for (var z = Math.Min(startZ, endZ) - 3; z <= Math.Max(startZ, endZ) + 3; z++)
            {
                var point = Lattice(new Int2(x, z));
                if (point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y)
                    expected.Add(new Int2(x, z));
            }
        }

        var marked = MultiOperatePanel.CalcRectUnits(start, end);
        Assert.Equal(marked.Count, marked.Distinct().Count());
        Assert.Equal(expected, marked.ToHashSet());
        Assert.Equal(expected, MultiOperatePanel.CalcRectUnits(end, start).ToHashSet());
        Assert.Contains(start, marked);
        Assert.Contains(end, marked);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 1)]
    [InlineData(0, 0, 1, 0, 7)]
    [InlineData(3, -2, 3, 1, 37)]
    public void A_hexagon_takes_in_every_unit_as_near_to_the_start_as_the_end(
        int startX, int startZ, int endX, int endZ, int count)
    {
        var (start, end) = (new Int2(startX, startZ), new Int2(endX, endZ));
        var marked = MultiOperatePanel.CalcHexaUnits(start, end);
        var reach = ZoTools.HexDistance(start, end);

        Assert.Equal(count, marked.Distinct().Count());
        Assert.All(marked, unit => Assert.InRange(ZoTools.HexDistance(start, unit), 0, reach));
        Assert.Contains(end, marked);
    }

    private static Vector2 Lattice(Int2 unit) => new(unit.x + (unit.y / 2f), Sqrt3Over2 * unit.y);
}
