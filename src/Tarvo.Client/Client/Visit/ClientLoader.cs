/*
 * Carries a visit from the component's creation to its end. Created leads to Init, at once or
 * after the upgrade tip, and Init either takes the remote address or has StartServer host the
 * world, then calls StartClient. From then on Frame updates the RoomClient, while the loops begun
 * through _loops are handed IsVisiting to learn when to stop. GiveUp, quitting and destruction all
 * end in EndVisit, which clears that flag before it joins the loops and destroys the actors.
 */
using System.Collections;

namespace ZoClient;

/// <summary>Starts and stops one visit to a world, and pumps its root actor once a frame.</summary>
public sealed partial class ClientLoader : Component
{
    private const float UpgradeTipSeconds = 10;
    private const float UpgradeDelaySeconds = 1;
    private const int ShownErrors = 10;

    /// <summary>The error box on the screen.</summary>
    public Label? LogText;

    private readonly ClientMgr CM = ClientMgr.Instance;
    private readonly ILoopRunner _loops = ClientMgr.Instance.CreateLoopRunner();
    private readonly CancellationTokenSource cts = new();
    /// <summary>
    /// Volatile because the loops read it through IsVisiting while this component writes it.
    /// </summary>
    private volatile bool _isRunning;
    private bool isInited;
    private bool _quitsAfterVisit;

    /// <summary>The client's actors. The server's are kept apart even in one process.</summary>
    public ActorMgr ActorMgr { get; } = new();

    public RoomClient? RoomClient { get; private set; }

    /// <summary>Stops the loops, then destroys the client's actors. A second call does nothing.</summary>
    internal void EndVisit()
    {
        // Cleared before the join: the loops watch this flag, and joining first would wait for
        // loops that had not been told to stop.
        _isRunning = false;
        isInited = false;
        _loops.Join();
        // Comes after the join, so that a hosted server's loop does not see its definitions change
        // while it still runs.
        _difficulty.Restore();
        foreach (var actor in ActorMgr.Actors.Values)
            actor.Destroy();

        if (_quitsAfterVisit)
            Platform.Quit();
    }

    protected override void Created()
    {
        Platform.QuitRequested += SaveThenQuit;
        Platform.Quitting += EndVisit;
        if (CM.ClientRoomCfg is { } world && NeedsUpgrade(world))
            StartRoutine(InitAfterUpgradeTip());
        else
            Init();
    }

    protected override void Frame()
    {
        if (!isInited)
            return;

        // Seconds become whole milliseconds: a frame of 0.0167 s is passed on as 17.
        RoomClient?.Update((int)MathF.Round(Stage.DeltaTime * 1000), Stage.FrameCount);
        ShowErrors();
        ShowTipOnPlayScreen();
    }

    protected override void Destroyed()
    {
        Platform.QuitRequested -= SaveThenQuit;
        Platform.Quitting -= EndVisit;
        EndVisit();
        cts.Cancel();
        // Another loader may have registered itself by now, and its entry must stay.
        if (CM.Loader == this)
            CM.Loader = null;
    }

    private bool IsVisiting() => _isRunning;

    /// <summary>The upgrade blocks the frame, so its tip gets time to appear first.</summary>
    private IEnumerator InitAfterUpgradeTip()
    {
        UIManager.instance.ShowTip("正在升级存档", UpgradeTipSeconds);
        yield return Wait.Seconds(UpgradeDelaySeconds);
        Init();
    }

    private void Init()
    {
        // These logs are static, so errors of an earlier visit would otherwise show in this one's
        // error box.
        ZoEngineLogger.LogInfos.Clear();
        ZoEngineLogger.LogErrors.Clear();
        ZoEngineLogger.StartLogThread(cts);
        CM.Loader = this;
        if (CM.ClientRoomCfg is { IsDamaged: true } damaged)
        {
            GiveUp(VisitFailure.NoWholeSave(damaged.uuid));
            return;
        }

        if (CM.ClientRoomCfg is not { UserInfo: { } user } world)
        {
            EngineLog.Error("玩家信息未配置");
            GiveUp(VisitFailure.BadRecord);
            return;
        }

        // Set before any server or client starts, since a loop that finds the flag false would
        // take the visit for over.
        _isRunning = true;
        // When StartServer returns null it has already ended the visit. It can also give the host
        // a new password, so user.Pwd must be read after that call, as it is here.
        if (world.Mode == ServerMode.REMOTE)
            StartClient(world.ServerAddr, world.ServerPort, user.uuid, user.Pwd ?? "", user.InitMemberName);
        else if (StartServer(world) is { } port)
            StartClient(Loopback, port, user.uuid, user.Pwd ?? AppSettings.Current.QuickGamePassword, user.InitMemberName);
    }

    private void StartClient(string? address, int port, string userName, string password, string? firstColonist)
    {
        var join = new ToServerJoinServer
        {
            name = userName,
            pwd = Credentials.Encipher(password),
            initMember = firstColonist,
        };
        RoomClient = new RoomClient("client-" + Guid.NewGuid(), ActorMgr, join);

        var router = new LocalServer("LocalServer-" + Guid.NewGuid(), ActorMgr);
        _loops.Start(router, () => router.Run(IsVisiting));

        // Only a world hosted by this program has _ownServer set, so a remote visit leaves
        // AnnounceOwnEnd null.
        var bridge = new ClientNetBridge("clientNet-" + Guid.NewGuid(), ActorMgr, IsVisiting, address, port, password)
        {
            AnnounceOwnEnd = _ownServer is { } server ? server.ExpectOwnClient : null,
        };
        ZoEngineLogger.LogEnqueue("Local Server Net Thread Start.");
        _loops.Start(bridge, bridge.Run);
        RoomClient.ServerNetBridgeUuid = bridge.uuid;

        UIManager.instance.GotoPanel<LoadedPanel>(false, true);
        // Set last, so that Frame does not update the RoomClient before its bridge is known.
        isInited = true;
    }

    private void GiveUp(string reason)
    {
        // The reason is kept in ClientMgr because this component's scene is about to be replaced.
        CM.ServerException = reason;
        EndVisit();
        Stage.LoadScene(ClientScenes.Start);
    }

    private void SaveThenQuit()
    {
        // During a visit the program does not quit here: the flag makes EndVisit quit once the
        // visit has ended. Without a running visit there is nothing to save, and it quits
        // directly.
        _quitsAfterVisit = true;
        if (isInited)
            RoomClient.SaveThenExit();
        else
            Platform.Quit();
    }

    private void ShowErrors()
    {
        var errors = ZoEngineLogger.LogErrors;
        // Drops at most one error, the oldest, per frame: 13 waiting errors show as 12, then 11,
        // then 10. Reverse below puts the newest on top.
        if (errors.Count > ShownErrors)
            errors.TryDequeue(out _);

        LogText?.Text = errors.IsEmpty ? "" : string.Join('\n', errors.Reverse().Select(FirstLine));
    }

    /// <summary>A stack trace would cover the screen; the log file has it whole.</summary>
    private static string FirstLine(string error) => error.Split('\n', 2)[0];
}
