/*
 * Goes through the game's own panels to join another server, then checks what the client remembers
 * of that world. JoinThroughTheForm fills in the form and returns right after the last click, so
 * each test waits for the world or the start panel itself. The world is named "Visit" and the
 * player "guest" throughout, and the tests look for these names in the world list and on the
 * server's side.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Client.Tests.Client;

/// <summary>A guest who types the host's address into the new-world form, as a player would.</summary>
public sealed class JoinThroughFormTests : IDisposable
{
    /// <summary>
    /// The tests click their way from the world list, so the game has to begin at the start panel.
    /// </summary>
    private readonly TestGame game = TestGame.AtStartPanel();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_world_joined_through_the_form_is_kept_in_the_list_and_entered_again_at_once()
    {
        var server = game.StartOtherServer();
        // A second player stays in the world to receive the messages about the guest's leaving.
        var host = server.Join("host");
        JoinThroughTheForm(server, "letmein");
        game.WaitForWorld();

        // Remembered so that the second visit can be shown to return the same colonist and not a
        // new one.
        var own = game.LocalColonist.uuid;
        Assert.Equal("guest", RoomClient.TeamName);
        Assert.Equal("guest", game.Colonist.TeamName);
        Assert.NotNull(game.FindShown(host.Colonist.uuid));

        game.Leave();
        Assert.Contains(own, host.All<string>(TO_CLIENT_ENTITY_TURN_TO_OFFLINE));
        game.Ui.Click("世界列表");
        game.WaitForPanel<RoomListPanel>();
        // The second visit goes through the list without the form, so address, name and password
        // must come from what was kept.
        game.Ui.Click("Visit");
        game.Ui.Click("进入");
        game.WaitForWorld();

        Assert.Equal(own, game.LocalColonist.uuid);
        var world = ClientMgr.Instance.ClientRoomCfgMgr.GetItem("Visit")!;
        Assert.Equal((ServerMode.REMOTE, "letmein"), (world.Mode, world.UserInfo!.Pwd));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_join_refused_for_a_wrong_password_leaves_no_world_on_the_list()
    {
        var server = game.StartOtherServer();
        // The guest has been in this world before, but through another client, so this game has no
        // entry for it yet.
        server.Join("guest").Leave();

        JoinThroughTheForm(server, "a guess");
        game.WaitForPanel<StartPanel>();
        // The panel may be there before its message, so the text is waited for as well.
        game.Until(() => game.Ui.Texts.Any(text => text.Contains("password is wrong", StringComparison.Ordinal)));

        Assert.Null(ClientMgr.Instance.ClientRoomCfgMgr.GetItem("Visit"));
        Assert.Null(new RememberedPasswords().Recall("Visit"));
        game.Ui.Press(Key.Escape);
        game.Ui.Click("世界列表");
        game.WaitForPanel<RoomListPanel>();
        Assert.False(game.Ui.Shows("Visit"));
    }

    /// <summary>A world that let the player in once stays on the list when a later join is refused.</summary>
    [Fact]
    public void A_world_joined_before_stays_on_the_list_when_a_later_join_is_refused()
    {
        var server = game.StartOtherServer();
        JoinThroughTheForm(server, "letmein");
        game.WaitForWorld();
        game.Leave();

        var world = ClientMgr.Instance.ClientRoomCfgMgr.GetItem("Visit")!;
        // The kept password is replaced and saved, so the next visit from the list is refused
        // although the first one succeeded.
        world.UserInfo!.Pwd = "a guess";
        ClientMgr.Instance.SaveRoom(world);
        game.Ui.Click("世界列表");
        game.WaitForPanel<RoomListPanel>();
        game.Ui.Click("Visit");
        game.Ui.Click("进入");
        game.WaitForPanel<StartPanel>();
        game.Until(() => game.Ui.Texts.Any(text => text.Contains("password is wrong", StringComparison.Ordinal)));

        // If the world had been dropped, the left side would be compared with null and fail, so
        // this checks its presence and its mode together.
        Assert.Equal(ServerMode.REMOTE, ClientMgr.Instance.ClientRoomCfgMgr.GetItem("Visit")?.Mode);
        game.Ui.Press(Key.Escape);
        game.Ui.Click("世界列表");
        game.WaitForPanel<RoomListPanel>();
        Assert.True(game.Ui.Shows("Visit"));
    }

    private void JoinThroughTheForm(TestServer server, string password)
    {
        game.Ui.Click("世界列表");
        game.WaitForPanel<RoomListPanel>();
        game.Ui.Click("新建世界");
        game.WaitForPanel<NewGamePanel>();
        game.Ui.Fill(game.Ui.Find("RoomName"), "Visit");
        // The choices for several players and for joining someone else are made before the port,
        // name and password are filled in.
        game.Ui.Click("多人");
        game.Ui.Click("加入他人");
        game.Ui.Fill(game.Ui.Find("Port"), server.Port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Ui.Fill(game.Ui.Find("UserName"), "guest");
        game.Ui.Fill(game.Ui.Find("Password"), password);
        game.Ui.Click("进入");
    }
}
