/*
 * Turns a tween's progress into values: Begin reads the start once, and Show mixes it with the end
 * and passes the result to the setter.
 */
namespace Tarvo.Engine;

/// <summary>A tween of one value, which can be given new ends.</summary>
public sealed class Tween<T> : Tween where T : struct
{
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> mix;
    private Func<T> getStart;
    private T start;
    private T end;

    internal Tween(Func<T> getStart, T end, float seconds, Action<T> set, Func<T, T, float, T> mix) : base(seconds) =>
        (this.getStart, this.end, this.set, this.mix) = (getStart, end, set, mix);

    public void Restart(T from, T to, float? seconds = null)
    {
        (getStart, end, Seconds) = (() => from, to, seconds ?? Seconds);
        // Clears hasBegun, so that Begin reads the new start on the next move.
        Restart();
    }

    private protected override void Begin() => start = getStart();

    /// <summary>
    /// At progress 1 the exact end is set, free of rounding in the mix.
    /// </summary>
    private protected override void Show(float progress) => set(progress == 1 ? end : mix(start, end, progress));
}
