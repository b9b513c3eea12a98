namespace Tarvo.ClientKit;

// Entering and leaving worlds without going through the forms.
public sealed partial class TestGame
{
    /// <summary>The name of the player, and of the team.</summary>
    public const string Team = "ann";

    /// <summary>How many units around the colonist are on the screen.</summary>
    public const int ViewRadius = 12;

    private const int PooledPerKind = 2;

    /// <summary>
    /// The server of the world in play. Changes made through it reach the client with the next
    /// <see cref="Tick"/>; its own ticks run the server alone.
    /// </summary>
    public TestServer Server => _loops.Server ?? throw new InvalidOperationException("No world is open.");

    /// <summary>While set, the server does not tick and so answers nothing.</summary>
    public bool IsServerPaused
    {
        get => _loops.IsServerPaused;
        set => _loops.IsServerPaused = value;
    }

    /// <summary>A new single-player world, at the play screen, with all that is in view shown.</summary>
    /// <param name="flatLand">Dry land with nothing on it, instead of the generated sea, plants and villages.</param>
    /// <param name="configure">Changes the new world's settings.</param>
    public static TestGame InNewWorld(
        bool flatLand = true, Action<RoomConfig>? configure = null, string language = GlobalCfg.English) =>
        Prepared(new TestGame(language), game => game.Enter(game.NewWorld(TestWorlds.Name, flatLand, configure)));

    /// <summary>The record of a single-player world that was never entered.</summary>
    public ClientRoomConfig NewWorld(string name, bool flatLand = true, Action<RoomConfig>? configure = null)
    {
        LoadContent();
        var config = TestWorlds.New(flatLand);
        config.uuid = name;
        config.DifficultyId = 1;
        ShrinkPools(config);
        configure?.Invoke(config);
        return new ClientRoomConfig
        {
            uuid = name,
            UserInfo = Player(AppSettings.Current.QuickGamePassword),
            SelectSlot = RoomConfig.InitSlotName,
            ConfigSlots = { [RoomConfig.InitSlotName] = config },
        };
    }

    /// <summary>Starts somebody else's server, which then ticks along with the game as <see cref="Server"/>.</summary>
    public TestServer StartOtherServer(bool flatLand = true)
    {
        LoadContent();
        return _loops.Server = new TestServer(flatLand, ShrinkPools, Sandbox);
    }

    /// <summary>The record of a world on another server.</summary>
    public static ClientRoomConfig SharedWorld(int port, string password = TestClient.UsualPassword) => new()
    {
        uuid = "shared",
        Mode = ServerMode.REMOTE,
        ServerAddr = "127.0.0.1",
        ServerPort = port,
        UserInfo = Player(password),
    };

    /// <summary>Loads the play scene, and plays until the world is on the screen.</summary>
    public void Enter(ClientRoomConfig world)
    {
        BeginEntering(world);
        WaitForWorld();
    }

    /// <summary>Loads the play scene and returns at its first frame, whatever becomes of the visit.</summary>
    public void BeginEntering(ClientRoomConfig world)
    {
        LoadContent();
        ClientMgr.Instance.ClientRoomCfg = world;
        UIManager.instance.ClearPanels();
        Stage.LoadScene(ClientScenes.Play);
        Step();
    }

    /// <summary>Plays until the play screen takes clicks and the land around the colonist is shown.</summary>
    public void WaitForWorld()
    {
        ShrinkView();
        Until(() => RoomClient.Actor is { IsPanelInit: true });
        Until(() => Server.Actor.AOIChunkLoader.Values.All(loader => loader.ProcessCount == 0));
        Until(() => UIManager.instance.GetCurrentPanel<BasePanel>() is { IsReady: true });
        Until(() => ChunkDisplayActor.PlayerStreamer is { ProcessCount: 0 });
        Run(1);
    }

    /// <summary>Saves, leaves the world and waits for the start panel.</summary>
    public StartPanel Leave()
    {
        RoomClient.SaveThenExit();
        return WaitForPanel<StartPanel>();
    }

    private static ClientUser Player(string password) => new() { uuid = Team, Pwd = password, InitMemberName = "Ada" };

    private static void LoadContent()
    {
        if (!ClientMgr.Instance.IsInited)
        {
            StartSceneLoader.InitGlobalConfig();
            ClientMgr.Instance.Init();
        }

        ShrinkView();
    }

    private static void ShrinkView() => ClientMgr.Instance.Setting.LoadRadius = ViewRadius;

    private static void ShrinkPools(RoomConfig config)
    {
        foreach (var pools in new[] { config.poolConfig, config.gpuPrefabPoolConfig, config.cpuPrefabPoolConfig })
        {
            foreach (var path in pools.Keys.ToArray())
                pools[path] = PooledPerKind;
        }
    }
}
