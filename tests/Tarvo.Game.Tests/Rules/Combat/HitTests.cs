/*
 * Pins down the arithmetic and side effects of a single hit: defence, shield, blood, push-back,
 * splash, wear and experience. Most cases call Hit directly and so need no fight, while the report
 * test goes through the client messages and arrows. The constructor sets both critical rates to
 * zero, which makes the damage exact unless a test raises a rate again. Tests that look at
 * movement must tick the server after the hit.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Rules;

public sealed class HitTests : ColonyScene
{
    private readonly Entity _hero;
    private readonly Entity _foe;

    public HitTests()
    {
        (_hero, _foe) = (Ann.Colonist, Dummy(new Int2(2, 0)));
        _hero.BaseCritRate = _foe.BaseCritRate = 0;
    }

    /// <summary>
    /// Rows in turn: 30 - 10 takes 20 blood; a defence above the attack still lets 1 through; a
    /// shield of 25 absorbs 20 and keeps 5; a shield of 0.15 is a share, worth 15 of 100 blood, so
    /// 5 get past it.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 0, 80, 0)]
    [InlineData(10, 50, 0, 99, 0)]
    [InlineData(30, 10, 25, 100, 5)]
    [InlineData(30, 10, 0.15f, 95, 0)]
    public void Defence_then_the_shield_then_blood_and_health_take_a_hit(
        int attack, int defence, float shield, int bloodLeft, float shieldLeft)
    {
        _hero.SetProp("ForceAttack", attack);
        _foe.SetProp("ForceDefense", defence);
        _foe.AddBuff(ZoBuff.QuickCreate(ZoBuffSlot.Shield, 100, "ShieldValue", [shield]));

        Hit(_hero, _foe);

        Assert.Equal((bloodLeft, shieldLeft), (Blood(_foe), _foe.GetShield()));
        // Health drops by a flat 5 as soon as blood is lost, whether that was 20, 5 or 1, and
        // stays whole when the shield held.
        Assert.Equal(bloodLeft < 100 ? 95 : 100, _foe.GetProp(SurvivalProp.Health));
        Assert.Equal(101, _hero.HateValues["dummies"].Value);
    }

    /// <summary>
    /// A critical makes 30 of an attack of 20. With unequal energy defences it reaches 34, and
    /// against an invincible target 1 is left and no text floats up.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 30)]
    [InlineData(0.8f, 0.4f, false, 34)]
    [InlineData(0, 0, true, 1)]
    public void A_critical_follows_the_energy_types_unless_the_target_is_invincible(
        float weakDefence, float strongDefence, bool invincible, int damage)
    {
        _hero.BaseCritRate = 100;
        _hero.SetProp("ForceAttack", 20);
        _foe.EnergyDefenseProps = new() { [ZoEnergyType.Psionic] = weakDefence, [ZoEnergyType.Magic] = strongDefence };
        if (invincible)
            _foe.AddBuff(ZoBuff.QuickCreate(ZoBuffSlot.Invincible, 100, "Empty", []));

        Hit(_hero, _foe);

        Assert.Equal(100 - damage, Blood(_foe));
        Assert.Equal(invincible ? 0 : 1, Ann.Effects("FloatText").Count);
    }

    /// <summary>
    /// The limit is exclusive: 10 of 100 blood is exactly a tenth and does not push, 11 does.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 0.2f)]
    public void More_than_a_tenth_of_its_blood_knocks_a_creature_back(int attack, float push)
    {
        _hero.SetProp("ForceAttack", attack);
        var before = _foe.position;

        Hit(_hero, _foe);
        Server.Tick();

        Assert.Equal(push, _foe.position.X - before.X, 1e-4f);
    }

    [Fact]
    public void A_blow_from_the_same_spot_pushes_nowhere()
    {
        _hero.SetProp("ForceAttack", 50);
        // Attacker and target now share a spot, so the push has no direction. Normalising a zero
        // vector would give NaN, which the range check below rejects.
        Server.Teleport(_foe, UnitOf(_hero));

        Hit(_hero, _foe);
        Server.Tick();

        Assert.InRange(Vector3.Distance(_hero.position, _foe.position), 0, 0.11f);
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void A_report_counts_once_for_each_arrow_in_flight_and_only_for_the_enemy_struck_and_those_beside_it()
    {
        var (friend, second) = (Bystander(new Int2(0, 3)), Dummy(new Int2(-3, 0)));
        var report = new ToServerTriggerAtk
        {
            AtkSource = _hero.uuid,
            AtkTargets = [_foe.uuid, "nobody", friend.uuid, _foe.uuid, _hero.uuid, second.uuid],
        };
        Ann.Request(TO_SERVER_TRIGGER_ATK, report);
        Shoot();
        // The arrow is valid for 20 frames, so after 21 ticks the report comes too late.
        Server.Tick(21);
        Ann.Request(TO_SERVER_TRIGGER_ATK, report);
        Assert.Equal(100, Blood(_foe));

        Shoot();
        // Two reports for one arrow: the first uses it up, and the foe loses 10 rather than 20.
        Ann.Send(TO_SERVER_TRIGGER_ATK, report);
        Ann.Request(TO_SERVER_TRIGGER_ATK, report);
        Assert.Equal((90, 100, 150, 150), (Blood(_foe), Blood(second), Blood(friend), Blood(_hero)));

        void Shoot() => Server.Actor.AnnounceArrow(
            _hero, new() { SrcUuid = _hero.uuid, DstUuid = _foe.uuid, StartFrame = Server.Frame, ValidDuration = 20 });
    }

    [Fact]
    public void Only_a_colonists_swing_splashes_and_only_on_enemies_in_reach()
    {
        var (beside, _, _) = (Dummy(new Int2(1, 1)), Dummy(new Int2(4, 0)), Bystander(new Int2(1, 0)));
        var world = Server.Actor.DataMgrForRead;

        // The dummy at (4, 0) is out of reach and the bystander at (1, 0) is no enemy, so the
        // swing adds only the dummy at (1, 1).
        Assert.Equal([_foe, beside], NormalSkill.GetMeleeAtkTargets(_hero, _foe, world));
        Assert.Equal([_hero], NormalSkill.GetMeleeAtkTargets(_foe, _hero, world));
        Wear(_hero, EquipSlot.WEAPON, "base_gun_01");
        Assert.Equal([_foe], NormalSkill.GetMeleeAtkTargets(_hero, _foe, world));
        Assert.Equal(beside.uuid, NormalSkill.GetAttackTarget(world, _hero.uuid));
    }

    [Fact]
    public void A_weapon_lasts_as_many_hits_as_its_durability_and_the_best_spare_replaces_it()
    {
        // Such a defence cuts each hit to 1 blood, and the refill in the loop keeps the foe alive
        // however long the weapon lasts.
        _foe.SetProp("ForceDefense", 999);
        var rifle = Wear(_hero, EquipSlot.WEAPON, "mid_gun_01");
        foreach (var spare in new[] { "base_sword_01", "base_sword_02", "base_gun_01" })
            Server.Give(_hero, spare);

        var hits = 0;
        // The loop ends when the equipped stack is no longer the rifle, so hits includes the one
        // that broke it.
        for (; _hero.GetWeaponInfo().stack == rifle; hits++)
        {
            _foe.SetProp(SurvivalProp.Blood, 100);
            Hit(_hero, _foe);
        }

        Assert.Equal(ZoItem.Find("mid_gun_01")!.Durability, hits);
        Assert.Equal(("base_sword_02", 0), (_hero.weaponUuid, Server.Count(_hero, "mid_gun_01")));
        Assert.Contains(GlobalCfg.GetText("损坏"), Assert.Single(Tips(Ann)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("base_head_01")]
    public void Broken_armour_is_replaced_only_by_a_spare_made_for_its_slot(string? spare)
    {
        // A count of 0.002 is so little that one hit breaks the helmet, while the coat survives
        // the same blow.
        Wear(_hero, EquipSlot.HEAD, "mid_head_01", count: 0.002f);
        var coat = Wear(_hero, EquipSlot.CHEST, "mid_chest_02");
        // Spare shoes are always in the pack and must not end up on the head, even when there is
        // no other spare.
        Server.Give(_hero, "high_foot_02");
        if (spare is not null)
            Server.Give(_hero, spare);

        Hit(_foe, _hero);

        Assert.Equal(spare, _hero.Backpack.GetStackBySlot("HEAD")?.ItemName);
        Assert.Same(coat, _hero.Backpack.GetStackBySlot("CHEST"));
        Assert.Equal(0, Server.Count(_hero, "mid_head_01"));
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void The_killing_blow_spares_the_armour()
    {
        var victim = Member(new Int2(0, 3));
        var helmet = Wear(victim, EquipSlot.HEAD, "mid_head_01", count: 0.002f);
        // With 1 blood left any hit kills. The helmet would break from it, so an unchanged count
        // shows that a killing blow skips the wear.
        victim.SetProp(SurvivalProp.Blood, 1);

        Hit(_foe, victim);

        Assert.Equal(_foe.uuid, Assert.Single(Ann.All<ToAnyKillEntity>(TO_ANY_KILL_ENTITY)).Killer);
        Assert.Equal(0.002f, helmet.ItemCount);
        Assert.Empty(Server.Errors);
    }

    [Theory]
    [InlineData(10, 100)]
    [InlineData(11, 500)]
    public void A_veteran_learns_five_times_as_fast(int level, int gained)
    {
        // The level is stored from bit 16 up, so the experience starts at 0 and what is read
        // afterwards is just the gain. Level 10 still gains 100, level 11 gains 500.
        _hero.SkillLevel["MeleeAttack"] = level << 16;

        Server.Actor.ProcessAddSkillExp(_hero, GrowthSkill.MeleeAttack, 100);

        Assert.Equal(gained, _hero.GetSkillExp(GrowthSkill.MeleeAttack));
        Assert.Equal([gained], Assert.Single(Ann.Effects("ChangeGrowthSkill")).floats);
    }
}
