namespace ZoServer.Ai;

/// <summary>A node that runs its children; its kinds differ in what they do when a child has ended.</summary>
[MessagePackObject]
public class BTComposite : BTNode
{
    private readonly Dictionary<BTNode, int> indexes = [];

    public BTComposite()
    {
    }

    public BTComposite(IEnumerable<BTNode> children) => this.children = [.. children];

    public override void Init(BTNode? parent)
    {
        base.Init(parent);
        Reset();
    }

    /// <summary>Adopts and numbers the children anew; call it after adding or removing any.</summary>
    public void Reset()
    {
        indexes.Clear();
        for (var index = 0; index < children.Count; index++)
        {
            children[index].parent = this;
            indexes[children[index]] = index;
        }
    }

    public IReadOnlyDictionary<BTNode, int> GetIndexes()
    {
        if (indexes.Count != children.Count)
            Reset();
        return indexes;
    }

    /// <summary>Whether the caller is the parent or a child, the only nodes that may call.</summary>
    public bool Check(BTNode? caller)
    {
        if (caller is not null && (caller == parent || GetIndexes().ContainsKey(caller)))
            return true;

        ZoEngineLogger.LogErrorEnqueue(StrangerCalled);
        return false;
    }

    /// <summary>The index of the first child from <paramref name="start"/> on that can be entered, or -1.</summary>
    public int GetFirstTask(int start)
    {
        for (var index = start; index < children.Count; index++)
        {
            if (IsRunnable(children[index]))
                return index;
        }

        return -1;
    }

    public bool CheckChild() => children.Count > 0;

    /// <summary>Removes every child, lets each node release what it holds, and keeps the root out of them.</summary>
    public void SafeRemoveAllChildren()
    {
        var root = GetRoot();
        foreach (var node in GetAllNodes().Skip(1))
        {
            node.OnRemoveFromParent(false);
            if (root is not null && root.CurrentUuid == node.uuid)
                root.MoveTo(root);
        }

        children.Clear();
        Reset();
    }

    /// <summary>Asking may cost a task something (an attack spends its cooldown), so ask once for each try.</summary>
    private protected static bool IsRunnable(BTNode child) =>
        child is not BTAbort && !(child is BTTask task && task.ShouldSkip());

    /// <summary>The visit that all composites share: enter, or hear from a child.</summary>
    private protected BTNode? Visit(BTNode? caller, BTStatus status)
    {
        if (!CheckChild())
            return Skip();
        if (!Check(caller) || caller is null)
            return null;

        return caller == parent ? Enter() : AfterChild(GetIndexes()[caller], status);
    }

    private protected virtual BTNode? Enter() => NextChildOr(0, SkipStatus());

    private protected virtual BTNode? AfterChild(int index, BTStatus status) => Report(status);

    /// <summary>The first runnable child from <paramref name="start"/> on; without one this node ends.</summary>
    private protected BTNode? NextChildOr(int start, BTStatus endStatus)
    {
        var index = GetFirstTask(start);
        return index >= 0 ? children[index] : Report(endStatus);
    }

    /// <summary>Ends by emptying itself; being empty, it is passed over when it is entered next.</summary>
    private protected BTNode EndEmptied()
    {
        SafeRemoveAllChildren();
        return this;
    }
}
