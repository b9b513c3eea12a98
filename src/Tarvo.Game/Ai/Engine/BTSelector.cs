/*
 * Passes over a failed child to the next runnable one and reports FAILURE when none is left, but
 * entering with none runnable reports SkipStatus instead.
 */
namespace ZoServer.Ai;

/// <summary>Tries its children in order until one succeeds.</summary>
[MessagePackObject]
public class BTSelector : BTComposite
{
    public BTSelector()
    {
    }

    public BTSelector(IEnumerable<BTNode> children) : base(children)
    {
    }

    public override BTNode? Update(BTNode? caller, BTStatus status) => Visit(caller, status);

    private protected override BTNode? AfterChild(int index, BTStatus status) =>
        status == BTStatus.SUCCESS ? Report(status) : NextChildOr(index + 1, BTStatus.FAILURE);
}
