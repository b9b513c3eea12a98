/*
 * Drives a game client into one failed visit after another and checks what the player is told.
 * Most tests start a server or a saved world, break one thing, and finish in
 * ExpectStartPanelSaying, which waits for the start panel, looks for the message and requires that
 * the client's actor is gone. Tests on saved worlds get theirs from SavedWorld, and
 * ExpectSavedWorldToFail also checks that the refused visit left the files alone. The exception is
 * a refused save with an older whole one beside it, where the world opens after all.
 */
using System.Net;
using System.Net.Sockets;

namespace Tarvo.Client.Tests.Client;

/// <summary>Whatever goes wrong ends at the start panel, which says why.</summary>
public sealed class FailedVisitTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_wrong_password()
    {
        var server = game.StartOtherServer();
        // The name visits once and leaves before the guess is tried, so it is not refused for
        // being in the world already.
        server.Join(TestGame.Team).Leave();

        game.BeginEntering(TestGame.SharedWorld(server.Port, "a guess"));

        ExpectStartPanelSaying("password is wrong");
    }

    [Fact]
    public void A_refused_connection()
    {
        using var closed = new Socket(SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port. The socket is bound but never listens, so
        // connections are refused, and holding it until the test ends keeps other programs off the
        // port.
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));

        game.BeginEntering(TestGame.SharedWorld(((IPEndPoint)closed.LocalEndPoint!).Port));

        ExpectStartPanelSaying("Cannot connect to 127.0.0.1");

        // Each try waited for a host that may start late; only the last one, said in words, was a failure.
        Assert.DoesNotContain(game.Errors, line => line.Contains("Try Connect", StringComparison.Ordinal));
        Assert.Contains(ZoEngineLogger.LogInfos, line => line.EndsWith("ClientNet Try Connect 1 Times", StringComparison.Ordinal));
    }

    [Fact]
    public void A_name_that_is_in_the_world_already_gets_no_answer()
    {
        var server = game.StartOtherServer();
        // Unlike in the wrong password test, this player doesn't leave, so the name is still taken
        // when the game tries to enter with it.
        server.Join(TestGame.Team);

        game.BeginEntering(TestGame.SharedWorld(server.Port));

        ExpectStartPanelSaying("did not answer");
        Assert.Contains("Disconnect From Server After Try 5 Times", game.Errors);
    }

    [Fact]
    public void A_host_that_quits()
    {
        var server = game.StartOtherServer();
        game.Enter(TestGame.SharedWorld(server.Port));

        server.Host.Destroy();

        ExpectStartPanelSaying("connection to the world was lost");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_that_stops_but_goes_on_running(bool isHostedHere)
    {
        game.Enter(isHostedHere ? game.NewWorld("world") : TestGame.SharedWorld(game.StartOtherServer().Port));

        // Only the stop message is sent and the host is not destroyed, so the client has to react
        // to the message and not to a closed connection.
        game.Server.Host.SendTo(game.Server.Host.uuid, 0, ZoMessageType.MAIN_SERVER_STOP);
        game.Run(5);

        // Checked before the helper below, which would wait for the panel: the return must have
        // happened within the run of 5.
        Assert.Equal(typeof(StartPanel), game.CurrentPanel);
        ExpectStartPanelSaying("connection to the world was lost");
    }

    [Fact]
    public void A_host_that_falls_silent()
    {
        game.Enter(TestGame.SharedWorld(game.StartOtherServer().Port));

        game.IsServerPaused = true;
        game.Run(30);
        // A silence of 30 must still be tolerated. The visit may end only later, during the wait
        // in the helper.
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);

        ExpectStartPanelSaying("connection to the world was lost");
    }

    [Fact]
    public void A_server_that_names_a_folder_outside_the_saves()
    {
        var server = game.StartOtherServer();
        server.Actor.EnsureChunkInMemory(new Int2(0, 0));
        // With the server paused before the visit begins, its own answer can't get in ahead of the
        // one built below.
        game.IsServerPaused = true;
        game.BeginEntering(TestGame.SharedWorld(server.Port));
        var answer = new ToClientJoinServerResponse
        {
            Success = true,
            UserName = TestGame.Team,
            RoomConfig = new RoomConfig { uuid = "../.." },
        };

        // This has to follow BeginEntering, since there is no actor while the game rests at the
        // start panel.
        RoomClient.Actor!.SendTo(LocalServer.LocalServerUuid, answer, ZoMessageType.TO_CLIENT_JOIN_SERVER_RESPONSE);

        ExpectStartPanelSaying("Cannot join this world");
    }

    [Fact]
    public void A_world_that_is_open_in_another_copy_of_the_game()
    {
        var world = SavedWorld();
        // The lock is held until the test method ends, and so through the whole attempt to enter.
        using var otherCopy = WorldLock.Acquire(world.uuid);

        ExpectSavedWorldToFail(world, "already open");
    }

    /// <summary>A damaged record of a user costs only that record: <see cref="LostRecordTests"/>.</summary>
    [Theory]
    [InlineData(nameof(ChunkData), "can be read whole")]
    public void A_damaged_file(string records, string message)
    {
        var world = SavedWorld();
        // Without this an older whole save would be opened in place of the damaged one, and no
        // failure would be shown.
        OnlyTheNewestSave(world);
        foreach (var file in Directory.GetFiles(Path.Join(SlotOf(world), records)))
            File.WriteAllText(file, "damaged");

        ExpectSavedWorldToFail(world, message);
    }

    [Fact]
    public void A_save_that_names_a_folder_of_others_as_its_stage()
    {
        var world = SavedWorld();
        // Kept now, because entering selects another slot and the name is needed for the checks
        // afterwards.
        var refused = world.SelectSlot;
        world.RoomConfig!.StageSlot = "..";
        var folder = Path.GetDirectoryName(SlotOf(world))!;
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);

        // A new world is saved as it starts, so an older whole save stands in for the refused one.
        game.Enter(world);

        Assert.Contains(ZoEngineLogger.LogInfos, line => line.Contains($"Cannot Open The Slot {refused}", StringComparison.Ordinal));
        Assert.Contains(game.Ui.Texts, text => text.Contains("newest whole save", StringComparison.Ordinal));
        Assert.NotEqual(refused, ClientMgr.Instance.ClientRoomCfg!.SelectSlot);
        // Except looks one way only: files that the visit adds are fine, but one that is gone
        // fails the test.
        Assert.Empty(files.Except(Directory.GetFiles(folder, "*", SearchOption.AllDirectories)));
    }

    [Fact]
    public void An_exception_in_the_router()
    {
        game.Enter(game.NewWorld("world"));

        // A string is sent where a request for a chunk is expected, and the name of the resulting
        // exception must reach the start panel.
        RoomClient.Actor!.SendTo(LocalServer.LocalServerUuid, "no chunk", ZoMessageType.TO_CLIENT_LOAD_CHUNK);

        ExpectStartPanelSaying(nameof(InvalidCastException));
    }

    private static string SlotOf(ClientRoomConfig world) => ZoTools.MakePathAbs(world.RoomConfig!.VersionFolder());

    /// <summary>Leaves the world its newest save alone, so that no older whole save can stand in for it.</summary>
    private static void OnlyTheNewestSave(ClientRoomConfig world)
    {
        var newest = SlotOf(world);
        foreach (var slot in Directory.GetDirectories(Path.GetDirectoryName(newest)!, "Autosave*"))
        {
            // Both paths are brought to their full form, so that a mere difference in spelling
            // can't get the newest save deleted.
            if (Path.GetFullPath(slot) != Path.GetFullPath(newest))
                Directory.Delete(slot, recursive: true);
        }
    }

    /// <summary>
    /// Leaving puts the game back at the start panel with the world saved, ready for a second
    /// visit.
    /// </summary>
    private ClientRoomConfig SavedWorld()
    {
        game.Enter(game.NewWorld("world"));
        game.Leave();
        return ClientMgr.Instance.ClientRoomCfgMgr.GetItem("world")!;
    }

    private void ExpectSavedWorldToFail(ClientRoomConfig world, string message)
    {
        var slot = SlotOf(world);
        var files = Directory.GetFiles(slot, "*", SearchOption.AllDirectories);

        game.BeginEntering(world);

        ExpectStartPanelSaying(message);
        // Stricter than a check for lost files: the refused visit may neither add a file to the
        // slot nor remove one.
        Assert.Equal(files, Directory.GetFiles(slot, "*", SearchOption.AllDirectories));
        Assert.True(File.Exists(ZoTools.RecordPath<ClientRoomConfig>(world.uuid, "")));
    }

    private void ExpectStartPanelSaying(string message)
    {
        game.WaitForPanel<StartPanel>();
        Assert.Contains(game.Ui.Texts, text => text.Contains(message));
        Assert.Null(RoomClient.Actor);
    }
}
