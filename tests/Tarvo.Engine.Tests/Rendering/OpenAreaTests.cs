using System.Numerics;
using Tarvo.Engine.Desktop;

namespace Tarvo.Engine.Tests;

public class OpenAreaTests
{
    private const int Width = 40;
    private const int Height = 24;

    public static TheoryData<float[], int> Holes => new()
    {
        { [], 1 },
        // A panel in the middle leaves a band below and above and a strip on each side.
        { [10, 5, 30, 20], 4 },
        // Edges that fall inside a pixel leave that pixel open.
        { [10.5f, 5.2f, 30.9f, 19.99f], 4 },
        // A panel against the right edge and one past the top and left.
        { [28, 0, 40, 24, -5, 18, 12, 30], 2 },
        // Overlapping, touching and nested holes, one thinner than a pixel.
        { [4, 4, 20, 12, 16, 8, 30, 18, 30, 8, 36, 18, 6, 6, 10, 10, 2.2f, 20, 2.8f, 23], 6 },
        // Holes that cover everything between them.
        { [0, 0, 20, 24, 20, 0, 40, 24], 0 },
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void CoversEachOpenPixelOnceAndNoHiddenOne(float[] corners, int rectangles)
    {
        var holes = ToHoles(corners);
        var open = OpenArea.Outside(holes, Width, Height);

        AssertCoversExactly(holes, open);
        Assert.Equal(rectangles, open.Count);
    }

    [Fact]
    public void ScatteredHolesLeaveExactlyTheRest()
    {
        var random = new Random(7);
        for (var round = 0; round < 200; round++)
        {
            var corners = Enumerable.Range(0, random.Next(1, 6))
                .SelectMany(_ =>
                {
                    var (x, y) = (random.NextSingle() * 50 - 5, random.NextSingle() * 34 - 5);
                    return new[] { x, y, x + random.NextSingle() * 25, y + random.NextSingle() * 15 };
                })
                .ToArray();
            var holes = ToHoles(corners);
            AssertCoversExactly(holes, OpenArea.Outside(holes, Width, Height));
        }
    }

    private static List<(Vector2 Low, Vector2 High)> ToHoles(float[] corners) =>
        corners.Chunk(4).Select(c => (new Vector2(c[0], c[1]), new Vector2(c[2], c[3]))).ToList();

    private static void AssertCoversExactly(List<(Vector2 Low, Vector2 High)> holes, List<PixelRect> open)
    {
        var covered = new int[Width, Height];
        foreach (var rect in open)
        {
            Assert.True(rect is { Left: >= 0, Bottom: >= 0, Width: > 0, Height: > 0 }, $"{rect}");
            Assert.True(rect.Left + rect.Width <= Width && rect.Bottom + rect.Height <= Height, $"{rect}");
            for (var x = rect.Left; x < rect.Left + rect.Width; x++)
                for (var y = rect.Bottom; y < rect.Bottom + rect.Height; y++)
                    covered[x, y]++;
        }

        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                var hidden = holes.Any(hole =>
                    hole.Low.X <= x && x + 1 <= hole.High.X && hole.Low.Y <= y && y + 1 <= hole.High.Y);
                Assert.True(covered[x, y] == (hidden ? 0 : 1), $"pixel {x}, {y}: covered {covered[x, y]} times");
            }
    }
}
