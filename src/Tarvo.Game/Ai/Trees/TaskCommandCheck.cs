namespace ZoServer.Ai;

/// <summary>
/// Decides whether a command may enter a tree. Orders are built on the client and arrive as whole subtrees, which
/// the server then runs and saves, so only what the command builders could have made is let in.
/// </summary>
internal static class TaskCommandCheck
{
    // The largest order, an attack, has five nodes on three levels.
    private const int MaxDepth = 4;
    private const int MaxNodes = 16;

    /// <summary>Nodes are named by GUID text, which is 36 characters; a tree keeps its nodes' names and saves them.</summary>
    private const int MaxUuidLength = 64;

    /// <summary>Logs and refuses a faulty command; readies a sound one to run from its beginning.</summary>
    public static bool Admit(TaskCommand command, EntityTree tree, RoomConfig? config)
    {
        var nodes = new List<BTNode>();
        var fault = FindShapeFault(command, nodes)
            ?? FindNameFault(command, nodes, tree)
            ?? AdoptFormulas(nodes, config);
        if (fault is not null)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Accept TaskCommand: {fault}");
            return false;
        }

        nodes.ForEach(ForgetProgress);
        RestorePickUpGuard(command);
        return true;
    }

    /// <summary>
    /// An abort crosses the wire in the plain layout, which never fires; a pick-up order would then stop after its
    /// first pile. Its guard is rebuilt over the task's own pile list, as the builder makes it, so that every pile the
    /// player chose is collected.
    /// </summary>
    private static void RestorePickUpGuard(TaskCommand command)
    {
        if (command is { TcType: ZoCommandType.PICK_UP, Abort: { } plain }
            && command.Task is BTSequence { children: [SelectDropItemTask select, ..] }
            && plain.GetType() == typeof(EntityAbort))
            command.Abort = new PickupDropItemAbort
            {
                PlaceItemList = select.PlaceItemList,
                EntityUuid = plain.EntityUuid,
                uuid = plain.uuid,
                AbortPriority = plain.AbortPriority,
            };
    }

    private static string? FindShapeFault(TaskCommand command, List<BTNode> nodes)
    {
        if (command is not { Task: { } task, Abort: { } abort } || task is BTAbort)
            return "It Lacks Its Task Or Abort";
        if (!IsCommandAbort(abort) || abort.children is not [])
            return "Its Abort Is Not Allowed";

        var fault = FindFault(task, depth: 1, nodes);
        nodes.Add(abort);
        return fault;
    }

    private static string? FindFault(BTNode? node, int depth, List<BTNode> nodes)
    {
        if (node?.children is null)
            return "A Node Is Missing";
        if (depth > MaxDepth || nodes.Count >= MaxNodes)
            return "It Is Too Large";
        if (!IsSoundOrderNode(node))
            return $"Its {node.GetType().Name} Is Not Allowed";

        nodes.Add(node);
        return node.children
            .Select(child => FindFault(child, depth + 1, nodes))
            .FirstOrDefault(fault => fault is not null);
    }

    private static bool IsCommandAbort(EntityAbort abort) =>
        abort.GetType() == typeof(EntityAbort)
        || abort is NeverAbort or AlwaysAbort or MoveToTargetAbort or FollowEntityAbort or OperateMachineAbort
            or PickupDropItemAbort;

    private static bool IsSoundOrderNode(BTNode node) => node switch
    {
        BTSequence => node.GetType() == typeof(BTSequence),
        { children.Count: > 0 } or EntityTask { OnReturnFuncList.Count: > 0 } => false,
        MoveToTargetTask walk => IsFinite(walk.TargetPos),
        FollowEntityTask follow => IsFinite(follow.TargetPos),
        CalcRandomWalkTarget wander => double.IsFinite(wander.IdleCheckProb),
        MoveToAttackAbort chase => IsFinite(chase.TerritoryCenter) && float.IsFinite(chase.FromCenterRangeSquare),
        OperateMachineTask work => float.IsFinite(work.LastProgress),
        SelectMachineTask select => select.PlaceItemUuidList is not null,
        SelectDropItemTask select => select.PlaceItemList is not null,
        JustPlayAnimNode play => Enum.IsDefined(play.State),
        PickUpDropItemTask or WaterPlantTask or SimpleCraftTask or NormalSkill or IdleTask => true,
        _ => false,
    };

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Nodes are found by uuid, so none may repeat; one without a uuid gets its own when grafted.</summary>
    private static string? FindNameFault(TaskCommand command, List<BTNode> nodes, EntityTree tree)
    {
        if (string.IsNullOrEmpty(command.TaskUuid) || command.TaskUuid != command.Task?.uuid)
            return "Its TaskUuid Is Not Its Task's";
        if (!nodes.All(node => IsNodeName(node.uuid)))
            return "A Uuid Is No Node's Name";

        HashSet<string> taken =
        [
            .. tree.TempCmds.Keys, .. tree.AutoCmds.Keys, .. tree.Root?.GetAllNodes().Select(node => node.uuid) ?? [],
        ];
        return nodes.All(node => string.IsNullOrEmpty(node.uuid) || taken.Add(node.uuid)) ? null : "A Uuid Is Taken";
    }

    /// <summary>GUID text, or none: letters and digits of ASCII, dashes and underscores, and not many.</summary>
    private static bool IsNodeName(string? uuid) =>
        uuid is null || (uuid.Length <= MaxUuidLength && uuid.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'));

    /// <summary>A hand craft runs the world's own copy of its formula, never the one that was sent.</summary>
    private static string? AdoptFormulas(List<BTNode> nodes, RoomConfig? config)
    {
        foreach (var craft in nodes.OfType<SimpleCraftTask>())
        {
            craft.TargetFormula = config is null ? null : HandCraftFormulas.Match(craft.TargetFormula, config);
            if (craft.TargetFormula is null)
                return "Its Formula Cannot Be Crafted By Hand";
        }

        return null;
    }

    private static void ForgetProgress(BTNode node)
    {
        if (node is BTTask task)
            task.LastStatus = BTStatus.NONE;
        if (node is IFrequencyController schedule)
            schedule.InitRecords(1);
        if (node is IEffectEntityTask work)
            work.BeforeAnim = AnimState.NONE;
        if (node is SimpleCraftTask craft)
            craft.FrameCountDuration = 0;
    }
}
