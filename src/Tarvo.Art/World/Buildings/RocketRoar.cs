namespace Tarvo.Art;

/// <summary>The sound of the rocket's engines: a deep, even rumble that loops.</summary>
internal static class RocketRoar
{
    private const int Seconds = 3;
    private const float Level = 0.55f;

    /// <summary>How often each layer of noise changes in a second, and how loud it is.</summary>
    private static readonly (int Rate, float Level)[] Layers = [(70, 0.36f), (170, 0.26f), (520, 0.13f), (1900, 0.04f)];

    /// <summary>Kept well below full scale, and without the small offset that the noise has on average.</summary>
    public static Sound Make()
    {
        var roar = Sound.Synthesize(Seconds, t => Layers.Sum(layer => layer.Level * Rumble(t, layer.Rate)));
        var offset = roar.Samples.ToArray().Average();
        return new Sound([.. roar.Samples.ToArray().Select(sample => (sample - offset) * Level)]);
    }

    /// <summary>Smooth noise from -1 to 1 that ends where it began.</summary>
    private static float Rumble(float time, int rate)
    {
        var (step, steps) = ((int)(time * rate), rate * Seconds);
        var blend = Ease.InOutSine.Apply(time * rate - step);
        return 2 * float.Lerp(Noise.Of(step % steps, rate), Noise.Of((step + 1) % steps, rate), blend) - 1;
    }
}
