/*
 * Drives a server and a joined client through one TestGame and compares the two sides after each
 * change. The server's side is read through game.Colonist, game.World and game.User, the client's
 * copy through game.LocalColonist, game.LocalWorld and RoomClient.UserRef. A test acts by
 * steering, by a request or straight on the server, lets ticks carry the change across, then
 * expects both sides to agree. Pausing the server holds its answer back, which separates what the
 * client does alone from what it does on the server's word.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Client.Tests.Client;

/// <summary>The client's copy follows the server's world, and runs ahead of it only in the player's own steps.</summary>
public sealed class LocalWorldTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees the world that another one
    /// changed.
    /// </summary>
    private readonly TestGame game = TestGame.InNewWorld();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Steps_show_at_once_and_stand_when_the_server_agrees()
    {
        game.IsServerPaused = true;
        Steer(Vector3.UnitX, ticks: 5);
        var predicted = game.LocalColonist.position;
        // The paused server's colonist still stands at the start, so the difference is the
        // client's own lead: five steps of 0.05 times the speed.
        Assert.Equal(5 * 0.05f * game.Colonist.moveSpeed, predicted.X - game.Colonist.position.X, 0.001f);

        game.IsServerPaused = false;
        // Compared after every tick, since a copy that jumped back while the server caught up
        // could still end in the right place.
        for (var tick = 0; tick < 8; tick++)
        {
            game.Tick(1);
            Assert.Equal(predicted, game.LocalColonist.position);
        }

        Assert.Equal(predicted, game.Colonist.position);
        Assert.Equal(predicted, RoomClient.UserRef!.ViewCenter);
    }

    [Fact]
    public void The_server_has_the_last_word_on_a_step()
    {
        // Set on the server's colonist directly, with no request, so that the two sides disagree
        // on how far a step goes.
        game.Colonist.moveSpeed /= 2;

        Steer(Vector3.UnitZ, ticks: 6);
        game.Tick();

        Assert.Equal(game.Colonist.position, game.LocalColonist.position);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Of_the_steering_of_one_loop_only_the_newest_counts()
    {
        var start = game.Colonist.position;
        // No tick runs between the three, so they reach the server in the same loop.
        SendSteering(Vector3.UnitX);
        SendSteering(Vector3.UnitX);
        SendSteering(Vector3.UnitZ);
        game.Tick(5);

        // One step along Z and none along X; had all three counted, the colonist would also stand
        // two steps along X.
        Assert.Equal(start + Vector3.UnitZ * 0.05f * game.Colonist.moveSpeed, game.Colonist.position);
        Assert.Equal(game.Colonist.position, game.LocalColonist.position);
    }

    [Fact]
    public void A_request_changes_the_copy_only_with_its_echo()
    {
        // The list fills as messages arrive, so recording starts before the request, and the same
        // list is empty during the pause and filled after it.
        var heard = game.Record<ToAnyUpdateCtrlMode>();
        game.IsServerPaused = true;
        game.Request(
            TO_ANY_UPDATE_CTRL_MODE,
            new ToAnyUpdateCtrlMode { EntityUuid = game.Colonist.uuid, NewState = ControlState.Sentry });
        Assert.Equal(ControlState.Manual, game.LocalColonist.ControlState);
        Assert.Empty(heard);

        game.IsServerPaused = false;
        game.Tick();

        Assert.Equal(ControlState.Sentry, game.LocalColonist.ControlState);
        Assert.NotEmpty(heard);
    }

    [Fact]
    public void Items_money_and_plans_reach_the_copy()
    {
        var wood = game.Give("wood", 9);
        // Leaves 5 of the 9 wood, so the copy has to follow a partial removal as well as the gift.
        game.Server.Actor.ProcessRemoveStack(wood, 4);
        game.GiveMoney(35);
        var tree = game.Place("BiomesPrefab/Normal/round_tree", game.UnitNearby(4, 0), isWild: true);
        game.Request(TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = TestGame.Team, ItemList = [tree.uuid] });

        Assert.Equal(game.Colonist.GetItemStack(wood)?.ItemCount, game.LocalColonist.GetItemStack(wood)?.ItemCount);
        Assert.Equal(game.User.Money, RoomClient.UserRef!.Money);
        Assert.True(game.Local(tree).IsInPlan(TestGame.Team));

        game.Server.Actor.RemovePlaceItem(tree.uuid);
        game.Tick();
        Assert.False(game.LocalWorld.PlaceItemMgrForRead.HasItem(tree.uuid));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_killed_creature_takes_its_actor_along()
    {
        var villager = game.Spawn("player", game.UnitNearby(3, 0));
        // Without this check, the actor's absence after the kill could also mean that it had never
        // been there.
        Assert.Contains(villager.uuid, RoomClient.ClientActorMgr!.Actors.Keys);

        game.Kill(villager);
        game.Tick();

        Assert.DoesNotContain(villager.uuid, RoomClient.ClientActorMgr.Actors.Keys);
        Assert.Null(game.FindShown(villager.uuid));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_creature_that_appears_on_a_filled_unit_is_seen()
    {
        var tree = game.Place("BiomesPrefab/Normal/round_tree", game.UnitNearby(4, 0), isWild: true);

        // The villager is put on the very unit that the tree already fills.
        var villager = game.Spawn("player", tree.Unit);

        Assert.NotNull(game.FindShown(villager.uuid));
    }

    [Fact]
    public void The_last_colonists_death_opens_the_death_panel_also_after_a_reload_and_its_revival_closes_it()
    {
        // Kept now because the revived colonist is a new entity with another uuid.
        var dead = game.Colonist.uuid;
        game.Kill(game.Colonist);
        game.WaitForPanel<DeadPanel>();
        // After the reload no death happens any more, so the panel has to open from the saved
        // state alone.
        game.Leave();
        game.Ui.Click("继续游戏");
        game.WaitForPanel<DeadPanel>();

        game.Request(
            TO_ANY_REANIMATE_ENTITY,
            new ToAnyReanimateEntity { TargetTeam = TestGame.Team, OldEntityUuid = dead, IsLastReanimate = true });
        game.WaitForPanel<DesktopPlayPanel>();

        Assert.NotEqual(dead, game.Colonist.uuid);
        Assert.Equal(game.Colonist.uuid, RoomClient.GetBindEntity()?.uuid);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_long_walk_swaps_the_chunks_and_keeps_the_copy_in_step()
    {
        game.Hold(Key.D, 25);
        game.Run(1);

        // Makes sure the walk went far enough; the distance is measured from the world's origin,
        // not from where it began.
        Assert.True(game.Colonist.position.Flat().Length() > 64);
        // A step that the client took first stands once the server's agrees with it to a hundredth.
        Assert.InRange(Vector3.Distance(game.Colonist.position, game.LocalColonist.position), 0, 0.01f);
        Assert.Equal(game.World._chunkMgr.Count, game.LocalWorld.ChunkMgrForRead.Count);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Only Forward tells one direction from another, as Dir stays FORWARD. Each message gets a
    /// fresh PredictUuid, so no two steps share one. Nothing is ticked here: the caller decides
    /// which messages fall into one loop.
    /// </summary>
    private static void SendSteering(Vector3 direction) => RoomClient.SendToServer(
        new ToServerUserMoveControlReq
        {
            ControlUuid = TestGame.Team,
            Dir = ControlDirection.FORWARD,
            Forward = direction,
            PredictUuid = Guid.NewGuid().ToString(),
        },
        TO_SERVER_USER_DIRECTION_MOVE_CONTROL);

    /// <summary>
    /// Ticks after each message, because only the newest steering of a loop counts: five sent
    /// before a single tick would make one step, not five.
    /// </summary>
    private void Steer(Vector3 direction, int ticks)
    {
        for (var i = 0; i < ticks; i++)
        {
            SendSteering(direction);
            game.Tick(1);
        }
    }
}
