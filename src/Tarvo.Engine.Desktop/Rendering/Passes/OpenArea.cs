using System.Numerics;

namespace Tarvo.Engine.Desktop;

/// <summary>A rectangle of whole pixels, counted from the bottom left.</summary>
internal readonly record struct PixelRect(int Left, int Bottom, int Width, int Height);

/// <summary>What is left of a picture once some rectangles are taken out of it.</summary>
internal static class OpenArea
{
    /// <summary>
    /// Rectangles that do not overlap and together cover every pixel of the picture outside the holes, and none inside.
    /// A hole takes only the pixels that lie wholly within it.
    /// </summary>
    public static List<PixelRect> Outside(IReadOnlyList<(Vector2 Low, Vector2 High)> holes, int width, int height)
    {
        var whole = new List<(int Left, int Bottom, int Right, int Top)>();
        foreach (var (low, high) in holes)
        {
            var left = Math.Max(0, (int)MathF.Ceiling(low.X));
            var bottom = Math.Max(0, (int)MathF.Ceiling(low.Y));
            var right = Math.Min(width, (int)MathF.Floor(high.X));
            var top = Math.Min(height, (int)MathF.Floor(high.Y));
            if (right > left && top > bottom)
                whole.Add((left, bottom, right, top));
        }

        if (whole.Count == 0)
            return [new PixelRect(0, 0, width, height)];

        // Cut the picture into bands where no hole begins or ends; in each, the open spans between the holes.
        var edges = whole.SelectMany(hole => new[] { hole.Bottom, hole.Top }).Append(0).Append(height)
            .Distinct().Order().ToList();
        var open = new List<PixelRect>();
        var spans = new List<(int From, int To)>();
        for (var i = 0; i + 1 < edges.Count; i++)
        {
            var (bottom, top) = (edges[i], edges[i + 1]);
            spans.Clear();
            var x = 0;
            foreach (var hole in whole.Where(hole => hole.Bottom <= bottom && hole.Top >= top).OrderBy(hole => hole.Left))
            {
                if (hole.Left > x)
                    spans.Add((x, hole.Left));
                x = Math.Max(x, hole.Right);
            }

            if (x < width)
                spans.Add((x, width));
            foreach (var (from, to) in spans)
                Extend(open, new PixelRect(from, bottom, to - from, top - bottom));
        }

        return open;
    }

    /// <summary>Adds a rectangle, joined to one just below it that spans the same columns.</summary>
    private static void Extend(List<PixelRect> open, PixelRect next)
    {
        var below = open.FindIndex(rect =>
            rect.Left == next.Left && rect.Width == next.Width && rect.Bottom + rect.Height == next.Bottom);
        if (below < 0)
            open.Add(next);
        else
            open[below] = open[below] with { Height = open[below].Height + next.Height };
    }
}
