/*
 * Server ticks move the creatures and launch arrows, but damage waits until a client with
 * ReportsHits set tells the server of a hit. The tests therefore choose who reports, let the fight
 * run until a condition holds, and then read blood, wear, kills and positions. Control states
 * decide whether a colonist holds a post, follows someone or stays passive.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Rules;

/// <summary>Whole fights, driven by the creatures' own trees and the hits that clients report.</summary>
public sealed class FightTests() : ColonyScene(config => config.userChunkLoadRadius = 3)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_sentry_and_a_guard_beat_a_portals_raiders_and_each_shot_lands_once(int clients)
    {
        // With two clients both report the same shots, so damage counted per report would show up
        // as too much wear on the gun.
        Ann.ReportsHits = true;
        if (clients == 2)
            JoinAt("bob", new Int2(-30, -30)).ReportsHits = true;
        var (sentry, guard) = (Member(new Int2(4, 0), ControlState.Sentry), Member(new Int2(0, 3), ControlState.Guard));
        var gun = Wear(guard, EquipSlot.WEAPON, "base_gun_01");
        var sword = Wear(sentry, EquipSlot.WEAPON, "base_sword_01");
        var coat = Wear(sentry, EquipSlot.CHEST, "mid_chest_02");
        var portal = Server.Place(PlaceItem.CrackPortal, new Int2(16, 0));
        portal.ExtraProps["TargetTeam"] = "ann";

        // Raiders carry no team name, so the fight is over when the portal is gone and none
        // without a team is left.
        Server.TickUntil(() => !PlaceItems.Contains(portal) && Entities.All(entity => entity.TeamName is not null));

        var kills = Ann.All<ToAnyKillEntity>(TO_ANY_KILL_ENTITY);
        Assert.Equal(5, kills.Count);
        Assert.All(kills, kill => Assert.Contains(kill.Killer, new[] { sentry.uuid, guard.uuid }));
        Assert.Equal(5, Piles.Sum(pile => Server.Count(pile, "stc")));
        Assert.InRange(Piles.Sum(pile => Server.Count(pile, "book")), 5, 20);

        // A gun has no splash, so its wear counts its hits.
        var hits = (int)MathF.Round((1 - gun.ItemCount) * ZoItem.Find(gun.ItemName)!.Durability);
        // For arrows, strings[1] holds the shooter. Hits may not exceed the arrows the guard
        // fired, even with two clients reporting.
        Assert.InRange(hits, 1, Ann.Effects("Arrow").Count(arrow => arrow.strings![1] == guard.uuid));
        Assert.All([sword, coat], gear => Assert.True(gear.ItemCount < 1, gear.ItemName));
        Assert.Equal(["MeleeAttack", "RemoteAttack"], sentry.SkillLevel.Keys.Concat(guard.SkillLevel.Keys));
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void Two_watchers_do_not_double_the_damage_and_without_any_nobody_is_hurt()
    {
        var bob = JoinAt("bob", new Int2(-30, -30));
        var sentry = Member(new Int2(4, 0), ControlState.Sentry);
        Wear(sentry, EquipSlot.WEAPON, "mid_gun_01");
        // Rules out critical hits, so that each hit takes the same 32 blood.
        sentry.BaseCritRate = -100;
        var dummy = Dummy(new Int2(10, 0), blood: 1000);

        Server.TickUntil(() => Ann.Effects("Arrow").Count == 2);
        // Manual stops the shooting, and the 101 ticks give the two unreported arrows time to do
        // harm if they could.
        SetMode(sentry, ControlState.Manual);
        Server.Tick(101);
        Assert.Equal(1000, Blood(dummy));

        Ann.ReportsHits = bob.ReportsHits = true;
        SetMode(sentry, ControlState.Sentry);
        Server.TickUntil(() => Ann.Effects("Arrow").Count == 2 + 4);
        Server.Tick(2);
        // Six arrows have flown, but only the four fired while clients reported count: 1000 - 4 *
        // 32 = 872, not 744 as with double damage.
        Assert.Equal(1000 - 4 * 32, Blood(dummy));
    }

    [Fact]
    public void A_sentry_ignores_what_is_walled_off_or_too_far_and_returns_to_its_post()
    {
        Ann.ReportsHits = true;
        var post = new Int2(4, 0);
        var sentry = Member(post, ControlState.Sentry);
        var hidden = Dummy(new Int2(10, 0));
        foreach (var unit in ZoTools.DefaultNeighborGetter.AroundFill(UnitOf(hidden), 2, 1))
            Server.Place(Wall, unit);
        // This one has no wall around it and is left alone for its distance, 31 units from the
        // post.
        Dummy(new Int2(4, -31));
        Server.Tick(100);
        Assert.Equal(post, UnitOf(sentry));

        var intruder = Dummy(new Int2(4, 12), blood: 25);
        Server.TickUntil(() => intruder.IsDead);
        // The sentry left its post to kill the intruder, so the wait below really tests the way
        // back.
        Assert.NotEqual(post, UnitOf(sentry));
        Server.TickUntil(() => UnitOf(sentry) == post);
        Assert.Equal(100, Blood(hidden));
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void A_guard_lets_an_enemy_go_that_leaves_the_guarded_ones_territory()
    {
        var guard = Member(new Int2(2, 0), ControlState.Guard);
        var enemy = Dummy(new Int2(28, 0));
        // Eight steps of 6 units, from 28 to 70, with 20 ticks after each, lead the guard on
        // before the enemy gets away.
        for (var x = 28; x <= 70; x += 6)
        {
            Server.Teleport(enemy, new Int2(x, 0));
            Server.Tick(20);
        }

        // Proves that the guard did give chase; without it, a guard that never moved would pass.
        Assert.True(guard.position.X > 20);
        Server.TickUntil(() => Vector3.Distance(guard.position, Ann.Colonist.position) < 4, 400);
    }
}
