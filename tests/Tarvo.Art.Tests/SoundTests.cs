namespace Tarvo.Art.Tests;

/// <summary>Nobody listens to the tests, so the sounds are judged by their numbers.</summary>
public sealed class SoundTests
{
    /// <summary>6 dB below full scale: many figures at work together must not clip.</summary>
    private const float Peak = 0.5f;
    private const float Offset = 0.005f;

    /// <summary>A step between neighbouring samples larger than this is heard as a click.</summary>
    private const float Click = 0.02f;

    [Fact]
    public void Every_sound_is_well_below_full_scale_centred_and_starts_and_ends_without_a_click()
    {
        _ = ArtFixture.Content;
        var figure = Templates.Require(Figures.Paths.First()).Instantiate();
        var rocket = Templates.Require("BiomesPrefab/HugeBuilding/rocket").Instantiate();
        var sources = figure.GetAllInChildren<SoundSource>().Concat(rocket.GetAllInChildren<SoundSource>()).ToList();

        Assert.NotEmpty(sources);
        Assert.All(sources, source =>
        {
            var samples = source.Sound!.Samples.ToArray();
            var name = source.Owner.Name;
            Assert.True(samples.Max(MathF.Abs) < Peak, $"{name} peaks at {samples.Max(MathF.Abs)}");
            Assert.True(MathF.Abs(samples.Average()) < Offset, $"{name} is offset by {samples.Average()}");
            if (source.Loops)
                Assert.True(MathF.Abs(samples[^1] - samples[0]) < Click, $"{name} clicks where it loops");
            else
                Assert.True(MathF.Max(MathF.Abs(samples[0]), MathF.Abs(samples[^1])) < Click, $"{name} clicks at an edge");
        });
    }
}
