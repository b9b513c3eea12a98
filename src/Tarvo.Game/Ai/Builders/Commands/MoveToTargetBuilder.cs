/*
 * Makes a walk command whose task and abort condition share the same target unit. SendTip is
 * handed on to the walk, and the target isn't checked here.
 */
namespace ZoServer.Ai;

public record struct MoveToTargetParams(Int2 Target, string EntityUuid, bool SendTip = false);

/// <summary>Walk to a unit.</summary>
public sealed class MoveToTargetBuilder : ITaskCmdBuilder<MoveToTargetParams>
{
    public ZoCommandType GetCmdType() => ZoCommandType.MOVE_TO_TARGET;

    public TaskCommand BuildCmd(MoveToTargetParams parameters)
    {
        var (target, entity, sendTip) = parameters;
        var walk = new MoveToTargetTask(target) { SendTip = sendTip }.For(entity);
        return TaskCommand.Of(GetCmdType(), entity, walk, new MoveToTargetAbort(target).For(entity));
    }
}
