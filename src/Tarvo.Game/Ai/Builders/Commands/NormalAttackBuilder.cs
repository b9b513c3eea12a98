// The skills have a builder of the same name, so this one keeps out of the namespaces that every file sees.
namespace ZoServer.Ai.Commands;

/// <summary>Strike once at the nearest enemy, from where the entity stands.</summary>
public sealed class NormalAttackBuilder : ITaskCmdBuilder<NormalAttackParams>
{
    public ZoCommandType GetCmdType() => ZoCommandType.MELEE_ATTACK;

    public TaskCommand BuildCmd(NormalAttackParams parameters) =>
        TaskCommand.Once(GetCmdType(), parameters.SrcAttackEntity, new NormalSkill().For(parameters.SrcAttackEntity));
}
