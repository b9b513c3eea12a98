/*
 * Sends one request that names the hirer and maps each recruit to its first task, a follow order
 * from the FOLLOW_ENTITY builder.
 */
namespace ZoClient.Interaction;

/// <summary>The creatures among the targets join the first operator's team and follow them.</summary>
public sealed class HireFriendCmdFactory : ICmdFactory
{
    public ZoCommandType GetCmdType() => ZoCommandType.HIRE_FRIEND;

    public void Execute(CmdCtx ctx)
    {
        if (ctx.FirstOperator is not { } hirer)
        {
            UIManager.instance.ShowTip("没有操作者");
            return;
        }

        var follow = TaskCmdBuilderMgr.Instance.GetBuilder<FollowEntityParams>(ZoCommandType.FOLLOW_ENTITY);
        // Keyed by uuid, so a recruit listed twice keeps one task.
        Dictionary<string, TaskCommand> firstTasks = [];
        foreach (var (_, recruit) in ctx.TargetsOf(SelectedItemType.ENTITY))
        {
            // Skips the hirer itself and any recruit for whom no follow task gets built.
            if (recruit != hirer && follow?.BuildCmd(new FollowEntityParams(recruit, hirer)) is { } task)
                firstTasks[recruit] = task;
        }

        var request = new ToServerAddTeamMember { TeamEntityUuid = hirer, EntityCmds = firstTasks };
        ctx.SendToServer(request, ZoMessageType.TO_SERVER_ADD_TEAM_MEMBER);
    }
}
