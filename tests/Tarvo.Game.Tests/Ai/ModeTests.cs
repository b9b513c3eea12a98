/*
 * Puts a guard, a sentry or a raider into its peaceful routine, disturbs it, and checks what it
 * settles into. The disturbances are a lost charge, a changed auto-attack flag, an emptied subtree
 * with a reload, and a walled-off post. Modes are set through Colony, time passes only where the
 * server is ticked, and the outcome is read from the control state, the behaviour tree, the tips
 * or OpMachinePos.
 */
namespace Tarvo.Game.Tests.Ai;

/// <summary>Guards and sentries at peace; their fights are tested with the combat rules.</summary>
public sealed class ModeTests : ColonyScene
{
    private static readonly Int2 Post = new(5, 5);

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 5)]
    [InlineData(false, 200)]
    [InlineData(true, 200)]
    public void A_guard_keeps_up_and_stands_sentry_once_its_charge_is_gone(bool autoAttack, int ticksBeforeLoss)
    {
        // The two start seven units apart, beyond the three units that count as keeping up.
        var (guard, charge) = (Colony.AddColonist(Post), AddManual(new(12, 5)));
        Colony.SetMode(guard, ControlState.Guard, charge, autoAttack);
        Colony.Order(new MoveToTargetBuilder().BuildCmd(new(new(20, 20), charge.uuid)));
        Server.Tick(ticksBeforeLoss);
        // One assertion serves both timings: after 5 ticks the guard must still be behind, after
        // 200 it must have caught up.
        Assert.Equal(ticksBeforeLoss > 100, Distance(guard, charge) <= 3);

        Server.Actor.KillEntity(new ToAnyKillEntity { Target = charge.uuid });

        Server.TickUntil(() => guard.ControlState == ControlState.Sentry, maxTicks: 10);
    }

    [Fact]
    public void Switching_auto_attack_on_for_the_same_charge_takes_effect()
    {
        var guard = Colony.AddColonist(Post);
        Colony.SetMode(guard, ControlState.Guard, Colony.Founder);
        Server.Tick(2);
        Assert.False(CanFight(guard));

        Colony.SetMode(guard, ControlState.Guard, Colony.Founder, autoAttack: true);
        Server.Tick();

        Assert.True(CanFight(guard));
    }

    [Fact]
    public void A_sentry_whose_subtree_was_emptied_gets_it_back_with_its_next_actor()
    {
        var sentry = Colony.AddColonist(Post);
        Colony.SetMode(sentry, ControlState.Sentry);
        Server.Tick(2);
        sentry.BehaviourTree!.ClearAutoSeq();

        Colony.Reload();

        Assert.True(CanFight(Colony.Entity(sentry.uuid)));
    }

    [Fact]
    public void A_sentry_that_cannot_get_back_to_its_post_says_so_once_and_takes_a_new_one()
    {
        var sentry = Colony.AddColonist(Post);
        Colony.SetMode(sentry, ControlState.Sentry);
        Server.Tick();
        Server.Teleport(sentry, new(15, 5));
        Server.Tick();
        // The ring goes up only after the sentry has been moved to (15, 5), so it shuts the sentry
        // out of its post instead of in.
        Colony.BuildWall(Ring(Post, 2));
        Server.Tick(100);

        Assert.Single(Tips);
        Assert.IsType<IdleTask>(Doing(sentry));
    }

    [Fact]
    public void A_raider_that_cannot_get_home_settles_where_it_is()
    {
        Colony.BuildWall(Ring(Post, 2));
        var raider = Server.Spawn("Goblin", new(15, 5), "raider", goblin => goblin.OpMachinePos = Post);

        Server.Tick(20);

        Assert.Equal(new Int2(15, 5), raider.OpMachinePos);
        Assert.IsType<IdleTask>(Doing(raider));
    }

    /// <summary>
    /// Looks for a skill node anywhere in the tree, so it tells whether fighting is wired in
    /// without needing an enemy.
    /// </summary>
    private static bool CanFight(Entity entity) =>
        entity.BehaviourTree!.Root!.GetAllNodes().OfType<NormalSkill>().Any();
}
