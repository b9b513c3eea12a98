using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;

namespace Tarvo.Client.Tests.Client;

/// <summary>Entering, saving and leaving a world that the game hosts.</summary>
public class VisitTests
{
    private const int Relaxed = 0, Standard = 1, Harsh = 2;

    [Fact]
    public void A_saved_world_continues_at_the_same_spot_with_the_same_backpack()
    {
        using var game = TestGame.InNewWorld(flatLand: false);
        game.Give("wood", 7);
        game.Hold(Key.W, 0.4f);
        game.Run(0.5f);
        var (spot, wood) = (game.Colonist.position, game.Server.Count(game.Colonist, "wood"));
        Assert.True(spot.Flat().Length() > 0.5f);

        game.Leave();
        Assert.Null(ClientMgr.Instance.ServerException);
        game.RelaunchAndContinue();

        Assert.Equal(spot, game.LocalColonist.position);
        Assert.Equal(wood, game.LocalColonist.Backpack.IterStacks().Where(s => s.ItemName == "wood").Sum(s => s.ItemCount));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Each_world_of_a_process_has_its_own_difficulty_and_leaves_nothing_behind()
    {
        using var game = new TestGame();
        List<int> lives = [];
        foreach (var difficulty in new[] { Standard, Harsh, Standard, Relaxed })
        {
            game.Enter(game.NewWorld("world" + lives.Count, configure: config => config.DifficultyId = difficulty));
            lives.Add(game.Colonist.Props["MaxBlood"]);
            var actors = RoomClient.ClientActorMgr;
            game.Hold(Key.D, 0.3f);
            Assert.NotEqual(0, game.Shown(game.Colonist.uuid).Position.Flat().Length());

            game.Leave();
            Assert.Empty(actors!.Actors);
            Assert.Null(LocalDataActor.DataMgrForRead);
        }

        Assert.Equal(lives[0], lives[2]);
        Assert.True(lives[1] < lives[0] && lives[0] < lives[3]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_start_screen_shows_with_the_left_world_already_collected()
    {
        using var game = TestGame.InNewWorld(flatLand: false);
        game.Hold(Key.W, 0.4f);
        var world = WorldObjects();

        game.Leave();
        Assert.All(world, held => Assert.False(held.IsAlive));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_wrong_difficulty_entry_is_logged_and_the_others_still_apply()
    {
        using var game = new TestGame();
        var world = game.NewWorld("world");
        string[] wrong = ["Entity", "Ship.a.b", "Entity.nobody.moveSpeed", "Entity.player.Props.Luck", "Entity.player.x"];
        var settings = TemplateMgr.Instance.Difficulties[Standard].Settings;
        foreach (var key in wrong)
            settings[key] = "1";
        settings["ZoItem.wood.Weight"] = "9.5";

        game.Enter(world);

        Assert.Equal(wrong.Select(key => "Wrong Difficulty Setting " + key), game.Errors);
        Assert.Equal(9.5f, ZoItem.Find("wood")?.Weight);
        Assert.Contains(game.Ui.Texts, text => text.Contains("Wrong Difficulty Setting Ship.a.b"));
    }

    [Fact]
    public void A_new_world_is_saved_with_its_team_before_the_play_screen_opens()
    {
        using var game = new TestGame { IsServerPaused = true };
        game.BeginEntering(game.NewWorld("world"));
        Assert.NotNull(WorldSaves.NewestSlot("world"));

        game.IsServerPaused = false;
        game.WaitForWorld();
        var founder = game.Colonist.uuid;
        game.Server.Host.Destroy();
        game.Relaunch().ContinueGame();
        game.WaitForWorld();

        Assert.Equal(founder, game.Colonist.uuid);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_world_that_is_not_shared_opens_while_another_program_holds_its_port()
    {
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        using var game = new TestGame();
        var world = game.NewWorld("world");
        world.ServerPort = world.RoomConfig!.serverPort = ((IPEndPoint)stranger.LocalEndpoint).Port;

        game.Enter(world);

        Assert.NotEqual(world.ServerPort, game.Server.Port);
        Assert.False(stranger.Pending());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Closing_the_window_saves_the_world_before_the_program_ends()
    {
        using var game = TestGame.InNewWorld();
        var atPlayScreen = WorldSaves.NewestSlot(TestWorlds.Name)!.lastUpdateTime;

        Platform.RequestQuit();
        Platform.RequestQuit();
        Assert.False(Platform.IsQuitting);
        game.Until(() => Platform.IsQuitting);

        Assert.True(WorldSaves.NewestSlot(TestWorlds.Name)!.lastUpdateTime > atPlayScreen);
        Assert.Null(ClientMgr.Instance.ServerException);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Closing_the_window_while_the_world_loads_does_not_wait_for_the_server()
    {
        using var game = new TestGame { IsServerPaused = true };
        game.BeginEntering(game.NewWorld("world"));
        game.Run(1);

        Platform.RequestQuit();

        game.Until(() => Platform.IsQuitting, maxSeconds: 1);
    }

    [Fact]
    public void An_older_save_is_upgraded_under_its_tip()
    {
        using var game = TestGame.InNewWorld();
        game.Server.Config.GameVersion = "1.01";
        game.Leave();

        game.Ui.Click("继续游戏");
        game.Until(() => game.Ui.Shows(GlobalCfg.GetText("正在升级存档")));
        game.Until(() => game.Ui.Shows("Success To Update Save Version From 1.01 To 1.13"));
        game.WaitForWorld();

        Assert.Equal(TemplateMgr.GameVersion, game.Server.Config.GameVersion);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("""{"uuid":"default","LoadRadius":32}""", 32)]
    [InlineData("""{"uuid":"default","LoadRad""", 64)]
    [InlineData("null", 64)]
    public void The_settings_file_is_kept_and_a_damaged_one_replaced(string stored, int loadRadius)
    {
        using var game = new TestGame();
        var file = ZoTools.RecordPath<ClientSetting>("default", "");
        ZoTools.WriteFileAtomic(file, System.Text.Encoding.UTF8.GetBytes(stored));

        game.Launch();

        Assert.Equal(loadRadius, ClientMgr.Instance.Setting.LoadRadius);
        Assert.Equal(loadRadius, JsonMgr.Instance.LoadData<ClientSetting>(file).LoadRadius);
    }

    /// <summary>The client's records of the world in play, held so weakly that they keep nothing alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] WorldObjects() =>
        [new(RoomClient.ClientActorMgr), new(LocalDataActor.DataMgrForRead), new(ClientMgr.Instance.Loader)];
}
