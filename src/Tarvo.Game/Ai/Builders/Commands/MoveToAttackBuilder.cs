/*
 * Builds a chase followed by a skill, either as a bare sequence from BuildTask or wrapped as a
 * command by BuildCmd. An empty target gives none from both.
 */
namespace ZoServer.Ai;

public record struct MoveToAttackTaskCmdParams(
    string? Target, string OpEntity, bool ShouldGiveUpWhenTooFar = false, string? AttackSkillName = null);

/// <summary>Close in on an entity and attack it.</summary>
public sealed class MoveToAttackBuilder : ITaskCmdBuilder<MoveToAttackTaskCmdParams>
{
    public const string DefaultSkill = "NormalAttack";

    public static BTSequence? BuildTask(MoveToAttackTaskCmdParams parameters)
    {
        var (target, entity, giveUpWhenTooFar, skillName) = parameters;
        if (string.IsNullOrEmpty(target))
        {
            ZoEngineLogger.LogErrorEnqueue("MoveToAttackTaskBuilder Cannot Accept Null Target Params");
            return null;
        }

        // The abort node stands ahead of the follow node, so the chase carries its own condition
        // for giving up and BuildCmd can pass NeverAbort.
        var chase = BTUtils.Sequence(
            new MoveToAttackAbort(target, giveUpWhenTooFar).For(entity),
            new FollowEntityTask(target, avoidClustering: false).For(entity));
        var skills = SkillNodeBuilderMgr.Instance.Builders;
        // Only a null or empty name falls back to DefaultSkill; a name without a builder leaves
        // the chase with no attack after it.
        return skills.TryGetValue(string.IsNullOrEmpty(skillName) ? DefaultSkill : skillName, out var skill)
            ? BTUtils.Sequence(chase, skill.BuildNode(entity, target))
            : BTUtils.Sequence(chase);
    }

    public ZoCommandType GetCmdType() => ZoCommandType.MOVE_TO_ATTACK;

    public TaskCommand? BuildCmd(MoveToAttackTaskCmdParams parameters) => BuildTask(parameters) is { } attack
        ? TaskCommand.Of(GetCmdType(), parameters.OpEntity, attack, new NeverAbort { EntityUuid = parameters.OpEntity })
        : null;
}
