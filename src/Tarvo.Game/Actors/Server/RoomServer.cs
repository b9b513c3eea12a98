namespace ZoServer.Actors;

/// <summary>The game server of one world: owns its actors and connections, and drives them with one tick.</summary>
public sealed partial class RoomServer : Actor
{
    public const int TickMilliseconds = 50;

    private static readonly Type[] SceneUpdateOrder = [typeof(EntityActor), typeof(UserCameraActor)];

    private readonly Dictionary<Type, Dictionary<string, SceneActor>> SceneActorDict = [];
    private readonly IRaiderPortalRunner m_RaiderPortalRunner = new DefaultRaiderPortalRunner();
    private readonly string _roomDataActorUuid = "serverData-" + Guid.NewGuid();
    private readonly string _userActorUuid = "loginUser-" + Guid.NewGuid();
    private readonly WorldLock _worldLock;
    private readonly RoomDataActor _roomDataActor;
    private readonly ReadOnlyRoomDataMgr _roomDataMgr;
    private readonly LoginUserActor _loginUserActor;
    private readonly ZoServerCtx _mZoServerCtx;
    private int frameCount;
    private bool isRunning = true;

    /// <summary>The connection of the host who closed the world; none while it runs.</summary>
    private string? _closedBy;

    /// <summary>Opens the world from its prepared stage.</summary>
    /// <param name="worldLock">
    /// The lock under which the stage was prepared; without one the server takes its own. Either way the server
    /// holds it until it is destroyed.
    /// </param>
    /// <exception cref="WorldInUseException">Another server runs this world.</exception>
    public RoomServer(string u, RoomConfig config, ActorMgr mgr, WorldLock? worldLock = null)
        : base(u, mgr)
    {
        _worldLock = worldLock ?? WorldLock.Acquire(config.uuid);
        try
        {
            _roomDataActor = new RoomDataActor(_roomDataActorUuid, mgr, uuid, config);
        }
        catch
        {
            _worldLock.Dispose();
            throw;
        }

        _roomDataMgr = _roomDataActor.DataMgrForRead;
        _loginUserActor = new LoginUserActor(_userActorUuid, mgr, uuid, _roomDataActorUuid, _roomDataMgr);
        _mZoServerCtx = new ZoServerCtx { DataActor = _roomDataActor, DataMgr = _roomDataMgr };
        frameCount = config.FrameCount;
    }

    public RoomDataActor DataActor => _roomDataActor;

    /// <summary>The game clock: the frame that the next tick runs.</summary>
    public int FrameCount
    {
        get => frameCount;
        internal set => frameCount = value;
    }

    public static ZoTime GetZoTime(int frameCount) => new(
        frameCount / ZoTime.FramesPerDay,
        frameCount % ZoTime.FramesPerDay / ZoTime.FramesPerHour,
        frameCount % ZoTime.FramesPerSecond);

    /// <summary>One tick; the host counts frames itself. An exception is reported to the clients.</summary>
    public override void Update(int deltaTime, int frameCount)
    {
        try
        {
            OnUpdate(deltaTime);
        }
        catch (Exception e)
        {
            ReportException(e);
        }

        if (!isRunning)
            SayGoodbye();
    }

    /// <summary>Closes the connections, lets a running save end and releases the world. It does not save.</summary>
    public override void Destroy()
    {
        isRunning = false;
        CloseNetwork();
        _roomDataActor.Destroy();
        _worldLock.Dispose();
        base.Destroy();
    }

    public void AddActorToScene(SceneActor actor, Type? type = null)
    {
        type ??= actor.GetType();
        if (!SceneActorDict.TryGetValue(type, out var actors))
            SceneActorDict[type] = actors = [];
        actors.TryAdd(actor.uuid, actor);
    }

    public void RemoveActor(ZoMessage msg)
    {
        if (!ActorMgr.Actors.TryGetValue(GetData<string>(msg), out var actor))
        {
            ZoEngineLogger.LogErrorEnqueue("The Actor You Are Trying To Remove Has Not Been Registered");
            return;
        }

        SceneActorDict.GetValueOrDefault(actor.GetType())?.Remove(actor.uuid);
        actor.Destroy();
    }

    private void OnUpdate(int deltaTime)
    {
        if (!isRunning)
            return;

        ZoEngineLogger.slgt = deltaTime;
        SyncDayTime();
        RouteMessages();
        ClearTeamCaches();
        UpdateScene(deltaTime);
        _roomDataActor.Update(deltaTime, frameCount);
        if (!isRunning)
            return;

        DropSilentClients();
        AdvanceClock();
    }

    private void SyncDayTime()
    {
        if (frameCount % ZoTime.FramesPerSecond != 0)
            return;

        var time = new ToClientSyncDayTime { ServerFrameCount = frameCount };
        _roomDataActor.BroadCastMessageToAll(time, ZoMessageType.TO_CLIENT_SYNC_DAY_TIME);
    }

    private static void ClearTeamCaches()
    {
        foreach (var cache in EntityActor.s_TeamsXoiCache.Values)
        {
            cache.InvalidPoiCache.Clear();
            cache.TotalTagCountCache.Clear();
        }
    }

    /// <summary>
    /// Nothing raised here may keep the world actor from its turn: one broken entity would freeze the world, and a
    /// shut-down routed in this tick would never reach its save.
    /// </summary>
    private void UpdateScene(int deltaTime)
    {
        var fixedDeltaTime = _roomDataMgr.Config.LogicFixedUpdateTime();
        _loginUserActor.SceneUpdate(deltaTime, frameCount, fixedDeltaTime);

        foreach (var type in SceneUpdateOrder)
        {
            if (!SceneActorDict.TryGetValue(type, out var actors))
                continue;

            foreach (var actor in actors.Values)
                UpdateSceneActor(actor, deltaTime, fixedDeltaTime);
        }

        UpdateRaiderPortals();
    }

    private void UpdateSceneActor(SceneActor actor, int deltaTime, int fixedDeltaTime)
    {
        try
        {
            actor.SceneUpdate(deltaTime, frameCount, fixedDeltaTime);
        }
        catch (Exception e)
        {
            ReportException(e);
        }
    }

    private void UpdateRaiderPortals()
    {
        try
        {
            _mZoServerCtx.FrameCount = frameCount;
            m_RaiderPortalRunner.Update(_mZoServerCtx);
        }
        catch (Exception e)
        {
            ReportException(e);
        }
    }

    /// <summary>A world in which nobody is present does not age.</summary>
    private void AdvanceClock()
    {
        if (_roomDataMgr.ChunkMgrForRead.Count > 0)
            frameCount++;
        _roomDataMgr.Config.FrameCount = frameCount;
    }

    private void ReportException(Exception exception)
    {
        // The whole trace goes to the log; the player is told which world failed, and how.
        ZoEngineLogger.LogErrorEnqueue(exception.ToString());
        var world = _roomDataMgr.Config.uuid;
        var text = string.Format(GlobalCfg.GetText("世界“{0}”出错，已停止：{1}"), world, exception.Message);
        var report = new ToAnyServerException { Error = text };
        // The line of a refused save names the host's folder, which is nothing a guest is told.
        var forGuests = exception is SaveRefusedException
            ? new ToAnyServerException { Error = string.Format(GlobalCfg.GetText("世界“{0}”无法保存，已停止。"), world) }
            : report;
        foreach (var bridgeUuid in _netClients.Keys)
            SendTo(bridgeUuid, bridgeUuid == _closedBy ? report : forGuests, ZoMessageType.TO_ANY_SERVER_EXCEPTION);
    }
}
