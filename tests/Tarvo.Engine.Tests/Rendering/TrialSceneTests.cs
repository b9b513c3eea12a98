using Tarvo.Engine.Trial;

namespace Tarvo.Engine.Tests;

public class TrialSceneTests
{
    /// <summary>
    /// The trial's ground is drawn as the game's is, in four triangles a tile; each must face the sky and together
    /// they must fill the hexagon between neighbours one unit apart, or the trial shows holes.
    /// </summary>
    [Fact]
    public void TilesAreWholeHexagonsOfFourUpwardTriangles()
    {
        var hexagon = MathF.Sqrt(3) / 2;
        foreach (var tile in new[] { TrialModels.Grass, TrialModels.Meadow, TrialModels.Sand })
        {
            Assert.Equal(4, tile.TriangleCount);
            Assert.All(Enumerable.Range(0, tile.TriangleCount), i => Assert.True(tile.Normal(i).Y > 0.9999f));
            Assert.Equal(hexagon, tile.Footprint, 4);
            Assert.Equal(1, tile.Bounds.Size.X, 4);
            Assert.Equal(2 / MathF.Sqrt(3), tile.Bounds.Size.Z, 4);
        }
    }
}
