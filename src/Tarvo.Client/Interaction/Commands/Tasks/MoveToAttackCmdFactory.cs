namespace ZoClient.Interaction;

/// <summary>Every operator chases and attacks the first creature among the targets.</summary>
public sealed class MoveToAttackCmdFactory : ITaskCmdFactory
{
    public ZoCommandType GetCmdType() => ZoCommandType.MOVE_TO_ATTACK;

    public List<TaskCommand> BuildCommands(CmdCtx ctx) => ctx.TargetsOf(SelectedItemType.ENTITY) is [var prey, ..]
        ? this.Build(ctx.Operators?.Select(fighter => new MoveToAttackTaskCmdParams(prey.Uuid, fighter)))
        : [];
}
