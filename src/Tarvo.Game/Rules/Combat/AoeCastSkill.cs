/*
 * Plays a long cast over many visits and then changes the props and buffs of the entities around
 * the caster. The first UpdateTask only records the start frame; OnReturnStatus then lets
 * StartAttack set the cast length, which later visits need. From there the frame count alone
 * decides when the cast animation, the landing and the end come. At landing, ChangePropAndBuff
 * sorts the entities nearby into enemies and own faction, and Affect applies the matching half of
 * the parameters that FindParameter supplies.
 */
namespace ZoServer.Rules;

/// <summary>The big skill: a cast that can be interrupted, then harm to enemies and help to friends around.</summary>
[MessagePackObject]
public sealed class AoeCastSkill : EntityTask
{
    public const string SkillName = "AoeCastAttack";

    /// <summary>The word in an entity's message set that breaks off its cast, and the effect that shows it.</summary>
    public const string InterruptCast = "InterruptCast";

    private const int NotStarted = -1;
    private const int ShortestCastFrames = 40;
    private const int LandingFrames = 5;
    private const int RecoveryFrames = 20;
    private const float ReachFactor = 1.2f;

    private static readonly SurvivalProp[] ImmediatelyProps =
        [SurvivalProp.Blood, SurvivalProp.Food, SurvivalProp.Water, SurvivalProp.Health];

    private long m_StartFrame = NotStarted;
    private int m_CastDuration = NotStarted;

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit())
            return SkipStatus();

        if (m_StartFrame == NotStarted)
        {
            m_StartFrame = Ctx.FrameCount;
            return BTStatus.RUNNING;
        }

        // Relies on OnReturnStatus having run StartAttack after the first RUNNING; without a cast
        // length the frame arithmetic below would mean nothing.
        if (m_CastDuration == NotStarted)
            return BTStatus.FAILURE;
        // Checked on each later visit, so a cast can still be broken off during recovery, when its
        // effects have already landed.
        if (Self.MsgQueue.Contains(InterruptCast))
        {
            this.SendPlayEffectMsg(new GeneralProps { strings = [Self.uuid] }, InterruptCast);
            return BTStatus.FAILURE;
        }

        // Negative while casting. With a start at frame 1000 and a cast of 40, it is 0 at 1040,
        // the effects land at 1045, and SUCCESS comes at 1061. The two equality tests match a
        // single frame each, which keeps the effects from being applied twice.
        var sinceCast = Ctx.FrameCount - m_StartFrame - m_CastDuration;
        if (sinceCast == 0)
            SendAnim(AnimState.aoe_cast, Self.weaponUuid);
        if (sinceCast == LandingFrames)
        {
            PlayLandingEffect();
            ChangePropAndBuff();
        }

        return sinceCast > RecoveryFrames ? BTStatus.SUCCESS : BTStatus.RUNNING;
    }

    public override void OnReturnStatus(BTStatus status)
    {
        if (!this.CheckInit())
            return;

        if (BeginsRunning(status))
            StartAttack();
        // Any finished run clears the start frame, so the next visit begins a new cast instead of
        // continuing the old count.
        if (status != BTStatus.RUNNING)
            m_StartFrame = NotStarted;
        if (EndsRunning(status))
            EndAttack();
    }

    private void StartAttack()
    {
        // A missing or short Duration is raised to 40 frames, which the client is told as 40 / 20
        // = 2 seconds.
        m_CastDuration = Math.Max(ShortestCastFrames, FindParameter("Duration")?.Duration ?? 0);
        var seconds = (float)m_CastDuration / NormalSkill.FramesPerSecond;
        this.SendPlayEffectMsg(new GeneralProps { strings = [Self.uuid], floats = [seconds] }, "CastDuration");
        SendAnim(AnimState.casting, Self.weaponUuid);
    }

    private void EndAttack()
    {
        NormalSkill.StepEnergy(Self, Ctx.DataActor, PropChangeSource.Enemy);
        SendAnim(AnimState.idle, Self.weaponUuid);
    }

    private void PlayLandingEffect()
    {
        if (FindParameter("CastEndEffectId") is { BuffSlot: { } effectId } effect)
            this.SendPlayEffectMsg(effect.Props.Values.FirstOrDefault(), effectId);
        else
            this.SendPlayEffectMsg(new GeneralProps { vectors = [Self.position] }, "Wave");
    }

    private void ChangePropAndBuff()
    {
        // The list is complete before the first effect is applied, so changes made by Affect
        // cannot disturb the enumeration. An attack range of 5 reaches 6 here.
        foreach (var other in Room.AroundEntityEnumerator(Self.position, ReachFactor * Self.GetAttackRange()).ToList())
        {
            if (Self.HasEnemy(other))
                Affect(other, helps: false);
            if (other.GetFaction() == Self.GetFaction())
                Affect(other, helps: true);
        }
    }

    /// <summary>Applies the helpful or the harmful half of the skill.</summary>
    private void Affect(Entity other, bool helps)
    {
        var change = new ToAnyChangeProp
        {
            EntityUuid = other.uuid,
            Src = helps ? PropChangeSource.Friend : PropChangeSource.Enemy,
        };
        var immediately = FindParameter(nameof(ZoBuffSlot.Immediately));
        foreach (var prop in ImmediatelyProps)
        {
            // The sign of the first float picks the half: 0 and above belongs to helping, below 0
            // to harming. A prop without floats is left alone.
            if (immediately?.Props.GetValueOrDefault(prop.ToStr()).floats is not [var value, ..]
                || (value >= 0) != helps)
                continue;

            var current = other.GetProp(prop);
            var amount = BuffAmount.Of(value, current);
            // Only harm to Blood passes through the shield. An amount of -30 becomes 30 damage for
            // Absorb, and when the shield takes it all, Blood is left out of the change.
            if (helps || prop != SurvivalProp.Blood)
                change.Props[prop] = current + amount;
            else if (amount != 0 && NormalSkill.Absorb(other, -amount, Ctx.DataActor) is { } blood)
                change.Props[prop] = blood;
        }

        Ctx.DataActor.ProcessPropChange(change);
        Ctx.DataActor.ProcessAddBuff(new ToAnyAddBuff { EntityUuid = other.uuid, NewBuffList = CopyBuffs(helps) });
    }

    // Copies: adding a buff stamps it, and the originals may belong to the template.
    private List<ZoBuff> CopyBuffs(bool good) =>
    [
        .. Enum.GetValues<ZoBuffSlot>()
            .Where(slot => slot != ZoBuffSlot.Immediately && ZoBuff.IsGoodBuff(slot) == good)
            .Select(slot => FindParameter(slot.ToStr())?.ZoClone())
            .OfType<ZoBuff>(),
    ];

    /// <summary>The entity's own setting of that name, else the skill template's.</summary>
    private ZoBuff? FindParameter(string name)
    {
        var own = Self.SkillProps.GetValueOrDefault(SkillName)?.DefaultProps;
        var shared = TemplateMgr.Instance.BattleSkills.GetItem(SkillName)?.DefaultProps;
        return ZoBuff.GetFirstBuff(name, out var parameter, own, shared) ? parameter : null;
    }
}
