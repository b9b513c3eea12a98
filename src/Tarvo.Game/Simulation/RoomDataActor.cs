namespace ZoServer.Simulation;

/// <summary>The world actor: the only writer of a room's world, and the one who tells the clients of changes.</summary>
public sealed partial class RoomDataActor : Actor
{
    public readonly ReadOnlyRoomDataMgr DataMgrForRead;

    private readonly RoomConfig _config;
    private readonly RoomDataMgr _dataMgrForWrite;
    private readonly string _serverActorUuid;
    private readonly ZoServerCtx _mZoServerCtx;
    private readonly ITaxSystem m_TaxSystem = new DefaultTaxSystem();
    private int m_FrameCount;

    /// <summary>Set by the shut-down request, for good.</summary>
    private bool _pause;

    public RoomDataActor(string u, ActorMgr mgr, string serverActorUuid, RoomConfig config)
        : base(u, mgr)
    {
        _config = config;
        _serverActorUuid = serverActorUuid;
        _dataMgrForWrite = new RoomDataMgr(config, false);
        _dataMgrForWrite.ChunkFileChanging += ProtectStagedChunk;
        DataMgrForRead = new ReadOnlyRoomDataMgr(_dataMgrForWrite);
        m_FrameCount = config.FrameCount;
        _mZoServerCtx = new ZoServerCtx { DataActor = this, DataMgr = DataMgrForRead, FrameCount = m_FrameCount };

        // An auto-save records who was present; in a world that has just opened nobody is.
        foreach (var (_, user) in _dataMgrForWrite._userMgr.Items())
            user.IsLogin = false;
    }

    /// <summary>Whether the console accepts operator commands.</summary>
    public bool OpMode { get; private set; }

    internal RoomDataMgr DataMgrForWrite => _dataMgrForWrite;

    /// <summary>The connection that a request came through; null for what the server itself began.</summary>
    public static string? GetServerNetBridge(ZoMessage? message) => message?.GetSrcMessage(1)?.GetSrcId();

    /// <summary>Has the next save write the entity's chunk.</summary>
    public void MarkChanged(Entity entity) => _dataMgrForWrite.MarkChanged(entity);

    /// <summary>Has the next save write the item's chunk.</summary>
    public void MarkChanged(PlaceItem item) => _dataMgrForWrite.MarkChanged(item);

    /// <summary>Has the next save write the chunk of the backpack's owner.</summary>
    public void MarkChanged(BackpackDesc backpack) => _dataMgrForWrite.MarkChanged(backpack);

    /// <summary>Lets a running save end, and leaves nothing behind for the next world of this process.</summary>
    public override void Destroy()
    {
        FinishBackgroundSave();
        _dataMgrForWrite.ForgetChunksAhead();
        OccupyDict.Clear();
        EntityActor.s_TeamsXoiCache.Clear();
        base.Destroy();
    }
}
