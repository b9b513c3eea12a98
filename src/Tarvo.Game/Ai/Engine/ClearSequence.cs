/*
 * Empties itself when its run ends, then returns itself instead of reporting, so the next visit
 * finds no children and gives the parent SkipStatus; a child's FAILURE therefore never travels
 * further up.
 */
namespace ZoServer.Ai;

/// <summary>A sequence that empties itself when it is done or aborted.</summary>
[MessagePackObject]
public sealed class ClearSequence : BTSequence
{
    public ClearSequence()
    {
    }

    public ClearSequence(IEnumerable<BTNode> children) : base(children)
    {
    }

    public override void OnAbort() => SafeRemoveAllChildren();

    private protected override BTNode? AfterChild(int index, BTStatus status)
    {
        var goesOn = status != BTStatus.FAILURE
            && index < children.Count - 1
            && children.FindIndex(index, child => child is BTTask) >= 0;
        return goesOn ? base.AfterChild(index, status) : EndEmptied();
    }
}
