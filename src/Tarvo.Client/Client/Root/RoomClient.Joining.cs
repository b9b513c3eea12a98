using MessagePack;
using static ZoServer.Actors.ZoMessageType;

namespace ZoClient;

// From the loading panel to the play screen: the pools, the join and the first panel.
public sealed partial class RoomClient
{
    private const int LoginGapMilliseconds = 2000;
    private const int MaxLoginTries = 6;

    private readonly ToServerJoinServer _joinRequest;
    private bool _isPoolInited;
    private long lastLoginTime = -1;
    private int loginTryTimes;

    /// <summary>The join requests are spent.</summary>
    public bool IsDisconnect { get; private set; }

    /// <summary>The play screen has been opened.</summary>
    public bool IsPanelInit { get; private set; }

    /// <summary>The server's clock has come, so that the sky shows the world's hour, not the router's count.</summary>
    public bool HasDayTime { get; private set; }

    /// <summary>
    /// The text key of what the loading screen waits for once the object pools are full: the join's answer, the
    /// world's clock or the colonist, in that order; null before the pools are full and once the play screen opens.
    /// </summary>
    public string? AwaitedTextKey =>
        !_isPoolInited || IsPanelInit ? null
        : !LocalDataActor.IsLogin ? "等待进入世界"
        : !HasDayTime ? "等待世界时钟"
        : FindBindEntity() is null ? "等待殖民者"
        : null;

    /// <summary>One frame's work on the object pools; true once they are full.</summary>
    private bool PreparePools()
    {
        foreach (var message in PullMessages().TakeWhile(_ => !_isShutDown))
        {
            if (message.Kind() != TO_ANY_ASK_INIT_CONFIG)
                ProcessMessage(message);
            else if (Pools() is null && GetData<ToAnyAskConfig>(message).config is { } config)
                ChunkDisplayActor.ConfigPrefabMgr(config);
        }

        if (_isShutDown)
            return false;

        if (Pools() is not { } pools)
        {
            SendToServer(new ToAnyAskConfig(), TO_ANY_ASK_INIT_CONFIG, null, true);
            return false;
        }

        foreach (var pool in pools.Where(pool => !pool.IsPoolInited))
            pool.InitUpdate();

        return _isPoolInited = pools.All(pool => pool.IsPoolInited);
    }

    private static IObjPool[]? Pools() =>
        ChunkDisplayActor.GPUPrefabMgr is { } gpu && ChunkDisplayActor.CPUPrefabMgr is { } cpu ? [gpu, cpu] : null;

    /// <summary>Repeats the join request; the last one gets as long for its answer as the others.</summary>
    private void TryLogin()
    {
        var now = ZoTools.UtcMilliseconds();
        if (IsDisconnect || ServerNetBridgeUuid is null || LocalDataActor.IsLogin
            || now - lastLoginTime <= LoginGapMilliseconds)
        {
            return;
        }

        if (loginTryTimes == MaxLoginTries)
        {
            ZoEngineLogger.LogErrorEnqueue("Disconnect From Server After Try 5 Times");
            IsDisconnect = true;
            this.ReportFailure(uuid, VisitFailure.NoAnswer);
            return;
        }

        SendTo(ServerNetBridgeUuid, _joinRequest, TO_SERVER_JOIN_SREVER);
        ZoEngineLogger.LogEnqueue($"Client Send To ServerBridge {TO_SERVER_JOIN_SREVER}");
        lastLoginTime = now;
        loginTryTimes++;
    }

    private void InitUser(ZoMessage message)
    {
        var user = UserRef = GetData<ClientUser>(message);
        user.IsFreeCamera = false;
        ClientMgr.Instance.UnjoinedWorld = null;
        LoadMapMarks();
        _chunkDisplayActor = new ChunkDisplayActor("chunkDisplay-" + Guid.NewGuid(), ActorMgr);
        _cameraDisplayActor = new CameraDisplayActor("cameraDisplay-" + Guid.NewGuid(), ActorMgr);
        ViewEnv = Templates.Load(ViewEnvTemplate)?.Instantiate(user.ViewCenter with { Y = 0 });

        if (user.BindEntityUuid is { } colonist)
        {
            var bind = new InClientUpdateCameraBind { EntityUuid = colonist };
            SendImmutableData(_cameraDisplayActor.uuid, bind, IN_CLIENT_UPDATE_CAMERA_BIND, message);
        }
        else
        {
            var freeView = new InClientUpdateCamera { dx = 45, dy = -90, dr = 10 };
            SendImmutableData(_cameraDisplayActor.uuid, freeView, IN_CLIENT_UPDATE_CAMERA, message);
        }
    }

    /// <summary>A damaged mark is not worth the world.</summary>
    private void LoadMapMarks()
    {
        if (MapPanel.GetClientMapMarkFolder() is not { } folder)
            return;

        foreach (var file in mapMarkMgr.ListFiles(folder))
        {
            try
            {
                mapMarkMgr.TryAddItem(JsonMgr.Instance.LoadData<ZoMapMark>(file, bin: true));
            }
            catch (Exception e) when (e is MessagePackSerializationException or IOException)
            {
                ZoEngineLogger.LogErrorEnqueue($"Skip Map Mark {file}: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Waits for the colonist, since a dead one arrives only with its chunk, and for the world's clock, which comes
    /// within a second of the join: until then the sky would stand at midnight.
    /// </summary>
    private void OpenFirstPanel()
    {
        if (!HasDayTime || FindBindEntity() is not { } colonist)
            return;

        IsPanelInit = true;
        UIManager.instance.GotoPanel<DesktopPlayPanel>(true, true);
        if (!colonist.IsOnline || colonist.IsDead)
            UIManager.instance.GotoPanel<DeadPanel>(false, true);
    }
}
