/*
 * Makes tweens and moves them on. Each new tween lists itself in Playing; AdvanceAll first drops
 * those that ended or belong to a sequence, then advances the rest under a guard. A sequence
 * advances its own parts, handing the time one leaves over to the next.
 */
namespace Tarvo.Engine;

public partial class Tween
{
    private static readonly List<Tween> Playing = [];

    private bool isInSequence;

    public static Tween<float> To(float from, float to, float seconds, Action<float> set) =>
        new(() => from, to, seconds, set, float.Lerp);

    /// <summary>Starts from what <paramref name="get"/> gives when the tween first moves.</summary>
    public static Tween<float> To(Func<float> get, float to, float seconds, Action<float> set) =>
        new(get, to, seconds, set, float.Lerp);

    public static Tween<Vector2> To(Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set) =>
        new(get, to, seconds, set, Vector2.Lerp);

    public static Tween<Vector3> To(Func<Vector3> get, Vector3 to, float seconds, Action<Vector3> set) =>
        new(get, to, seconds, set, Vector3.Lerp);

    public static Tween<Quaternion> To(Func<Quaternion> get, Quaternion to, float seconds, Action<Quaternion> set) =>
        new(get, to, seconds, set, Rotations.Slerp);

    public static Tween<Color> To(Func<Color> get, Color to, float seconds, Action<Color> set) =>
        new(get, to, seconds, set, Color.Lerp);

    /// <summary>A delayed call or, without an action, a pause in a sequence.</summary>
    public static Tween Delay(float seconds, Action? action = null) => new(seconds) { completed = action };

    /// <summary>Plays the tweens one after another.</summary>
    public static Tween Sequence(params Tween[] parts) => new Chain(parts);

    public static void StopAll(object target)
    {
        // Copied first, because a stop callback may start a tween and so change Playing during the
        // loop.
        foreach (var tween in Playing.Where(tween => tween.target == target).ToArray())
            tween.Stop();
    }

    internal static void AdvanceAll(float seconds)
    {
        // The test also writes isListed, which tells Restart whether to add the tween again. The
        // count is taken before the loop, so tweens added by callbacks wait for the next pass.
        Playing.RemoveAll(static tween => !(tween.isListed = tween.IsPlaying && !tween.isInSequence));
        for (int i = 0, count = Playing.Count; i < count; i++)
            Stage.Guard((Tween: Playing[i], seconds), static step => step.Tween.AdvanceOrEnd(step.seconds));
    }

    internal static void DropAll()
    {
        // Ends the tweens without their callbacks. Clearing isListed lets a later Restart list
        // them again.
        foreach (var tween in Playing)
            tween.IsPlaying = tween.isListed = false;
        Playing.Clear();
    }

    private void AdvanceOrEnd(float seconds)
    {
        try
        {
            Advance(seconds);
        }
        catch
        {
            // A tween that throws is ended, so the next pass drops it instead of throwing every
            // frame.
            IsPlaying = false;
            throw;
        }
    }

    private sealed class Chain : Tween
    {
        private readonly Tween[] parts;
        private int current;

        /// <summary>
        /// The length of 0 goes unused, since Play is overridden. The parts listed themselves when
        /// made; the flag makes the next AdvanceAll drop them, so they are not advanced twice.
        /// </summary>
        public Chain(Tween[] parts) : base(0)
        {
            this.parts = parts;
            foreach (var part in parts)
                part.isInSequence = true;
        }

        private protected override void Begin()
        {
            current = 0;
            foreach (var part in parts)
                part.Restart();
        }

        private protected override float? Play(float seconds)
        {
            for (; current < parts.Length; current++)
            {
                // Null means the part still plays and has used up the time. With two parts of 0.1
                // s and steps of 0.08 s, the second step ends the first part with 0.06 s left
                // over, which the second part gets. IsPlaying is checked because a part's callback
                // may stop the whole sequence.
                if (parts[current].Advance(seconds) is not { } leftOver || !IsPlaying)
                    return null;
                seconds = leftOver;
            }

            if (plays != Endless)
                return seconds;

            // Rewinds every part for another round; the time left over is dropped.
            Begin();
            return null;
        }
    }
}
