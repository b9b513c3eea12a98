namespace Tarvo.Engine;

/// <summary>Mono samples from -1 to 1 at the mixer's rate.</summary>
public sealed class Sound(float[] samples) : ISharedAsset
{
    public ReadOnlySpan<float> Samples => samples;

    public float Seconds => (float)samples.Length / Mixer.SampleRate;

    /// <param name="seconds">The length.</param>
    /// <param name="wave">Gives the sample at a time in seconds; it is called in order.</param>
    public static Sound Synthesize(float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = wave((float)i / Mixer.SampleRate);
        return new Sound(samples);
    }
}
