/*
 * Checks what a server tick does to entities besides running their behaviour: pushing apart,
 * cooling hate, reporting buffs and dying. The tests set a state directly, step the server, and
 * read the entity or the messages sent to the player.
 */
namespace Tarvo.Game.Tests.Ai;

/// <summary>The upkeep that every entity's actor does around its tree's step.</summary>
public sealed class EntityActorTests : ColonyScene
{
    [Fact]
    public void Two_entities_on_the_very_same_spot_push_each_other_apart()
    {
        // With equal positions the distance is zero, so the difference between them gives no
        // direction to push in; the two must separate all the same.
        var (one, other) = (Colony.AddColonist(new(5, 5)), Colony.AddColonist(new(5, 5)));

        Server.TickUntil(() => Distance(one, other) > 0.83f, maxTicks: 100);
    }

    [Fact]
    public void Hate_below_a_hundred_cools_off_after_an_hour()
    {
        var colonist = Colony.Founder;
        colonist.AddHate("passing", 99, Server.Frame);
        colonist.AddHate("lasting", 100, Server.Frame);

        Server.Tick(1200);
        // Both entries survive 1200 ticks and the next one removes the 99, while 100 is just high
        // enough to stay.
        Assert.Equal(2, colonist.HateValues.Count);
        Server.Tick();

        Assert.Equal(["lasting"], colonist.HateValues.Keys);
        var notice = Assert.Single(Colony.Player.All<ToClientRemoveHate>(ZoMessageType.TO_CLIENT_REMOVE_HATE));
        Assert.Equal(["passing"], notice.HateKeyToRemove);
    }

    [Fact]
    public void The_buff_bar_is_sent_when_a_slot_fills_and_when_it_empties()
    {
        var shield = ZoBuff.QuickCreate(ZoBuffSlot.Shield, 10, Entity.ShieldValueProp, [20]);
        Server.Actor.ProcessAddBuff(new ToAnyAddBuff { EntityUuid = Colony.Founder.uuid, NewBuffList = [shield] });

        // Long enough for the shield to appear and run out, which gives two texts: the name, then
        // an empty string.
        Server.Tick(20);

        Assert.Equal(
            [$"<color=#FFFFFF>[{GlobalCfg.GetText("Shield")}]</color>", ""],
            Effects("AddText").Select(props => props.strings![2]));
        Assert.Equal(2, Effects("Shield").Count());
    }

    [Fact]
    public void An_entity_without_blood_dies_in_its_own_tick()
    {
        var goblin = Server.Spawn("Goblin", new(9, 9), "raider");
        goblin.SetProp(SurvivalProp.Blood, 0);

        Server.Tick();

        Assert.True(goblin.IsDead);
    }
}
