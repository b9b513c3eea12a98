/*
 * Builds an endlessly repeated selector that tries the attack first and otherwise walks back to
 * the post. The walk is borrowed from the MOVE_TO_IDLE command builder, so that builder must be
 * registered. If any part can't be built, the result is null.
 */
namespace ZoServer.Ai;

/// <summary>Hold a post: attack the enemies that come near it, then walk back.</summary>
public sealed class SentryModeTreeBuilder : IModeTreeBuilder
{
    public ControlState GetState() => ControlState.Sentry;

    public BTNode? BuildTree(ModeTreeCtx ctx)
    {
        if (ctx.SentryCenter is not { } post)
        {
            ZoEngineLogger.LogErrorEnqueue("SentryModeTree Need SentryCenter");
            return null;
        }

        if (BuildWalkBack(ctx, post) is not { } walkBack)
            return null;
        // With no guarded entity, the territory stays fixed around the centre of the post's unit.
        if (Defence.Build(ctx.entity, null, HexMath.CenterOf(post)) is not { } defence)
            return null;

        // The alarm stands between the two branches so that it interrupts the walk back but not
        // the attack.
        return new BTRepeater([BTUtils.Selector(defence.Attack, defence.Alarm, walkBack)]).Named();
    }

    private static BTNode? BuildWalkBack(ModeTreeCtx ctx, Int2 post)
    {
        var order = new MoveToIdleTaskCmdParams
        {
            OpEntity = ctx.entity.uuid,
            Target = ctx.SentryUuid,
            TargetUnit = post,
        };
        var builder = TaskCmdBuilderMgr.Instance.GetBuilder<MoveToIdleTaskCmdParams>(ZoCommandType.MOVE_TO_IDLE);
        var walkBack = builder?.BuildCmd(order)?.Task;
        // The hook goes on the first walking task only; it makes a blocked walk settle the sentry
        // where it is.
        if (walkBack?.GetAllNodes().OfType<MoveToTargetTask>().FirstOrDefault() is { } walk)
            walk.OnReturnFuncList = [EntityNodeFuncId.OnMoveNodeReturnFailureThenTurnToSentry];
        return walkBack;
    }
}
