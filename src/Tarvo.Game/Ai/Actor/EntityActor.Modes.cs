namespace ZoServer.Ai;

// Keeps the automatic sequence of a team member in step with its control mode.
public sealed partial class EntityActor
{
    private ControlState m_LastState = ControlState.None;
    private string? m_LastGuardEntity;
    private bool lastGuardAutoAtk;

    private void UpdateControlModeTree(Entity entity)
    {
        if (entity.BehaviourTree is not { } tree || entity.ControlState == ControlState.None)
            return;
        if (m_LastState == ControlState.Manual && entity.ControlState != ControlState.Manual)
            SuspendOrders(tree);
        if (!NeedsNewModeTree(entity, tree))
            return;

        TreeCtx.IsModeTreeStale = false;
        if (entity.ControlState == ControlState.Guard && Room.FindEntity(entity.GuardTarget) is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Guard ControlState Need A Entity");
            return;
        }

        tree.ClearAutoSeq();
        var mode = new ModeTreeCtx(entity)
        {
            GuardTarget = entity.GuardTarget,
            GuardAutoAtk = entity.GuardAutoAtk,
            SentryCenter = HexMath.UnitOf(entity),
        };
        if (ModeTreeBuilderMgr.Instance.Build(entity.ControlState, mode) is { } subtree)
            tree.AddNodeToAutoSeq(subtree);
    }

    private bool NeedsNewModeTree(Entity entity, EntityTree tree)
    {
        var isOnWatch = entity.ControlState is ControlState.Guard or ControlState.Sentry;

        // At an actor's first tick a loaded tree holds its mode's subtree already; a revived one's was emptied.
        if (m_LastState == ControlState.None)
            return isOnWatch && tree.GetNodeCountInAutoSeq() == 0;

        return entity.ControlState != m_LastState
            || entity.GuardTarget != m_LastGuardEntity
            || (entity.ControlState == ControlState.Guard && entity.GuardAutoAtk != lastGuardAutoAtk)
            || (isOnWatch && TreeCtx.IsModeTreeStale);
    }

    /// <summary>An aborted task is not told, and its machine would go on working for an entity that has left.</summary>
    private static void SuspendOrders(EntityTree tree)
    {
        foreach (var task in tree.GetManualTempSeq()?.GetAllNodes().OfType<OperateMachineTask>() ?? [])
            task.Suspend();
    }

    private void RememberMode(Entity entity)
    {
        m_LastState = entity.ControlState;
        m_LastGuardEntity = entity.GuardTarget;
        lastGuardAutoAtk = entity.GuardAutoAtk;
    }
}
