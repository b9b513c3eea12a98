namespace ZoClient.Interaction;

/// <summary>Deals the operators out, in turn, to follow the creatures among the targets.</summary>
public sealed class FollowTargetCmdFactory : ITaskCmdFactory
{
    public ZoCommandType GetCmdType() => ZoCommandType.FOLLOW_ENTITY;

    public List<TaskCommand> BuildCommands(CmdCtx ctx)
    {
        var leaders = ctx.TargetsOf(SelectedItemType.ENTITY);
        if (leaders.Count == 0)
            return [];

        return this.Build(
            ctx.Operators?.Select((follower, i) => new FollowEntityParams(follower, leaders[i % leaders.Count].Uuid)));
    }
}
