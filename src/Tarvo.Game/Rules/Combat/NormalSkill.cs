/*
 * Times one attack in frames, from target choice to projectile to rewards. ShouldSkip gates it by
 * cooldown, UpdateTask counts the frames, and OnReturnStatus calls StartAttack and EndAttack as a
 * run begins and ends. StartAttack fixes the target and the duration that UpdateTask and Shoot use
 * afterwards. The damage code is static and separate from this timing, and the big skill borrows
 * StepEnergy, Absorb and FramesPerSecond.
 */
namespace ZoServer.Rules;

/// <summary>
/// One normal attack. The task only plays it and announces the projectile; the hit lands when a client reports it.
/// </summary>
[MessagePackObject]
public sealed partial class NormalSkill : EntityTask, IHasNeighborGetter
{
    internal const int FramesPerSecond = 20;

    private const int NotStarted = -1;
    private const int ExpPerAttack = 100;
    private const float ArrowSpeed = 30;
    private const int MeleeArrowFrames = 20;
    private const int RemoteArrowFrames = 100;
    private const float MeleeShootTime = 0.1f;
    private const float RemoteShootTime = 0.5f;

    /// <summary>None attacks the nearest enemy.</summary>
    [Key(6)]
    public string? SpecifyTarget;

    private string? m_TargetEntity;
    private int m_AttackDuration = 10;
    private long m_StartFrame = NotStarted;
    /// <summary>
    /// True from StartAttack to EndAttack; it tells ShouldSkip that an attack is under way.
    /// </summary>
    private bool m_IsStart;
    private long m_LastAttackTime;

    [IgnoreMember, PlainJsonIgnore]
    public INeighborGetter? neighborGetter { get; set; }

    /// <summary>Asking spends the cooldown: it counts from the frame an attack was allowed to begin.</summary>
    public override bool ShouldSkip()
    {
        if (!this.CheckInit())
            return true;
        // A running attack must pass, or its own cooldown, which started with it, would cut it
        // off.
        if (m_IsStart)
            return false;
        // A cooldown of 1.5 seconds is 30 frames: the 30th frame after the last start is still
        // skipped, the 31st is let through.
        if (Ctx.FrameCount - m_LastAttackTime <= Self.NormalAttackCoolDown * FramesPerSecond)
            return true;

        m_LastAttackTime = Ctx.FrameCount;
        return false;
    }

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit())
            return SkipStatus();

        if (m_StartFrame == NotStarted)
            m_StartFrame = Ctx.FrameCount;
        var elapsed = Ctx.FrameCount - m_StartFrame;
        // The cast to int gives one whole frame to match, so the projectile leaves once. Over 30
        // frames that is frame 3 at a share of 0.1 and frame 15 at 0.5.
        if (elapsed == (int)(ShootTime() * m_AttackDuration))
            Shoot();
        if (elapsed <= m_AttackDuration)
            return BTStatus.RUNNING;

        if (m_TargetEntity is not null)
        {
            var skill = Self.GetAttackRange() > Entity.MeleeRange ? GrowthSkill.RemoteAttack : GrowthSkill.MeleeAttack;
            Ctx.DataActor.ProcessAddSkillExp(Self, skill, ExpPerAttack);
        }

        // Reached only by an attack that played to its end, so one broken off earlier earns
        // neither experience nor Energy here.
        StepEnergy(Self, Ctx.DataActor, PropChangeSource.None);
        return BTStatus.SUCCESS;
    }

    public override void OnReturnStatus(BTStatus status)
    {
        if (!this.CheckInit())
            return;

        if (BeginsRunning(status))
            StartAttack();
        if (status != BTStatus.RUNNING)
            m_StartFrame = NotStarted;
        if (EndsRunning(status))
            EndAttack();
    }

    /// <summary>
    /// Clearing the flag puts the cooldown in force again for the next ShouldSkip.
    /// </summary>
    public override void OnAbort() => EndAttack();

    public override void OnRemoveFromParent(bool onChildRemove) => EndAttack();

    /// <summary>Every attack adds one Energy; the one made at full Energy takes it back to 0.</summary>
    internal static void StepEnergy(Entity entity, RoomDataActor dataActor, PropChangeSource source)
    {
        // With a maximum of 5, Energy 4 becomes 5 and 5 becomes 6 % 6 = 0.
        var energy = (entity.GetProp(SurvivalProp.Energy) + 1) % (entity.GetMaximumProp(SurvivalProp.Energy) + 1);
        dataActor.ProcessPropChange(
            new ToAnyChangeProp { EntityUuid = entity.uuid, Props = { [SurvivalProp.Energy] = energy }, Src = source });
    }

    /// <summary>A range of exactly 4 searches and shoots like a ranged attack, yet trains and crits as melee.</summary>
    private static bool StrikesInMelee(Entity attacker) => attacker.GetAttackRange() < Entity.MeleeRange;

    private void StartAttack()
    {
        // Energy grows by one with each finished attack, so its parity alternates the two swings.
        var anim = Self.GetProp(SurvivalProp.Energy) % 2 == 0 ? AnimState.attack1 : AnimState.attack2;
        // Without a target the attack still plays, with a zero direction.
        var forward = Vector3.Zero;
        if (Room.FindEntity(GetAttackTarget(Room, Self.uuid, SpecifyTarget)) is { } target)
        {
            forward = (target.position - Self.position) with { Y = 0 };
            m_TargetEntity = target.uuid;
        }

        Ctx.SendToWorld(ZoMessageType.TO_ANY_CHANGE_ANIM, new ToAnyChangeAnim
        {
            EntityUuid = Self.uuid,
            Weapon = Self.weaponUuid,
            Anim = anim,
            Forward = forward,
            Force = true,
        });

        var clip = Self.GetAnim(anim.ToStr());
        var seconds = AnimatorHashToNameCache.Dict.ContainsKey(clip.name)
            ? AnimatorHashToNameCache.GetDuration(clip.name)
            : 1;
        // A faster clip shortens the attack: 1 second at speed 2 gives 10 frames. A clip with no
        // known length counts as 1 second.
        m_AttackDuration = (int)(seconds / clip.speed * FramesPerSecond);
        m_IsStart = true;
    }

    private void EndAttack() => m_IsStart = false;

    /// <summary>The share of the attack's duration after which the projectile leaves.</summary>
    private float ShootTime()
    {
        // A share the weapon defines for this entity template wins over the defaults by range.
        if (Self.GetWeaponInfo().item?.GetPublicProp() is { } weapon
            && weapon.GetArrowShootTime(Self.templateUuid, out var share))
            return share;
        return StrikesInMelee(Self) ? MeleeShootTime : RemoteShootTime;
    }

    /// <summary>
    /// The projectile stays valid for 20 frames (1 second) in melee and 100 frames (5 seconds)
    /// otherwise.
    /// </summary>
    private void Shoot() => Ctx.DataActor.AnnounceArrow(Self, new ZoArrowData
    {
        ArrowUuid = Guid.NewGuid().ToString(),
        StartFrame = Ctx.FrameCount,
        ValidDuration = StrikesInMelee(Self) ? MeleeArrowFrames : RemoteArrowFrames,
        Speed = ArrowSpeed,
        SrcUuid = Self.uuid,
        DstUuid = m_TargetEntity,
    });
}
