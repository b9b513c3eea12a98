/*
 * Chooses between two children by the entity's Energy and hands control to the chosen one. Update
 * serves both directions: a call from the parent picks a child, and a call from a child passes its
 * result up.
 */
namespace ZoServer.Rules;

/// <summary>Runs one child a visit: the big skill when the entity's Energy is full, else the normal attack.</summary>
[MessagePackObject]
public sealed class EnergySkillSeq : BTSequence, IEntityNode
{
    [Key(3)]
    public string? NormalUuid;

    [Key(4)]
    public string? BigSkillUuid;

    private BTNode? normalAttackNode;
    private BTNode? bigSkillNode;

    public EnergySkillSeq()
    {
    }

    public EnergySkillSeq(IEnumerable<BTNode> children) : base(children)
    {
    }

    [IgnoreMember, PlainJsonIgnore]
    public TreeContext? CtxRef { get; set; }

    [IgnoreMember, PlainJsonIgnore]
    public Entity? EntityRef { get; set; }

    [IgnoreMember, PlainJsonIgnore]
    public string? EntityUuid { get; set; }

    [IgnoreMember, PlainJsonIgnore]
    public bool CheckResultCache { get; set; }

    public override BTNode? Update(BTNode? caller, BTStatus status)
    {
        // A child's result ends the visit at once, so the other child does not get a turn after
        // it.
        if (caller != parent)
            return Report(status);
        if (!this.CheckInit() || EntityRef is not { } self)
            return Report(BTStatus.FAILURE);

        normalAttackNode ??= GetNodeInChildren(NormalUuid);
        bigSkillNode ??= GetNodeInChildren(BigSkillUuid);
        // Both nodes must exist, even though a visit uses just one.
        if (normalAttackNode is null || bigSkillNode is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get NormalNode And BigSkillNode In SkillSelector");
            return Report(BTStatus.FAILURE);
        }

        // Full means exactly equal. NormalSkill.StepEnergy keeps to this by counting 0 to the
        // maximum and wrapping: with a maximum of 5, Energy 0 to 4 gives the normal attack and 5
        // the big skill.
        var isCharged = self.GetProp(SurvivalProp.Energy) == self.GetMaximumProp(SurvivalProp.Energy);
        return isCharged ? bigSkillNode : normalAttackNode;
    }
}
