namespace ZoServer.Ai;

/// <summary>A selector that empties itself when it is done or aborted. Only saved trees hold one.</summary>
[MessagePackObject]
public sealed class ClearSelector : BTSelector
{
    public ClearSelector()
    {
    }

    public ClearSelector(IEnumerable<BTNode> children) : base(children)
    {
    }

    public override void OnAbort() => SafeRemoveAllChildren();

    private protected override BTNode? AfterChild(int index, BTStatus status) =>
        status != BTStatus.SUCCESS && index < children.Count - 1 ? base.AfterChild(index, status) : EndEmptied();
}
