namespace ZoServer.Ai;

/// <summary>
/// A node of a behaviour tree. <see cref="Update"/> answers the next node to visit, not a status: a status travels
/// upward only as the argument of the parent's <see cref="Update"/>, and the root remembers where the tree stands.
/// </summary>
[MessagePackObject]
public abstract partial class BTNode
{
    /// <summary>No walk through a tree takes more steps than this.</summary>
    internal const int MaxWalkSteps = 10_000;

    private protected const string StrangerCalled = "Only Can Child Or Parent Cannot Call This BTNode";

    [IgnoreMember, PlainJsonIgnore]
    public BTNode? parent;

    [Key(1)]
    public List<BTNode> children = [];

    /// <summary>Empty until <see cref="InitUuid"/>; commands and guards refer to nodes by it.</summary>
    [Key(2)]
    public string uuid = "";

    /// <summary>Called on the composites above a task whose guard fired; the task itself is never told.</summary>
    public virtual void OnAbort()
    {
    }

    /// <summary>Hangs this subtree under <paramref name="parent"/> and names the nodes that have no uuid.</summary>
    public virtual void Init(BTNode? parent)
    {
        this.parent = parent;
        InitUuid();

        // A kind that this version doesn't know reads as no node.
        children.RemoveAll(child => child is null);
        foreach (var child in children)
            child.Init(this);
    }

    /// <summary>Lets the parent go on as if this node were not there.</summary>
    public virtual BTNode? Skip() => Report(SkipStatus());

    public virtual string GetDesc() => uuid;

    /// <summary>Releases what the node holds in the world, and with the flag set what its children hold.</summary>
    public virtual void OnRemoveFromParent(bool onChildRemove)
    {
        if (!onChildRemove)
            return;

        foreach (var child in children)
            child.OnRemoveFromParent(true);
    }

    /// <summary>
    /// Enters the node (the caller is its parent) or tells it how a child ended (the caller is that child), and
    /// answers the node to visit next.
    /// </summary>
    public virtual BTNode? Update(BTNode? caller, BTStatus status) => null;

    /// <summary>The status that makes the parent go on to its next child.</summary>
    public BTStatus SkipStatus() => parent is BTSelector ? BTStatus.FAILURE : BTStatus.SUCCESS;

    public void InitUuid()
    {
        if (string.IsNullOrEmpty(uuid))
            uuid = Guid.NewGuid().ToString();
    }

    public BTNode? GetParent() => parent;

    public void SetParent(BTNode? node) => parent = node;

    public BTRoot? GetRoot() => GetAncestor<BTRoot>();

    public BTRepeater? GetRootRepeater() => GetAncestor<BTRepeater>();

    /// <summary>This node and all below it, each before its children.</summary>
    public List<BTNode> GetAllNodes()
    {
        var nodes = new List<BTNode>();
        CollectInto(nodes);
        return nodes;
    }

    /// <summary>The node with that uuid in this subtree, this node included.</summary>
    public BTNode? GetNodeInChildren(string? uuid)
    {
        if (this.uuid == uuid)
            return this;

        foreach (var child in children)
        {
            if (child?.GetNodeInChildren(uuid) is { } found)
                return found;
        }

        return null;
    }

    public T? GetChild<T>(string? uuid, bool logErr = true) where T : BTNode
    {
        var found = GetNodeInChildren(uuid) as T;
        if (found is null && logErr)
            ZoEngineLogger.LogErrorEnqueue($"{uuid} Node Should Be {typeof(T).FullName}");
        return found;
    }

    /// <summary>Looks the node up only until it has been found once.</summary>
    public T? GetChild<T>(string? uuid, ref T? cache, bool logErr = true) where T : BTNode =>
        cache ??= GetChild<T>(uuid, logErr);

    /// <summary>The sibling <paramref name="delta"/> places after this node, if it is of that kind.</summary>
    public T? GetNextTask<T>(int delta) where T : BTNode =>
        parent is BTComposite composite && composite.GetIndexes().TryGetValue(this, out var index)
            ? composite.children.ElementAtOrDefault(index + delta) as T
            : null;

    /// <summary>Ends this node's turn: tells the parent the status and answers where the tree goes on.</summary>
    protected BTNode? Report(BTStatus status) => parent?.Update(this, status);

    private void CollectInto(List<BTNode> nodes)
    {
        nodes.Add(this);
        foreach (var child in children)
            child?.CollectInto(nodes);
    }

    private T? GetAncestor<T>() where T : BTNode
    {
        var node = parent;
        for (var step = 0; step < MaxWalkSteps && node is not null; step++, node = node.parent)
        {
            if (node is T found)
                return found;
        }

        ZoEngineLogger.LogErrorEnqueue(node is null ? "The Node Has No BTRoot As Root" : "Cannot Find Root For BTNode");
        return null;
    }
}
