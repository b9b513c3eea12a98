/*
 * Follows an area skill from its charging by ordinary attacks to its effect or its interruption.
 * The constructor builds the skill by hand and spawns a raider that already hates Ann's team, so
 * ticking the server is enough to start the attack. One test lets the cast finish, the other stops
 * it with an item.
 */
namespace Tarvo.Game.Tests.Rules;

public sealed class AreaSkillTests : ColonyScene
{
    private readonly Entity _caster;

    public AreaSkillTests()
    {
        var skill = new BattleSkill();
        // Values are shares: Blood -0.2 takes 30 of 150 from an enemy, and Food 0.5 lifts the
        // caster from 40 to 60.
        skill.DefaultProps["Immediately"] = new ZoBuff
        {
            Props = { ["Blood"] = new() { floats = [-0.2f] }, ["Food"] = new() { floats = [0.5f] } },
        };
        foreach (var name in new[] { "Bleeding", "Shield" })
            skill.DefaultProps[name] = ZoBuffCreatorMgr.Instance.QuickGet(name);

        _caster = Server.Spawn("raider", new Int2(1, 0), setUp: raider =>
        {
            (raider.Faction, raider.OpMachinePos) = ("demons", new Int2(1, 0));
            raider.AddHate("ann", 101, 0);
            raider.SkillProps["AoeCastAttack"] = skill;
            // Two attacks fill the energy, hence exactly two arrows when the cast begins.
            raider.SetProp(SurvivalProp.BigSkillEnergy, 2);
            raider.SetProp(SurvivalProp.Food, 40);
        });
    }

    [Fact]
    public void Attacks_charge_a_cast_that_harms_enemies_in_reach_and_helps_friends()
    {
        var outOfReach = Member(new Int2(-4, 0));
        var stranger = Bystander(new Int2(1, 2));

        Server.TickUntil(() => Ann.Effects("CastDuration").Count == 1);
        Assert.Equal(2, Ann.Effects("Arrow").Count);
        // Ann does not report hits here, so the arrows take no blood and the first loss is the
        // skill's own.
        Assert.Equal(60 + 5, Server.TickUntil(() => Blood(Ann.Colonist) < 150));

        Assert.Equal((120, 150, 150), (Blood(Ann.Colonist), Blood(outOfReach), Blood(stranger)));
        Assert.Single(Ann.Colonist.BuffSlots["Bleeding"]);
        Assert.Equal((0, 14, 60), (Ann.Colonist.GetShield(), _caster.GetShield(), _caster.GetProp(SurvivalProp.Food)));
        Assert.Equal(16, Server.TickUntil(() => _caster.GetProp(SurvivalProp.Energy) == 0));
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void A_whistle_breaks_the_cast_off_and_the_energy_is_lost()
    {
        var whistle = Server.Give(Ann.Colonist, "base_interrupt");
        Server.TickUntil(() => Ann.Effects("CastDuration").Count == 1);

        Ann.Request(
            ZoMessageType.TO_ANY_USE_ITEM,
            new ToAnyUseItem { OwnerUuid = Ann.Colonist.uuid, Stack = Piece(whistle, 1) });
        Server.Tick();
        Assert.Single(Ann.Effects("InterruptCast"));
        Assert.Equal(0, _caster.GetProp(SurvivalProp.Energy));

        // Longer than the 65 ticks after which an unbroken cast takes blood, so the skill would
        // have landed by now.
        Server.Tick(70);
        Assert.Equal(150, Blood(Ann.Colonist));
    }
}
