/*
 * Sends a request to change its own entity's control mode and reports SUCCESS once it is sent,
 * without waiting for the change.
 */
namespace ZoServer.Ai;

/// <summary>Asks the world to put the entity into another control mode.</summary>
[MessagePackObject]
public sealed class ResetCtrlModeTask : EntityTask
{
    [Key(6)]
    public ControlState TargetState;

    [Key(7)]
    public string? GuardTarget;

    public ResetCtrlModeTask()
    {
    }

    public ResetCtrlModeTask(ControlState targetState) => TargetState = targetState;

    public override BTStatus UpdateTask()
    {
        // Nothing is sent when this check fails, and the FAILURE ends an enclosing sequence.
        if (!this.CheckInit())
            return BTStatus.FAILURE;

        Ctx.SendToWorld(
            ZoMessageType.TO_ANY_UPDATE_CTRL_MODE,
            new ToAnyUpdateCtrlMode { NewState = TargetState, EntityUuid = Self.uuid, GuardEntity = GuardTarget });
        return BTStatus.SUCCESS;
    }
}
