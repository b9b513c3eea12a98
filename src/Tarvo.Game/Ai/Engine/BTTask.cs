namespace ZoServer.Ai;

/// <summary>A leaf that does one step of work a tick, after asking the guards in front of its branch.</summary>
[MessagePackObject]
public class BTTask : BTNode
{
    [Key(3)]
    public BTStatus LastStatus;

    private HashSet<BTNode>? visited;

    public virtual BTStatus UpdateTask() => SkipStatus();

    /// <summary>Whether the parent should pass over this task instead of entering it.</summary>
    public virtual bool ShouldSkip() => false;

    /// <summary>Called after each step, while <see cref="LastStatus"/> still tells of the step before.</summary>
    public virtual void OnReturnStatus(BTStatus status)
    {
    }

    public override BTNode? Update(BTNode? caller, BTStatus status)
    {
        if (!CheckAborts(out var next, out var stopped))
            return Step();

        for (var node = parent; node is not null && node != stopped; node = node.parent)
            node.OnAbort();
        return StepAnotherTask(next);
    }

    /// <summary>Asks the guards. One that fires reports to its composite, which answers where to go on.</summary>
    public bool CheckAborts(out BTNode? next, out BTNode? stopped)
    {
        var (branch, status) = FindAbortedBranch();
        stopped = branch?.parent;
        next = stopped?.Update(branch, status);
        return branch is not null;
    }

    /// <summary>Whether this status opens a run of RUNNING steps.</summary>
    protected bool BeginsRunning(BTStatus status) => status == BTStatus.RUNNING && LastStatus != BTStatus.RUNNING;

    /// <summary>Whether this status closes a run of RUNNING steps.</summary>
    protected bool EndsRunning(BTStatus status) => status != BTStatus.RUNNING && LastStatus == BTStatus.RUNNING;

    private BTNode? Step()
    {
        var status = UpdateTask();
        OnReturnStatus(status);
        LastStatus = status;
        return status == BTStatus.RUNNING ? this : Report(status);
    }

    /// <summary>Asks the nearest level first, and within a level the nearest earlier sibling first.</summary>
    private (BTNode? Branch, BTStatus Status) FindAbortedBranch()
    {
        for (BTNode branch = this; branch.parent is { } above and not BTRoot; branch = above)
        {
            if (above is not BTComposite)
                continue;

            var siblings = above.children;
            for (var index = PlaceOf(branch, siblings) - 1; index >= 0; index--)
            {
                if (siblings[index] is BTAbort guard && guard.Abort() is (var status, true))
                    return (branch, status);
            }
        }

        return (null, BTStatus.NONE);
    }

    /// <summary>The node's own place among its siblings, found by reference: the walk above runs at every step.</summary>
    private static int PlaceOf(BTNode node, List<BTNode> siblings)
    {
        for (var index = 0; index < siblings.Count; index++)
        {
            if (ReferenceEquals(siblings[index], node))
                return index;
        }

        return -1;
    }

    /// <summary>Walks on to the next task whose guards hold and steps it in this same tick.</summary>
    private BTNode? StepAnotherTask(BTNode? start)
    {
        visited ??= [];
        visited.Clear();
        var node = start;
        for (var step = 0; step < MaxWalkSteps; step++)
        {
            if (node is null)
                return null;
            if (!visited.Add(node))
                return GetRootRepeater() is { } repeater ? repeater.AfterAllTasksAborted() : GetRoot();
            if (node == this)
                return GetExhaustedRepeater() is { } exhausted ? exhausted.AfterAllTasksAborted() : start;

            if (node is not BTTask task)
                node = node.Update(node.parent, SkipStatus());
            else if (!task.CheckAborts(out node, out _))
                return task.Update(task.parent, BTStatus.SUCCESS);
        }

        ZoEngineLogger.LogErrorEnqueue("BTTask Cannot Come Back To Self To Stop Loop");
        return GetRoot();
    }

    /// <summary>
    /// The repeater above, if it is to exit now. A walk among tasks that are all guarded away usually comes back
    /// to the aborted task before it repeats a node, so the walk alone would never let the repeater exit.
    /// </summary>
    private BTRepeater? GetExhaustedRepeater()
    {
        var above = parent;
        while (above is not (null or BTRepeater))
            above = above.parent;

        return above is BTRepeater { ExitWhenAllTaskAbort: true } repeater
            && repeater.GetAllNodes().OfType<BTTask>().All(task => task.FindAbortedBranch().Branch is not null)
                ? repeater
                : null;
    }
}
