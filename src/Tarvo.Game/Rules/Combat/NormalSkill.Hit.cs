/*
 * Resolves a hit from start to finish in ProcessAttackTarget: hate, damage, shield, wound,
 * knock-back, death and gear wear. CalcDamage only computes, while Absorb writes the shield and
 * leaves the writing of Blood to its caller. The order matters, because later steps read the Blood
 * that earlier ones changed.
 */
namespace ZoServer.Rules;

// What one hit does to its target.
public sealed partial class NormalSkill
{
    private const int HealthLossPerHit = 5;
    private const float KnockBackBloodShare = 0.1f;
    private const float KnockBackForce = 0.2f;

    public static void ProcessAttackTarget(Entity source, Entity target, RoomDataActor dataActor, int frameCount)
    {
        AddHate(source, target, frameCount, dataActor);

        // Taken before the wound, since the knock-back test compares the damage with the Blood the
        // target had when struck.
        var bloodBefore = target.GetProp(SurvivalProp.Blood);
        var damage = (int)Math.Max(1, CalcDamage(source, target, out var isCrit));
        if (isCrit)
        {
            var text = $"<color=yellow>{GlobalCfg.GetText("暴击")}</color>";
            dataActor.SendEntityEffect(source, "FloatText", new GeneralProps { strings = [target.uuid, text] });
        }

        // When the shield takes everything there is no wound, so Health is spared as well.
        if (Absorb(target, damage, dataActor) is { } blood)
            Wound(source, target, blood, dataActor);
        // Only a target without a team is pushed, and the full damage counts, including what the
        // shield took. At 100 Blood, 10 damage does not push but 11 does.
        if (target.TeamName is null && bloodBefore * KnockBackBloodShare < damage)
            KnockBack(source, target, dataActor);

        // Reads Blood again, so it depends on Wound having already applied its change.
        var isKilled = target.GetProp(SurvivalProp.Blood) < 1;
        if (isKilled)
            dataActor.KillEntity(new ToAnyKillEntity { Killer = source.uuid, Target = target.uuid });
        if (source.TeamName is not null)
            WearWeapon(source, dataActor);
        // A killed target's armour does not wear, whereas the attacker's weapon wears either way.
        if (target.TeamName is not null && !isKilled)
            WearArmour(target, dataActor);
    }

    /// <summary>Each side's whole team comes to hate the other side's faction.</summary>
    public static void AddHate(Entity source, Entity target, int frameCount, RoomDataActor dataActor)
    {
        SetTeamAgainst(source.TeamName, target, dataActor);
        SetTeamAgainst(target.TeamName, source, dataActor);
    }

    public static float CalcDamage(Entity source, Entity target, out bool isCrit)
    {
        isCrit = false;
        if (target.BuffSlots.GetValueOrDefault(nameof(ZoBuffSlot.Invincible)) is { Count: > 0 })
            return 0;

        // Defense can't bring this below 1. Attack 30 against defense 10 gives 20; on a crit with
        // BaseCritDamage 50, weakness 20 and resistance 10, the factor is 1 + 60 / 100, which
        // makes 32.
        var damage = Math.Max(source.GetAttack() - target.GetDefense(), 1);
        isCrit = ZoRandom.Range(0, 100) < source.GetCritRate();
        if (!isCrit)
            return damage;

        var energy = source.GetAtkEnergyType();
        var weakness = (int)(100 * target.GetEnergyDefense(energy.GetSmaller()));
        var resistance = (int)(100 * target.GetEnergyDefense(energy.GetBigger()));
        return damage * (1 + (source.BaseCritDamage + weakness - resistance) / 100f);
    }

    /// <summary>Lets the shield take what it can. Answers the Blood that is left, or none when it took all.</summary>
    internal static int? Absorb(Entity target, int damage, RoomDataActor dataActor)
    {
        // A negative shield or blood coming back means there is nothing to write for that one.
        target.TryReduceBlood(damage, out var blood, out var shield);
        if (shield >= 0)
        {
            target.SetShield(shield);
            dataActor.MarkChanged(target);
            dataActor.SendToRefreshEntityShield(target);
        }

        return blood >= 0 ? blood : null;
    }

    private static void Wound(Entity source, Entity target, int blood, RoomDataActor dataActor) =>
        dataActor.ProcessPropChange(new ToAnyChangeProp
        {
            EntityUuid = target.uuid,
            Props =
            {
                [SurvivalProp.Blood] = blood,
                [SurvivalProp.Health] = target.GetProp(SurvivalProp.Health) - HealthLossPerHit,
            },
            Src = source.IsWeaponArrow() ? PropChangeSource.Enemy | PropChangeSource.Arrow : PropChangeSource.Enemy,
        });

    private static void KnockBack(Entity source, Entity target, RoomDataActor dataActor)
    {
        var away = (target.position - source.position) with { Y = 0 };
        // Entities on the same ground spot give no direction, and normalizing a zero vector would
        // yield NaN.
        if (away.LengthSquared() == 0)
            return;

        var push = new InServerEntityCollision
        {
            SrcEntity = source.uuid,
            DstEntity = target.uuid,
            Force = Vector3.Normalize(away) * KnockBackForce,
            KeepForward = true,
        };
        dataActor.SendTo(dataActor.uuid, push, ZoMessageType.IN_SERVER_ENTITY_COLLISTION, null, true);
    }

    private static void SetTeamAgainst(string? team, Entity enemy, RoomDataActor dataActor)
    {
        // A side for which no user is found has no team to set against the enemy, so it is
        // skipped.
        if (dataActor.DataMgrForRead.FindUser(team) is not { } user)
            return;

        foreach (var member in user.TeamEntities.Keys)
            dataActor.ProcessMarkAsEnemy(new ToAnyMarkAsEnemy { EntityUuid = member, Targets = [enemy.GetFaction()] });
    }
}
