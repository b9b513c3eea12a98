namespace ZoServer.Ai;

/// <summary>A guard: never visited itself, but asked before every step of a task in a later sibling.</summary>
[MessagePackObject]
public class BTAbort : BTNode
{
    public static readonly (BTStatus Status, bool Fired) DontAbort = (BTStatus.FAILURE, false);

    /// <summary>Part of the saved layout; guards are ranked by their place alone.</summary>
    [Key(4)]
    public int AbortPriority;

    /// <summary>Whether the guard fires, and the status its composite then hears from the guarded branch.</summary>
    public virtual (BTStatus Status, bool Fired) Abort() => (BTStatus.SUCCESS, false);

    /// <summary>Fires so that the composite ends.</summary>
    public (BTStatus Status, bool Fired) StopAbort() => Fire(inSequence: BTStatus.FAILURE, BTStatus.SUCCESS);

    /// <summary>Fires so that the composite goes on after the guarded branch.</summary>
    public (BTStatus Status, bool Fired) SkipAbort() => Fire(inSequence: BTStatus.SUCCESS, BTStatus.FAILURE);

    protected (BTStatus Status, bool Fired) StopIf(bool fires) => fires ? StopAbort() : DontAbort;

    private (BTStatus Status, bool Fired) Fire(BTStatus inSequence, BTStatus inSelector)
    {
        if (parent is BTSequence)
            return (inSequence, true);
        if (parent is BTSelector)
            return (inSelector, true);

        ZoEngineLogger.LogErrorEnqueue("Abort Must Be As A Child Of Sequence Or Selector");
        return DontAbort;
    }
}
