namespace ZoServer.Ai;

/// <summary>Follows each manual order and asks the world to remove it once it is done.</summary>
[MessagePackObject]
public sealed class ClearLastCmdTask : EntityTask
{
    [Key(6)]
    public string? TargetTaskUuid;

    public override BTStatus UpdateTask()
    {
        if (this.CheckInit() && TargetTaskUuid is not null)
        {
            Ctx.SendToWorld(
                ZoMessageType.TO_ANY_REMOVE_TEMP_TASK_CMD,
                new ToAnyRemoveTaskCmd { EntityUuid = Self.uuid, TaskNodeUuid = TargetTaskUuid });
        }

        return SkipStatus();
    }
}
