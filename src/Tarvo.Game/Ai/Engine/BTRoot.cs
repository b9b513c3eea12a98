namespace ZoServer.Ai;

/// <summary>The top of a tree: has one child and remembers, from tick to tick, where the tree stands.</summary>
[MessagePackObject]
public sealed class BTRoot : BTNode
{
    public BTRoot()
    {
    }

    public BTRoot(BTNode child)
    {
        children = [child];
        child.parent = this;
    }

    /// <summary>Where the next tick starts to look for a task.</summary>
    [IgnoreMember, PlainJsonIgnore]
    public BTNode? CurrentNode { get; private set; }

    /// <summary>The task that the last tick began with.</summary>
    [IgnoreMember, PlainJsonIgnore]
    public BTTask? LastTask { get; private set; }

    /// <summary>The saved form of <see cref="CurrentNode"/>.</summary>
    [Key(4)]
    public string? CurrentUuid { get; set; }

    public override void Init(BTNode? parent)
    {
        base.Init(parent);
        var current = string.IsNullOrEmpty(CurrentUuid) ? this : GetNodeInChildren(CurrentUuid);
        if (current is null)
            ZoEngineLogger.LogErrorEnqueue("Cannot Init CurrentNode");
        MoveTo(current ?? this);
    }

    public override BTNode? Update(BTNode? caller, BTStatus status)
    {
        var child = children.FirstOrDefault();
        if (caller is null)
            return child;
        if (caller != child)
            ZoEngineLogger.LogErrorEnqueue(StrangerCalled);
        return null;
    }

    /// <summary>Steps the next task once and answers it; without a task, the node the tree stays on.</summary>
    public BTNode? UpdateTask()
    {
        if (BTUtils.GetNextTask(CurrentNode, MaxWalkSteps) is not { } task)
            return CurrentNode;

        LastTask = task;
        if (task.Update(task.parent, BTStatus.SUCCESS) is { } next)
            MoveTo(next);
        return task;
    }

    /// <summary>Sets the current node together with its saved form, so that a loaded tree resumes there.</summary>
    public void MoveTo(BTNode node)
    {
        CurrentNode = node;
        CurrentUuid = node.uuid;
    }
}
