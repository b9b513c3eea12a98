/*
 * Compares the seeded generator, the cell hashes and pairings, and the noise with stored numbers.
 * Doubles are compared exactly, so even reordered arithmetic can fail here. Some of the float
 * results have a tolerance of 1e-6.
 */
namespace Tarvo.Foundation.Tests;

/// <summary>Saved worlds grow from these exact values.</summary>
public class NoiseTests
{
    /// <summary>
    /// The two numbers add up to the seed again. For int.MinValue the subtraction wraps to
    /// 2147483643, and the sum must wrap back.
    /// </summary>
    [Theory]
    [InlineData(0, 0.7262432699679598)]
    [InlineData(int.MaxValue, 0.7262432699679598)]
    [InlineData(int.MinValue, 0.7262432699679598)]
    [InlineData(1, 0.24866858415709278)]
    [InlineData(42, 0.6681064659115423)]
    [InlineData(-42, 0.6681064659115423)]
    public void TheGeneratorStartsAlike(int seed, double first) =>
        Assert.Equal(first, new GridRandom(seed - 5).DirectRandomDouble(5));

    [Fact]
    public void TheGeneratorGoesOnAlike()
    {
        var generator = new SeededRandom(0);
        generator.NextDouble();
        Assert.Equal(0.8173253595909687, generator.NextDouble());
    }

    [Theory]
    [InlineData(0, 0, 0.23606797284446657)]
    [InlineData(1, 0, 0.2556287017650902)]
    [InlineData(0, 1, 0.26099918875843287)]
    public void CellsHashAlike(int x, int z, double hash) => Assert.Equal(hash, new GridRandom(0).RandomDoubleByGrid(x, z));

    /// <summary>
    /// The pairs fit (x + z) / 2 * (x + z + 1) + z with whole-number division first: (3, -2) gives
    /// 0 * 2 - 2 = -2. The signed ones fit the same sum after folding 3 to 6 and -2 to 3: 4 * 10 +
    /// 3 = 43.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 0, 3)]
    [InlineData(0, 1, 1, 5)]
    [InlineData(1, 1, 4, 12)]
    [InlineData(-1, -1, 0, 4)]
    [InlineData(3, -2, -2, 43)]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(0, -1, -1, 1)]
    public void CellsPairAlike(int x, int z, int pair, int signedPair) =>
        Assert.Equal((pair, signedPair), (GridRandom.CantorPair(x, z), GridRandom.SignedCantorPair(x, z)));

    [Fact]
    public void NoiseGivesItsKnownValues()
    {
        var noise = new ZoPerlin(0);
        Assert.True(Vector2.Distance(new Vector2(0.0874257f, 0.996171f), noise.CalcGrad(0, 0)) < 1e-6f);
        // At scale 10 this point is the lattice corner (-2, 3), where the noise sits at its middle
        // value.
        Assert.Equal(0.5f, noise.Perlin(-20, 30, 10));
        Assert.Equal(0.543003f, noise.Perlin(5, 5, 10), 1e-6f);
        Assert.All([0f, 1f], end => Assert.Equal((float)0.7262432699679598, noise.Perlin1D(0, 4, end)));
        Assert.Equal(0.278927f, noise.Perlin1D(0, 4, 0.3f), 1e-6f);
        Assert.Equal(0.725983f, noise.Perlin1D(0, 4, 0.99f), 1e-6f);
    }
}
