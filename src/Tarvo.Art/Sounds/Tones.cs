namespace Tarvo.Art;

/// <summary>
/// The few sounds that the world makes, synthesised: short, soft-edged and low, so that many colonists at work
/// together make a pleasant patter and never a din. Each loop is as long as the clip that it goes with.
/// </summary>
internal static class Tones
{
    /// <summary>A thud of filtered noise: a foot, a blow on wood.</summary>
    public static float Thud(float t, float pitch, float decay) =>
        MathF.Exp(-t * decay) * (0.6f * MathF.Sin(MathF.Tau * pitch * t) + 0.4f * Hiss(t, pitch * 3));

    /// <summary>A bright ring that dies away: metal on stone, a blade.</summary>
    public static float Ring(float t, float pitch, float decay) =>
        MathF.Exp(-t * decay) * (MathF.Sin(MathF.Tau * pitch * t) + 0.4f * MathF.Sin(MathF.Tau * pitch * 2.76f * t));

    /// <summary>Air through leaves or past a blade.</summary>
    public static float Swish(float t, float seconds) =>
        MathF.Sin(MathF.PI * Math.Clamp(t / seconds, 0, 1)) * Hiss(t, 2400) * 0.5f;

    /// <summary>A falling chirp, the toy-like voice of a gun or a spell.</summary>
    public static float Zap(float t, float from, float to, float seconds) =>
        t > seconds ? 0 : (1 - t / seconds) * MathF.Sin(MathF.Tau * t * float.Lerp(from, (from + to) / 2, t / seconds)) * 0.6f;

    /// <summary>
    /// Smooth noise from -1 to 1, changing so many times a second. Given a loop's length, it ends where it began, so
    /// that the loop has no click where it joins.
    /// </summary>
    public static float Hiss(float t, float rate, float loopSeconds = 0)
    {
        var step = (int)(t * rate);
        var steps = loopSeconds > 0 ? (int)MathF.Round(rate * loopSeconds) : int.MaxValue;
        return 2 * float.Lerp(Noise.Of(step % steps, (int)rate), Noise.Of((step + 1) % steps, (int)rate), t * rate - step) - 1;
    }

    /// <summary>A single sound at this level, faded in and out over a few milliseconds so that neither edge clicks.</summary>
    public static Sound Once(float seconds, Func<float, float> wave, float level) =>
        Sound.Synthesize(seconds, t => level * MathF.Min(Onset(t), Onset(seconds - t)) * wave(t));

    /// <summary>A sound of this length with a hit at each of these shares of it.</summary>
    public static Sound Beats(float seconds, float[] at, Func<float, float> hit, float level) => Sound.Synthesize(seconds, t =>
        level * at.Sum(share => t >= share * seconds ? Onset(t - share * seconds) * hit(t - share * seconds) : 0));

    /// <summary>Five milliseconds of fade-in, so that no hit starts with a click.</summary>
    private static float Onset(float t) => MathF.Min(1, t * 200);
}
