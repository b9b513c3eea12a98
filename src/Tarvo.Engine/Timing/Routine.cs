/*
 * Runs iterator methods as routines that pause and go on over frames. Start lists a routine and
 * runs it at once to its first wait; from then on ResumeAll drops the ended ones and resumes each
 * whose awaited thing is over. Nested iterators lie on a stack, so an inner one finishes before
 * its caller goes on.
 */
using System.Collections;

namespace Tarvo.Engine;

/// <summary>
/// Code that resumes over frames. It yields null, a <see cref="Wait"/>, a routine, a tween or more steps.
/// </summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator> calls = [];
    private readonly Component? owner;
    private readonly int ownerDeactivations;
    private object? awaited;
    private int pausedInFrame;

    private Routine(IEnumerator steps, Component? owner)
    {
        calls.Push(steps);
        this.owner = owner;
        // IsRunning compares this count, so a routine ends for good once its owner is deactivated,
        // even if the owner is active again before the next pass.
        ownerDeactivations = owner?.Owner.Deactivations ?? 0;
    }

    public bool IsRunning => calls.Count > 0 && (owner is null
        || (!owner.IsDestroyed && owner.Owner.IsActiveInScene && owner.Owner.Deactivations == ownerDeactivations));

    /// <summary>
    /// The frame check comes first, so a routine that has run in this frame waits for a later one,
    /// whatever it yielded.
    /// </summary>
    private bool IsDue => pausedInFrame != Stage.FrameCount && awaited switch
    {
        Wait wait => wait.IsOver(),
        Routine other => !other.IsRunning,
        Tween tween => !tween.IsPlaying,
        _ => true,
    };

    /// <summary>Runs the steps up to their first wait. Without an owner they outlast scene loads.</summary>
    public static Routine Start(IEnumerator steps, Component? owner = null)
    {
        var routine = new Routine(steps, owner);
        Running.Add(routine);
        Stage.Guard(routine, static started => started.Resume());
        return routine;
    }

    public void Stop() => calls.Clear();

    /// <summary>Stops the routines of a component, or with null every routine.</summary>
    internal static void StopAllOf(Component? owner)
    {
        foreach (var routine in Running.Where(routine => owner is null || routine.owner == owner))
            routine.Stop();
    }

    internal static void ResumeAll()
    {
        // The loop below rereads Count and so reaches routines started during the pass, but their
        // pausedInFrame holds them until the next frame.
        Running.RemoveAll(static routine => !routine.IsRunning);
        for (var i = 0; i < Running.Count; i++)
            Stage.Guard(Running[i], static routine => routine.ResumeIfDue());
    }

    private void ResumeIfDue()
    {
        if (IsRunning && IsDue)
            Resume();
    }

    private void Resume()
    {
        pausedInFrame = Stage.FrameCount;
        try
        {
            RunToNextWait();
        }
        catch
        {
            Stop();
            throw;
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = calls.Peek();
            if (!steps.MoveNext())
            {
                // The step may have called Stop and emptied the stack, where a plain Pop would
                // throw.
                calls.TryPop(out _);
            }
            else if (steps.Current is IEnumerator inner && IsRunning)
            {
                // Reached only while the routine still runs; a push after Stop would refill the
                // cleared stack and revive it.
                calls.Push(inner);
            }
            else
            {
                awaited = steps.Current;
                return;
            }
        }
    }
}
