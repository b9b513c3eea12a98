using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Client.Tests.Client;

/// <summary>The game as a guest of a server on which Bob plays too.</summary>
public sealed class SharedWorldTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly TestClient bob;

    public SharedWorldTests()
    {
        bob = game.StartOtherServer().Join("bob");
        game.Server.Teleport(bob.Colonist, new Int2(3, 0));
        game.Enter(TestGame.SharedWorld(game.Server.Port));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_sees_the_other_walk_and_the_guest_rejoins_at_once()
    {
        var (own, start) = (game.Colonist.uuid, bob.Colonist.position);
        bob.Walk(Vector3.UnitX, ticks: 10);
        game.Hold(Key.S, 0.5f);
        game.Run(1);

        Assert.True(bob.Colonist.position.X > start.X + 1);
        Assert.True((game.Shown(bob.Colonist.uuid).Position - bob.Colonist.position).Flat().Length() < 0.1f);
        var steps = bob.All<ToClientEntitySimpleMove>(TO_CLIENT_ENTITY_SIMPLE_MOVE);
        Assert.Equal(game.LocalColonist.position, steps.Last(step => step.EntityUuid == own).Pos);

        game.Leave();
        Assert.Contains(own, bob.All<string>(TO_CLIENT_ENTITY_TURN_TO_OFFLINE));
        game.Enter(TestGame.SharedWorld(game.Server.Port));

        Assert.Equal(own, game.LocalColonist.uuid);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_player_who_leaves_and_returns_vanishes_and_reappears()
    {
        var his = bob.Colonist.uuid;
        bob.Leave();
        game.Tick();
        Assert.Null(game.FindShown(his));

        game.Server.Join("bob");
        game.Tick();

        Assert.NotNull(game.FindShown(his));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Another_team_dies_and_is_revived_without_a_death_panel()
    {
        var dead = bob.Colonist;
        game.Kill(dead);
        game.Run(1);
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);

        game.Server.Actor.ReanimateEntity(
            new ToAnyReanimateEntity { TargetTeam = "bob", OldEntityUuid = dead.uuid, IsLastReanimate = true });
        bob.Walk(Vector3.UnitZ, ticks: 5);
        game.Run(2);

        Assert.NotNull(game.FindShown(bob.Colonist.uuid));
        Assert.Null(game.FindShown(dead.uuid));
        Assert.DoesNotContain(dead.uuid, RoomClient.ClientActorMgr!.Actors.Keys);
        Assert.Equal([game.Colonist.uuid], RoomClient.UserRef!.TeamEntities.Keys);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Only_ones_own_hire_joins_the_portraits_and_a_refusal_is_answered()
    {
        var villager = game.Spawn("player", game.UnitNearby(0, 3), setUp: entity => entity.ChatTemplates = ["HireChat"]);
        bob.User.Money = 300;
        var changes = game.Record<MemberChangeCmd>();
        var hire = new ToAnyHireMember { EntityUuid = villager.uuid, HireTeam = "bob" };
        bob.Request(TO_ANY_HIRE_MEMBER, hire);
        game.Tick();
        Assert.Equal("bob", game.Local(villager).TeamName);

        List<ToAnyHireMember> answers = [];
        hire.HireTeam = TestGame.Team;
        RoomClient.SendToServerWithCallback(
            hire, TO_ANY_HIRE_MEMBER, answer => answers.Add(Actor.GetMessageData<ToAnyHireMember>(answer)), null, 10_000);
        game.Tick();

        Assert.False(Assert.Single(answers).Success);
        Assert.Empty(changes);
    }
}
