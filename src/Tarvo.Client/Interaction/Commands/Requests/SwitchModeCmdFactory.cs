/*
 * Looks up the targeted entities, picks the first with a team name and asks the server to change
 * its control mode. The sealed classes below only fix the order type and mode; movement input
 * calls Request directly.
 */
namespace ZoClient.Interaction;

/// <summary>Changes how the first team member among the targets is controlled.</summary>
public abstract class SwitchModeCmdFactory(ZoCommandType kind, ControlState mode) : ICmdFactory
{
    public ZoCommandType GetCmdType() => kind;

    public void Execute(CmdCtx ctx)
    {
        // Entities that aren't shown come out null and are passed over like teamless ones.
        var member = ctx.TargetsOf(SelectedItemType.ENTITY).Select(target => Shown.Entity(target.Uuid))
            .FirstOrDefault(entity => !string.IsNullOrEmpty(entity?.TeamName));
        if (member is null)
            UIManager.instance.ShowTip("没有可以切换的目标");
        else
            Request(member, mode);
    }

    internal static void Request(Entity member, ControlState mode) => RoomClient.SendToServer(
        new ToAnyUpdateCtrlMode { NewState = mode, EntityUuid = member.uuid }, ZoMessageType.TO_ANY_UPDATE_CTRL_MODE);
}

public sealed class SwitchAutoModeCmdFactory()
    : SwitchModeCmdFactory(ZoCommandType.SWITCH_AUTO_MODE, ControlState.AutoWork);

public sealed class SwitchManualModeCmdFactory()
    : SwitchModeCmdFactory(ZoCommandType.SWITCH_MANUAL_MODE, ControlState.Manual);
