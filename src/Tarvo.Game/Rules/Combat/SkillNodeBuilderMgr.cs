namespace ZoServer.Rules;

/// <summary>The skill node builders by skill name.</summary>
public sealed class SkillNodeBuilderMgr
{
    private readonly Dictionary<string, ISkillNodeBuilder> m_Builders = [];

    private SkillNodeBuilderMgr() => Register(new NormalAttackBuilder());

    public static SkillNodeBuilderMgr Instance { get; } = new();

    public IReadOnlyDictionary<string, ISkillNodeBuilder> Builders => m_Builders;

    public void Register(ISkillNodeBuilder builder) => m_Builders[builder.GetSkillName()] = builder;

    // Nested, because the order of the same name has a builder of this name too.
    private sealed class NormalAttackBuilder : ISkillNodeBuilder
    {
        public string GetSkillName() => "NormalAttack";

        public BTNode BuildNode(string? selfUuid, string? targetUuid)
        {
            var attack = new NormalSkill { EntityUuid = selfUuid, SpecifyTarget = targetUuid };
            attack.InitUuid();
            return attack;
        }
    }
}
