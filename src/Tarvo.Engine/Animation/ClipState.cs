namespace Tarvo.Engine;

/// <summary>A clip in play. The default value stands for none.</summary>
/// <param name="Clip">What plays.</param>
/// <param name="NormalizedTime">
/// Lengths played: it stops at exactly 1 for a one-shot and keeps growing for a loop.
/// </param>
public readonly record struct ClipState(Clip? Clip, float NormalizedTime)
{
    public string Name => Clip?.Name ?? "";
    public int Hash => Clip?.Hash ?? 0;
    public bool Loops => Clip?.Loops ?? false;

    internal float Phase => Loops ? NormalizedTime % 1 : NormalizedTime;

    internal ClipState After(float seconds)
    {
        var time = NormalizedTime + (Clip is null ? 0 : seconds / Clip.Seconds);
        return this with { NormalizedTime = Loops ? time : MathF.Min(time, 1) };
    }
}
