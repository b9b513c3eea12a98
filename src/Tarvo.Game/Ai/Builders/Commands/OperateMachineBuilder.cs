/*
 * Builds a command that selects a machine from a list, walks to it and operates it, with a handler
 * for an aborted order.
 */
namespace ZoServer.Ai;

public record struct OperateMachineParams(List<string> PlaceItemUuidList, string EntityUuid, bool SendTip = false);

/// <summary>Walk to the first usable machine of a list and operate it.</summary>
public sealed class OperateMachineBuilder : ITaskCmdBuilder<OperateMachineParams>
{
    public ZoCommandType GetCmdType() => ZoCommandType.OPERATE_MACHINE;

    public TaskCommand BuildCmd(OperateMachineParams parameters)
    {
        var (machines, entity, sendTip) = parameters;
        var work = BTUtils.Sequence(
            new SelectMachineTask(machines) { SendTip = sendTip }.For(entity),
            new MoveToTargetTask { SendTip = sendTip }.For(entity),
            new OperateMachineTask().For(entity));
        // The abort task gets the whole list, because no machine has been selected yet when the
        // command is built.
        return TaskCommand.Of(GetCmdType(), entity, work, new OperateMachineAbort(machines).For(entity));
    }
}
