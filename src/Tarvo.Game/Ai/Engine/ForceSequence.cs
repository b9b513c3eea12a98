namespace ZoServer.Ai;

/// <summary>Runs all its children in order, also after one has failed.</summary>
[MessagePackObject]
public sealed class ForceSequence : BTSequence
{
    public ForceSequence()
    {
    }

    public ForceSequence(IEnumerable<BTNode> children) : base(children)
    {
    }

    private protected override BTNode? Enter() => NextChildOr(0, BTStatus.FAILURE);

    private protected override BTNode? AfterChild(int index, BTStatus status) =>
        NextChildOr(index + 1, BTStatus.SUCCESS);
}
