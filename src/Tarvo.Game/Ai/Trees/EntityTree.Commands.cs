namespace ZoServer.Ai;

// A manual command is three children of its sequence: its task, its abort, and the task that clears it. While the
// abort fires the clearing task is never reached, so the command runs again. An automatic command is the first two.
public sealed partial class EntityTree
{
    private const int NodesPerTempCommand = 3;
    private const int NodesPerAutoCommand = 2;

    /// <summary>Queues a manual order. One that fails <see cref="TaskCommandCheck"/> is logged and dropped.</summary>
    public void AddTempTaskCmd(TaskCommand tc, bool replace)
    {
        if (GetManualTempSeq() is not { } sequence)
        {
            ZoEngineLogger.LogErrorEnqueue("No Manual Temp Sequence In Behaviour Tree");
            return;
        }

        if (_ctx is null || string.IsNullOrEmpty(EntityUuid))
        {
            ZoEngineLogger.LogErrorEnqueue("You Cannot Add TaskCommand Before InitRuntimeContext");
            return;
        }

        if (!TaskCommandCheck.Admit(tc, this, _ctx.DataMgr.Config))
            return;
        if (replace)
            ClearTempTaskCmd();

        sequence.children.AddRange([.. TakeNodes(tc), new ClearLastCmdTask { TargetTaskUuid = tc.TaskUuid }]);
        TempCmds.Add(tc.TaskUuid, tc);
        Bind(sequence);
    }

    /// <summary>Puts an order in front of the automatic work, after the same check as a manual one.</summary>
    [ZoFriendWrite(nameof(ICanWriteEntityTree))]
    public void AddAutoTaskCmd(TaskCommand tc)
    {
        if (TaskCommandCheck.Admit(tc, this, _ctx?.DataMgr.Config))
            AddOwnAutoTaskCmd(tc);
    }

    [ZoFriendWrite(nameof(ICanWriteEntityTree))]
    public void DelTcFromTempSeq(string taskUuid)
    {
        if (TryCut(GetManualTempSeq(), taskUuid, NodesPerTempCommand))
            TempCmds.Remove(taskUuid);
        else
            ZoEngineLogger.LogErrorEnqueue("Cannot Del Abort From TempTaskCmdSeq");
    }

    [ZoFriendWrite(nameof(ICanWriteEntityTree))]
    public void DelTcFromAutoSelector(string taskUuid)
    {
        if (TryCut(GetAutoSequence(), taskUuid, NodesPerAutoCommand))
            AutoCmds.Remove(taskUuid);
        else
            ZoEngineLogger.LogErrorEnqueue("No TaskCommand In Auto Selector");
    }

    [ZoFriendWrite(nameof(ICanWriteEntityTree))]
    public void ClearTempTaskCmd()
    {
        foreach (var taskUuid in TempCmds.Keys.ToArray())
            DelTcFromTempSeq(taskUuid);
    }

    /// <summary>The automatic commands in the order they run.</summary>
    public List<(string, ZoCommandType)> GetOrderedAutoTask() => InOrder(GetAutoSequence(), AutoCmds);

    /// <summary>The manual commands in the order they run.</summary>
    public List<(string, ZoCommandType)> GetOrderedTempTask() => InOrder(GetManualTempSeq(), TempCmds);

    /// <summary>Grafts a command of a tree template, which may hold nodes that no player's order does.</summary>
    internal void AddOwnAutoTaskCmd(TaskCommand tc)
    {
        if (RequireAutoSequence() is not { } sequence)
            return;

        sequence.children.InsertRange(0, TakeNodes(tc));
        AutoCmds.Add(tc.TaskUuid, tc);
        Bind(sequence);
    }

    private static BTNode[] TakeNodes(TaskCommand tc)
    {
        if (tc is not { Task: { } task, Abort: { } abort })
            throw new ArgumentException("The command has been grafted already.", nameof(tc));

        (tc.Task, tc.Abort, tc.EntityUuid) = (null, null, null);
        return [task, abort];
    }

    private static List<(string, ZoCommandType)> InOrder(BTNode? sequence, Dictionary<string, TaskCommand> commands) =>
    [
        .. (sequence?.children ?? [])
            .Where(child => commands.ContainsKey(child.uuid))
            .Select(child => (child.uuid, commands[child.uuid].TcType)),
    ];

    private bool TryCut(BTComposite? sequence, string taskUuid, int nodeCount)
    {
        var start = sequence?.children.FindIndex(child => child.uuid == taskUuid) ?? -1;
        if (sequence is null || start < 0)
            return false;

        var cut = sequence.children.GetRange(start, Math.Min(nodeCount, sequence.children.Count - start));
        if (Root is not null && cut.Exists(node => node.GetNodeInChildren(Root.CurrentUuid) is not null))
            Root.MoveTo(sequence);

        sequence.children.RemoveRange(start, cut.Count);
        foreach (var node in cut)
            node.OnRemoveFromParent(true);
        sequence.Reset();
        MarkChanged();
        return true;
    }
}
