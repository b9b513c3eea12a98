namespace ZoServer.Ai;

/// <summary>A guard or sentry that can't get where it belongs stands sentry where it is.</summary>
public sealed class OnMoveNodeReturnFailureTurnToSentry : IEntityNodeFunc, ICanWriteEntityTree
{
    public EntityNodeFuncId GetFuncId() => EntityNodeFuncId.OnMoveNodeReturnFailureThenTurnToSentry;

    public void Execute(EntityNodeFuncCtx ctx)
    {
        var task = ctx.EntityNode;
        if (ctx.ReturnStatus != BTStatus.FAILURE || !task.CheckInit())
            return;

        if (string.IsNullOrEmpty(task.Self.TeamName))
            SettleHere(task.Self, task.Ctx);
        else
            AskForSentryMode(task);
    }

    private static void AskForSentryMode(EntityTask task)
    {
        task.TipTeam(task.Self.Name + GlobalCfg.GetText("无法寻路到守卫目标, 转为原地守卫"));
        task.Ctx.SendToWorld(
            ZoMessageType.TO_ANY_UPDATE_CTRL_MODE,
            new ToAnyUpdateCtrlMode { NewState = ControlState.Sentry, EntityUuid = task.Self.uuid });

        // For one that is a sentry already the mode doesn't change, but its post must.
        task.Ctx.IsModeTreeStale = true;
    }

    /// <summary>The step in progress ends on the old tree; the next tick runs the new one.</summary>
    private static void SettleHere(Entity entity, TreeContext ctx)
    {
        entity.OpMachineUuid = null;
        entity.OpMachinePos = HexMath.UnitOf(entity);
        if (EntityTreeMgr.Instance.GetBuilder(RaiderTreeBuilder.TemplateName) is not { } builder)
            return;

        entity.BehaviourTree = builder.BuildTree(entity);
        entity.BehaviourTree.InitRuntimeContext(ctx, entity.uuid);
    }
}
