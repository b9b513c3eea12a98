namespace ZoServer.Ai;

/// <summary>Cycles through its children for ever, however they end.</summary>
[MessagePackObject]
public sealed class BTRepeater : BTComposite
{
    /// <summary>Report failure, instead of trying again, once every task below is guarded away.</summary>
    [Key(4)]
    public bool ExitWhenAllTaskAbort;

    public BTRepeater()
    {
    }

    public BTRepeater(IEnumerable<BTNode> children) : base(children)
    {
    }

    public override BTNode? Update(BTNode? caller, BTStatus status) => Visit(caller, status);

    /// <summary>Where the tree goes on when no task below this repeater may run.</summary>
    internal BTNode? AfterAllTasksAborted() => ExitWhenAllTaskAbort ? Report(BTStatus.FAILURE) : this;

    private protected override BTNode? Enter() => NextChildOr(0, BTStatus.FAILURE);

    private protected override BTNode? AfterChild(int index, BTStatus status)
    {
        for (var probe = 0; probe <= children.Count; probe++)
        {
            var child = children[(index + 1 + probe) % children.Count];
            if (IsRunnable(child))
                return child;
        }

        return this;
    }
}
