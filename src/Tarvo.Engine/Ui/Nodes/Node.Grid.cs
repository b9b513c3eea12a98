/*
 * Breaks the flowing children into lines and measures or places them. RunGrid does both jobs:
 * ContentHeight calls it without an origin and PlaceContent with one, so the measured height and
 * the placed lines come from the same FillLine. CellWidth decides between equal cells, when
 * Columns is set, and cells as wide as their children.
 */
namespace Tarvo.Engine.Ui;

public partial class Node
{
    /// <summary>The width that a wrapping grid asks for at most; it takes more when it is given more.</summary>
    private const float WidestWrappingGrid = 640;

    private float GridWidth()
    {
        // Cells are equal, so the widest child sets them all: three columns of 50 with spacing 8
        // ask for 166.
        if (Columns > 0)
            return WidestChild() * Columns + Spacing * (Columns - 1);

        var width = Gaps;
        foreach (var child in flowing)
            width += child.WantedWidth();
        return MathF.Min(width, MathF.Max(WidestWrappingGrid, WidestChild()));
    }

    /// <summary>Answers the height of the grid's lines, and places them when given an origin.</summary>
    private float RunGrid(Vector2? origin, float width)
    {
        var y = 0f;
        for (var first = 0; first < flowing.Count;)
        {
            var (end, line) = FillLine(first, width);
            if (origin is { } topLeft)
                PlaceLine(first, end, topLeft + new Vector2((width - line.X) * ShareOf(Justify), y), width, line.Y);
            y += line.Y + Spacing;
            first = end;
        }

        // The loop adds a spacing after the last line too, which is taken off here; the maximum
        // covers a grid without children.
        return MathF.Max(0, y - Spacing);
    }

    private (int End, Vector2 Size) FillLine(int first, float width)
    {
        // Starting at minus one spacing cancels the spacing added with the first cell.
        var (end, size) = (first, new Vector2(-Spacing, 0));
        for (; end < flowing.Count; end++)
        {
            var child = flowing[end];
            var cell = CellWidth(child, width);
            var isFull = Columns > 0 ? end - first == Columns : size.X + Spacing + cell > width + FitSlack;
            // A line takes at least one child, however wide. Otherwise end would stay at first and
            // RunGrid would loop forever.
            if (isFull && end > first)
                break;

            size = new Vector2(size.X + Spacing + cell, MathF.Max(size.Y, child.WantedHeight(child.Width ?? cell)));
        }

        return (end, size);
    }

    private void PlaceLine(int first, int end, Vector2 at, float width, float height)
    {
        for (var i = first; i < end; i++)
        {
            var child = flowing[i];
            var cell = new Vector2(CellWidth(child, width), height);
            // A child's own width or height wins over the cell's, and the difference is split
            // evenly to centre it.
            var size = new Vector2(child.Width ?? cell.X, child.Height ?? cell.Y);
            child.Place(at + (cell - size) / 2, size);
            at.X += cell.X + Spacing;
        }
    }

    private float CellWidth(Node child, float width) =>
        Columns > 0
            ? (width - Spacing * (Columns - 1)) / Columns
            : child.Width ?? MathF.Min(child.WantedWidth(), width);
}
