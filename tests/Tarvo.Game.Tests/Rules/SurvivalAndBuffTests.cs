/*
 * Checks how a colonist's needs, blood and buffs change with the server's frames. Set puts the
 * colonist into a known state, AddBuff sends a buff through the actor as a message, and the ticks
 * that follow apply the periodic changes. The expected values come from counting how many periods
 * fit into those ticks, so the periods and the tick counts must be changed together.
 */
using static ZoServer.Data.SurvivalProp;

namespace Tarvo.Game.Tests.Rules;

public sealed class SurvivalAndBuffTests : ColonyScene
{
    private Entity Hero => Ann.Colonist;

    /// <summary>
    /// In 240 ticks food falls 240 / 120 = 2 times and water 240 / 80 = 3 times. Blood can rise 240
    /// / 40 = 6 times, by 1 or by 2 with the larger maximum, or fall 240 / 60 = 4 times when food
    /// is at 3.
    /// </summary>
    [Theory]
    [InlineData(100, 150, +6)]
    [InlineData(100, 250, +12)]
    [InlineData(30, 150, 0)]
    [InlineData(3, 150, -4)]
    public void Needs_fall_and_blood_follows_how_well_fed_a_colonist_is(int food, int maxBlood, int bloodChange)
    {
        Set((Food, food), (MaxBlood, maxBlood), (SurvivalProp.Blood, 50), (Water, 100));
        Set((BaseFoodConsume, 120), (BaseWaterConsume, 80), (BaseBloodResume, 40), (BaseBloodConsume, 60));

        Server.Tick(240);

        Assert.Equal((food - 2, 97, 50 + bloodChange), (Hero.GetProp(Food), Hero.GetProp(Water), Blood(Hero)));
        Assert.Equal(bloodChange < 0 ? 1 : 0, Hero.BuffSlots["Hungry"].Count);
    }

    [Fact]
    public void A_period_of_zero_never_comes()
    {
        Set((Food, 50), (SurvivalProp.Blood, 50), (BaseFoodConsume, 0), (BaseWaterConsume, 0), (BaseBloodResume, 0));
        AddBuff(ZoBuff.QuickCreate(ZoBuffSlot.Bleeding, 500, "Blood", [0, -1]));

        Server.Tick(250);

        Assert.Equal((50, 50), (Hero.GetProp(Food), Blood(Hero)));
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void A_hungry_colonist_eats_its_poorest_fare_until_full_and_the_mark_goes()
    {
        // Food goes 3 + 16 = 19 with the corn and 83 after two roast ones. The third would pass
        // the maximum, so it ends at 100 and the rations stay untouched.
        Set((Food, 3));
        Server.Tick();
        Assert.Single(Hero.BuffSlots["Hungry"]);

        foreach (var (item, count) in new[] { ("ration", 5), ("roast_corn", 9), ("corn", 2) })
            Server.Give(Hero, item, count);
        Server.Tick(2);

        // 97 lacking: both ears of corn at 8, then three roast ones at 32.
        Assert.Equal(
            (0, 6, 5), (Server.Count(Hero, "corn"), Server.Count(Hero, "roast_corn"), Server.Count(Hero, "ration")));
        Assert.Equal(100, Hero.GetProp(Food));
        Assert.Empty(Hero.BuffSlots["Hungry"]);
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void With_nothing_to_drink_a_colonist_dies()
    {
        Set((Water, 0), (SurvivalProp.Blood, 3));

        // With one blood lost at every 60th frame, the third loss comes 121 to 180 ticks from the
        // start, depending on where in the period the test begins.
        Assert.InRange(Server.TickUntil(() => Hero.IsDead), 121, 180);
    }

    [Fact]
    public void Wounds_add_up_on_the_servers_frames_until_they_close()
    {
        Set((SurvivalProp.Blood, 60), (BaseBloodResume, 0));
        // Starting just before frame 80 makes both wounds bleed together there: the first takes 1
        // and the second a tenth of the blood, 6.
        Server.Frame = 78;
        Server.Tick();
        AddBuff(ZoBuffCreatorMgr.Instance.QuickGet("Bleeding"));
        AddBuff(ZoBuff.QuickCreate(ZoBuffSlot.Bleeding, 30, "Blood", [20, -0.1f]));

        Server.Tick(2);
        Assert.Equal(60 - 1 - 6, Blood(Hero));

        // The second wound bleeds once more, at frame 100; the first at 120, 160, 200 and 240.
        Server.Tick(300);
        Assert.Equal(53 - 5 - 4, Blood(Hero));
        Assert.Empty(Hero.BuffSlots["Bleeding"]);
    }

    [Fact]
    public void Clients_are_told_the_values_that_were_stored()
    {
        Server.Actor.ProcessPropChange(
            new() { EntityUuid = Hero.uuid, Props = { [SurvivalProp.Blood] = 999, [Food] = -5 } });

        var told = Ann.All<ToAnyChangeProp>(ZoMessageType.TO_ANY_CHANGE_PROP)[^1].Props;
        Assert.Equal((150, 0, 150, 0), (Blood(Hero), Hero.GetProp(Food), told[SurvivalProp.Blood], told[Food]));
    }

    private void Set(params (SurvivalProp Prop, int Value)[] props)
    {
        foreach (var (prop, value) in props)
            Hero.SetProp(prop, value);
    }

    private void AddBuff(ZoBuff buff) =>
        Server.Actor.ProcessAddBuff(new() { EntityUuid = Hero.uuid, NewBuffList = [buff] });
}
