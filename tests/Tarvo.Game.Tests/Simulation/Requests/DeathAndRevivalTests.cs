/*
 * Plays through the death of colonists and their revival, as one player or two see it. Each test
 * kills a colonist, runs two ticks so that the death is handled, and then checks the world, the
 * team lists, the grave and the messages sent. Revival goes through a request that names the dead
 * by the old id and yields an entity with a new one. Two of the tests also cover what the save
 * must hold, by a restart and by a place that is unloaded and loaded again.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Simulation;

public sealed class DeathAndRevivalTests : ColonyScene
{
    /// <summary>
    /// Looked up anew at each use, and throws unless exactly one grave stands.
    /// </summary>
    private PlaceItem Grave => PlaceItems.Single(item => item.templateUuid == PlaceItem.GraveStoneRound);

    [Fact]
    public void The_view_passes_to_a_survivor_and_the_grave_brings_the_dead_back_once()
    {
        var (dead, survivor) = (Ann.Colonist, Member(new Int2(4, 0)));
        Server.Give(dead, "wood", 3);
        dead.SetProp(SurvivalProp.Blood, 0);
        Server.Tick(2);

        Assert.False(IsInWorld(dead));
        Assert.Equal([survivor.uuid], Ann.User.TeamEntities.Keys);
        Assert.Same(survivor, Ann.Colonist);
        Assert.Equal(
            ($"{GlobalCfg.GetText("墓碑")} {dead.Name}", dead.uuid), (Grave.Name, Grave.ExtraProps["GraveEntity"]));

        // A wall on the grave's own unit forces the revived colonist to a free place beside it.
        Server.Place(Wall, Grave.Unit);
        var request = new ToAnyReanimateEntity
        {
            TargetTeam = "ann",
            OldEntityUuid = dead.uuid,
            GraveUuid = Grave.uuid,
        };
        Ann.Request(TO_ANY_REANIMATE_ENTITY, request);
        // The same request again must create nobody: the grave is used up, and Ann gets a tip
        // instead of a second answer.
        Ann.Request(TO_ANY_REANIMATE_ENTITY, request);

        var revived = Entities.Single(entity => entity != survivor);
        var wall = Assert.Single(PlaceItems);
        Assert.Equal(revived.uuid, Assert.Single(Ann.All<ToAnyReanimateEntity>(TO_ANY_REANIMATE_ENTITY)).NewUuid);
        Assert.Equal(("ann", 150, 3), (revived.TeamName, Blood(revived), Server.Count(revived, "wood")));
        Assert.Equal(200, Assert.Single(revived.BuffSlots["Invincible"]).Duration);
        Assert.Contains(UnitOf(revived), wall.GetAroundSeatsInWorld());
        Assert.Equal([GlobalCfg.GetText("该玩家已经复活")], Tips(Ann));
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void A_grave_is_its_teams_and_another_player_brings_nobody_back_at_it()
    {
        var eve = JoinAt("eve", new Int2(2, 2));
        var dead = Member(new Int2(4, 0));
        Kill(dead);
        Server.Tick(2);
        Assert.Equal(["ann"], RoomDataActor.OwnersOf(Grave));

        eve.Request(
            TO_ANY_REANIMATE_ENTITY,
            new ToAnyReanimateEntity { TargetTeam = "eve", OldEntityUuid = dead.uuid, GraveUuid = Grave.uuid });

        Assert.Equal(["Refuse TO_ANY_REANIMATE_ENTITY From eve: It Names A Thing Of Another Team"], Server.Refusals);
        Assert.Empty(Server.Errors);
        Assert.Contains(dead.uuid, Ann.User.DeadMembers.Keys);
        Assert.Equal([eve.Colonist.uuid], eve.User.TeamEntities.Keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_colonist_stays_dead_in_the_world_and_can_be_revived(bool afterRestart)
    {
        var (ann, dead) = (Ann, Ann.Colonist);
        // The free camera is switched on first, so the check after the death proves that dying
        // switches it off.
        ann.Request(TO_SERVER_UPDATE_ENTITY_BIND, new ToAnyUpdateEntityBind { UserUuid = "ann", IsFreeCamera = true });

        Kill(dead);
        Server.Tick(2);
        Assert.True(Assert.Single(ann.All<ToAnyKillEntity>(TO_ANY_KILL_ENTITY)).IsLastTeamMember);
        Assert.Equal((true, false), (ann.Colonist.IsDead, ann.User.IsFreeCamera));

        if (afterRestart)
        {
            Server.Restart();
            // The client from before the restart is replaced by a new one, while the id of the
            // dead still holds.
            ann = Server.Join("ann");
        }

        ann.Request(
            TO_ANY_REANIMATE_ENTITY,
            new ToAnyReanimateEntity { TargetTeam = "ann", OldEntityUuid = dead.uuid, IsLastReanimate = true });
        var revivedAt = ann.Colonist.position;
        // Walking shows that the player really controls the revived colonist, not only that it
        // exists.
        ann.Walk(Vector3.UnitX, 10);

        Assert.Same(ann.Colonist, Assert.Single(Entities));
        Assert.Equal([ann.Colonist.uuid], ann.User.TeamEntities.Keys);
        Assert.Empty(ann.User.DeadMembers);
        Assert.True(ann.Colonist.position.X > revivedAt.X + 1);
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void A_death_far_from_the_others_is_told_and_saved_before_the_place_is_let_go()
    {
        var home = Ann.Chunks().Keys.ToHashSet();
        var (scout, faraway) = (Member(new Int2(4, 0)), new Int2(300, 0));
        scout.DropItems = [new ItemStack("book", 2)];
        // The drop function is registered here so that the death lays down the two books set
        // above.
        scout.OnKillFuncList.Add((int)ZoOnKillFuncId.OnKillDropItem);
        MoveTo(scout, faraway);

        Kill(scout);
        Server.Tick(2);

        Assert.Equal(scout.uuid, Assert.Single(Ann.All<ToAnyKillEntity>(TO_ANY_KILL_ENTITY)).Target);
        // Nobody of Ann's is left out there, so her chunks must shrink back to those she had at
        // home.
        Assert.Equal(home, Ann.Chunks().Keys.ToHashSet());
        Assert.False(Server.World.IsUnitLoaded(faraway.AsInt3xz()));

        // Coming near loads the place again, so the grave and the books found below were saved
        // before it was unloaded.
        MoveTo(Ann.Colonist, faraway + new Int2(5, 0));
        Assert.False(IsInWorld(scout));
        Assert.Equal(faraway, Grave.Unit);
        Assert.Equal(2, Piles.Sum(pile => Server.Count(pile, "book")));
        Assert.Empty(Server.Errors);
    }
}
