namespace ZoServer.Ai;

/// <summary>Where to stand: a unit, and optionally the place item there whose seat is to be taken.</summary>
public sealed class MoveToIdleTaskCmdParams
{
    public string? Target { get; set; }

    public Int2 TargetUnit { get; set; } = Int2.Max();

    public string? OpEntity { get; set; }
}

/// <summary>Walk to a unit and stay there.</summary>
public sealed class MoveToIdleBuilder : ITaskCmdBuilder<MoveToIdleTaskCmdParams>
{
    public ZoCommandType GetCmdType() => ZoCommandType.MOVE_TO_IDLE;

    public TaskCommand? BuildCmd(MoveToIdleTaskCmdParams parameters)
    {
        if (parameters.TargetUnit == Int2.Max() || parameters.OpEntity is not { Length: > 0 } entity)
        {
            ZoEngineLogger.LogErrorEnqueue("MoveToIdleTaskBuilder Cannot Accept Null Params");
            return null;
        }

        var walk = new MoveToTargetTask(parameters.TargetUnit) { PlaceItemUuid = parameters.Target }.For(entity);
        return TaskCommand.Once(GetCmdType(), entity, BTUtils.Sequence(walk, new IdleTask().For(entity)));
    }
}
