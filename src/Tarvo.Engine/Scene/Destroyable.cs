using System.Diagnostics.CodeAnalysis;

namespace Tarvo.Engine;

/// <summary>What scene objects and components share: an id, and an end that references outlive.</summary>
public abstract class Destroyable
{
    private static int lastId;

    private protected Destroyable()
    {
    }

    /// <summary>Unique in the process and never 0.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Whether <see cref="Destroy"/> was called; the thing is still there until the frame ends.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        IsDoomed = true;
        Stage.DestroyAtFrameEnd(this);
    }

    public void DestroyAfter(float seconds) => Tween.Delay(seconds, Destroy).For(this);

    public abstract void DestroyNow();
}

/// <summary>Tests that treat a destroyed object like a missing one.</summary>
public static class DestroyableExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this Destroyable? thing) => thing is { IsDestroyed: false };

    /// <summary>Null once destroyed, so that <c>?.</c> and <c>??</c> work.</summary>
    public static T? OrNull<T>(this T? thing) where T : Destroyable => thing.IsAlive() ? thing : null;
}
