using ZoClient.UI.Play;

namespace Tarvo.Client.Tests.Client;

/// <summary>A world that lives on its host leaves no error behind on the computer that joined it.</summary>
public sealed class JoinedWorldLogTests
{
    [Fact]
    public void Saving_and_leaving_a_joined_world_logs_no_error_and_lists_no_damaged_world()
    {
        using var game = new TestGame();
        var server = game.StartOtherServer();
        var hostsWorld = server.Config.uuid!;

        game.Enter(TestGame.SharedWorld(server.Port));
        game.Ui.Press(Key.Escape);
        game.WaitForPanel<PlaySettingPanel>();
        game.Ui.Click("保存并退出");
        game.WaitForPanel<StartPanel>();
        // On the guest's own computer the world's folder holds only what the guest keeps of it: its map.
        server.Dispose();
        var folder = Path.Join(game.Sandbox.DataFolder, WorldSaves.Folder, hostsWorld);
        foreach (var held in Directory.GetDirectories(folder).Where(held => Path.GetFileName(held) is not ("MapTex" or "MapMark")))
            Directory.Delete(held, recursive: true);
        game.Relaunch();

        Assert.Empty(game.Errors);
        Assert.DoesNotContain(ClientMgr.Instance.ClientRoomCfgMgr.Values(), world => world.IsDamaged);
    }

    [Fact]
    public void A_refused_login_is_logged_in_the_language_of_the_run()
    {
        using var game = new TestGame();
        var server = game.StartOtherServer();
        server.Join(TestGame.Team).Leave();

        game.BeginEntering(TestGame.SharedWorld(server.Port, "a guess"));
        game.WaitForPanel<StartPanel>();

        Assert.Contains("Failed To Login The user name or the password is wrong.", game.Errors);
        Assert.DoesNotContain(game.Errors, line => line.Any(letter => letter >= '\u4e00' && letter <= '\u9fff'));
    }
}
