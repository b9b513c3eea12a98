namespace Tarvo.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, but first moves when tweens next advance.
/// </summary>
public partial class Tween
{
    /// <summary>Keeps the rounding of summed frame times from costing a whole frame.</summary>
    internal const float Slack = 1e-4f;

    private const int Endless = -1;

    private Ease ease = Ease.OutQuad;
    private float delay;
    private int plays = 1;
    private bool goesBackAndForth;
    private double elapsed;
    private bool hasBegun;
    private bool isListed;
    private object? target;
    private Action? completed;
    private Action? stopped;

    private protected Tween(float seconds)
    {
        Seconds = seconds;
        Restart();
    }

    public bool IsPlaying { get; private set; }

    private protected float Seconds { get; set; }

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease newEase) => Set(ref ease, newEase);

    public Tween After(float seconds) => Set(ref delay, seconds);

    /// <summary>Plays that many times, or without end.</summary>
    public Tween Looping(int times = Endless, bool backAndForth = false)
    {
        goesBackAndForth = backAndForth;
        return Set(ref plays, times);
    }

    /// <summary>
    /// Names the target for <see cref="StopAll"/>. A destroyed target ends the tween without callbacks.
    /// </summary>
    public Tween For(object newTarget) => Set(ref target, newTarget);

    /// <summary>Called when the end is reached.</summary>
    public Tween OnComplete(Action action) => Set(ref completed, completed + action);

    /// <summary>Called when the end is reached or the tween is stopped.</summary>
    public Tween OnStop(Action action) => Set(ref stopped, stopped + action);

    /// <summary>Leaves the value where it is, without completing.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        stopped?.Invoke();
    }

    /// <summary>Plays again from the start, whether it had ended or not.</summary>
    public void Restart()
    {
        (elapsed, hasBegun, IsPlaying) = (0, false, true);
        if (!isListed)
            Playing.Add(this);
        isListed = true;
    }

    private protected virtual void Begin()
    {
    }

    private protected virtual void Show(float progress)
    {
    }

    /// <returns>The seconds left over when the tween ended, else null.</returns>
    private protected virtual float? Play(float seconds)
    {
        var rounds = Seconds > 0 ? (elapsed - delay) / Seconds : int.MaxValue;
        var beyondEnd = (float)(elapsed - delay - (double)Seconds * plays);
        if (plays != Endless && beyondEnd >= -Slack)
        {
            Show(goesBackAndForth && plays % 2 == 0 ? 0 : 1);
            return MathF.Max(0, beyondEnd);
        }

        var progress = (float)(rounds % 1);
        Show(ease.Apply(goesBackAndForth && (long)rounds % 2 == 1 ? 1 - progress : progress));
        return null;
    }

    private float? Advance(float seconds)
    {
        if (target is Destroyable { IsDestroyed: true })
            IsPlaying = false;
        if (!IsPlaying)
            return seconds;

        elapsed += seconds;
        if (elapsed < delay)
            return null;
        if (!hasBegun)
            Begin();
        hasBegun = true;

        if (Play((float)Math.Min(seconds, elapsed - delay)) is not { } leftOver)
            return null;

        IsPlaying = false;
        completed?.Invoke();
        stopped?.Invoke();
        return leftOver;
    }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
