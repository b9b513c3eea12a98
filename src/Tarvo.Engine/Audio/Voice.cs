namespace Tarvo.Engine;

/// <summary>One playing of a sound. The main thread steers its gain; the sound device advances it.</summary>
internal sealed class Voice(Sound sound, bool loops, float pitch, Vector2 gain)
{
    /// <summary>The share of a change in gain made up with each sample: quick, but without a click.</summary>
    private const float Glide = 0.004f;
    private const float Inaudible = 1e-3f;

    private Vector2 heardGain = gain;
    private double position;

    /// <summary>Left and right.</summary>
    public Vector2 Gain { get; set; } = gain;

    public bool IsStopping { get; set; }

    /// <returns>False once the voice has ended.</returns>
    public bool AddTo(Span<float> stereo)
    {
        var samples = sound.Samples;
        var wanted = IsStopping ? Vector2.Zero : Gain;
        for (var i = 0; i + 1 < stereo.Length; i += 2, position += pitch)
        {
            if (position >= samples.Length && (!loops || samples.IsEmpty))
                return false;

            position %= samples.Length;
            var index = (int)position;
            var sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
            heardGain = Vector2.Lerp(heardGain, wanted, Glide);
            stereo[i] += sample * heardGain.X;
            stereo[i + 1] += sample * heardGain.Y;
        }

        return !IsStopping || heardGain.Length() > Inaudible;
    }
}
