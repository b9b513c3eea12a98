/*
 * Builds a repeating selector of guard duties, followed by a step that resets the entity to sentry
 * mode. Within the selector the unload guard comes first, then the optional fight and its alarm,
 * and the escort last. A missing target or a failed defence gives no tree at all.
 */
namespace ZoServer.Ai;

/// <summary>Stay with an entity, fight for it if asked to, and stand sentry on the spot once it is gone.</summary>
public sealed class GuardModeTreeBuilder : IModeTreeBuilder
{
    public ControlState GetState() => ControlState.Guard;

    public BTNode? BuildTree(ModeTreeCtx ctx)
    {
        if (ctx.GuardTarget is not { Length: > 0 } guarded)
        {
            ZoEngineLogger.LogErrorEnqueue("GuardModeTree Need GuardEntity");
            return null;
        }

        var entity = ctx.entity.uuid;
        var duties = BTUtils.Selector(new EntityUnloadAbort(guarded, ZoAbortType.SkipAbort).For(entity));
        if (ctx.GuardAutoAtk)
        {
            // The zero centre has no effect here, since the territory follows the guarded entity.
            if (Defence.Build(ctx.entity, guarded, Vector3.Zero) is not { } defence)
                return null;
            duties.children.AddRange(defence.Attack, defence.Alarm);
        }

        // Guards only watch later siblings, so the escort must follow the alarm to be interrupted
        // by it.
        duties.children.Add(BuildEscort(entity, guarded));
        var watch = new BTRepeater([duties]) { ExitWhenAllTaskAbort = true }.Named();
        return new ForceSequence([watch, new ResetCtrlModeTask(ControlState.Sentry).For(entity)]).Named();
    }

    private static BTSequence BuildEscort(string entity, string guarded) => BTUtils.Sequence(
        new FollowEntityTask(guarded, avoidClustering: true)
        {
            OnReturnFuncList = [EntityNodeFuncId.OnMoveNodeReturnFailureThenTurnToSentry],
        }.For(entity),
        new FollowEntityAbort(guarded, FollowEntityAbort.UsualDistance).For(entity),
        new IdleTask().For(entity));
}
