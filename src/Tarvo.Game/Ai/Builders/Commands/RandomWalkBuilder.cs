/*
 * Builds a wandering command: one step computes a walk target, the next walks, starting out with
 * the ordered unit as its target.
 */
namespace ZoServer.Ai;

/// <summary>Wander about, beginning at a unit.</summary>
public sealed class RandomWalkBuilder : ITaskCmdBuilder<(Int2 Target, string EntityUuid)>
{
    /// <summary>
    /// With ticks of 0.05 seconds, 2 seconds of idling come to 40 ticks.
    /// </summary>
    private const float AverageIdleSeconds = 2;
    private const float TickSeconds = 0.05f;

    public ZoCommandType GetCmdType() => ZoCommandType.RANDOM_WALK;

    public TaskCommand BuildCmd((Int2 Target, string EntityUuid) parameters)
    {
        var (target, entity) = parameters;
        var wander = BTUtils.Sequence(
            new CalcRandomWalkTarget(AverageIdleSeconds, TickSeconds).For(entity),
            new MoveToTargetTask(target).For(entity));
        return TaskCommand.Of(GetCmdType(), entity, wander, new AlwaysAbort().For(entity));
    }
}
