/*
 * Stops at the first FAILURE and otherwise moves to the next runnable child, reporting SUCCESS
 * after the last; entering with none runnable reports SkipStatus instead.
 */
namespace ZoServer.Ai;

/// <summary>Runs its children in order until one fails.</summary>
[MessagePackObject]
public class BTSequence : BTComposite
{
    public BTSequence()
    {
    }

    public BTSequence(IEnumerable<BTNode> children) : base(children)
    {
    }

    public override BTNode? Update(BTNode? caller, BTStatus status) => Visit(caller, status);

    private protected override BTNode? AfterChild(int index, BTStatus status) =>
        status == BTStatus.FAILURE ? Report(status) : NextChildOr(index + 1, BTStatus.SUCCESS);
}
