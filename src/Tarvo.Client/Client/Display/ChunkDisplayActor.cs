namespace ZoClient;

/// <summary>Shows the local copy of the world around the view centre and keeps the scene in step with it.</summary>
public sealed partial class ChunkDisplayActor : Actor, IClientController
{
    private readonly ConcurrentDictionary<string, SceneObject> _uuidMapTransform = new();
    private readonly Dictionary<int, SceneObject> baseUnits = [];
    private readonly Dictionary<int, Dictionary<int, MapItemData>> mapItems = [];

    /// <summary>The unit under which each shown entity or place item stands in <see cref="mapItems"/>.</summary>
    private readonly Dictionary<string, Int2> unitOfShown = [];

    private readonly V3UnitStreamer m_ViewCenterStreamer = new();
    private readonly ReadOnlyRoomDataMgr _roomDataMgr;
    private readonly ClientUser _clientUserForRead;
    private readonly IObjPool groundPool;
    private readonly MapItemDisplayTool _mapItemDisplayTool;
    private readonly MapTileSaver tileSaver;

    public ChunkDisplayActor(string uuid, ActorMgr actorMgr) : base(uuid, actorMgr)
    {
        _roomDataMgr = Required(LocalDataActor.DataMgrForRead, "RoomClient User");
        _clientUserForRead = Required(RoomClient.UserRef, "RoomClient User");
        groundPool = Required(GPUPrefabMgr, nameof(GPUPrefabMgr));
        _mapItemDisplayTool = new MapItemDisplayTool(groundPool, Required(CPUPrefabMgr, nameof(CPUPrefabMgr)), _roomDataMgr);
        tileSaver = new MapTileSaver(_roomDataMgr, UserChunk);

        // Units beyond the chunks that the server sends would wait for ever and hold up those queued behind them.
        var setting = ClientMgr.Instance.Setting ?? new ClientSetting();
        var radius = Math.Min(setting.LoadRadius, ConfigRef.userChunkLoadRadius * chunkSize);
        m_ViewCenterStreamer.Init(radius, UserCenter, setting.LoadBatchSize, ProcessUnit, (int)StreamerType.CLIENT_CAMERA);

        (UuidMapTransform, BaseUnits, MapItems) = (_uuidMapTransform, baseUnits, mapItems);
        (PlayerStreamer, GlobalUuid) = (m_ViewCenterStreamer, uuid);
        Subscribe();
    }

    /// <summary>The scene object of every shown entity and place item.</summary>
    public static IReadOnlyDictionary<string, SceneObject>? UuidMapTransform { get; private set; }

    /// <summary>The ground tiles by unit key.</summary>
    public static IReadOnlyDictionary<int, SceneObject>? BaseUnits { get; private set; }

    /// <summary>What is shown on each unit, by unit key and then by the id of its scene object.</summary>
    public static IReadOnlyDictionary<int, Dictionary<int, MapItemData>>? MapItems { get; private set; }

    /// <summary>Knows which units are in view.</summary>
    public static IUnitStreamer? PlayerStreamer { get; private set; }

    public static string? GlobalUuid { get; private set; }

    public Dictionary<int, Type>? eventHandlers { get; set; }

    public int chunkSize => 1 << chunkSizeLog2;

    public int chunkSizeLog2 => ConfigRef.log2ChunkSize;

    public Int2 UserCenter => ZoTools.PosToUnit(_clientUserForRead.ViewCenter).xz();

    private Int2 UserChunk => _roomDataMgr.CalcChunkUnitByVec3(_clientUserForRead.ViewCenter);

    private RoomConfig ConfigRef => _roomDataMgr.Config;

    /// <summary>The scene object of an entity or place item; null while it is not shown.</summary>
    public static SceneObject? FindObject(string? masterUuid) =>
        masterUuid is null ? null : UuidMapTransform?.GetValueOrDefault(masterUuid).OrNull();

    /// <summary>The file of a chunk's picture on the world map, which all save slots of a world share.</summary>
    public static string GetClientChunkMapTexPath(Int2 chunk) =>
        MapTileSaver.PathOf(Required(LocalDataActor.DataMgrForRead, "RoomClient User").Config, chunk);

    public override void Update(int deltaTime, int frameCount)
    {
        tileSaver.Update(UserChunk);
        if (!groundPool.IsPoolInited)
        {
            groundPool.InitUpdate();
            CPUPrefabMgr?.InitUpdate();
        }

        foreach (var message in PullMessages())
            ProcessMessage(message);

        MoveView();
        ClearInvalidDesc();
    }

    public override void Destroy()
    {
        (UuidMapTransform, BaseUnits, MapItems, PlayerStreamer, GlobalUuid) = (null, null, null, null, null);
        ForgetPools();
        Tween.StopAll(this);
        this.UnSubscribeAllEvent();
        base.Destroy();
    }

    private static T Required<T>(T? value, string name) where T : class =>
        value ?? throw new InvalidOperationException($"{name} Is Not Inited");

    /// <summary>The router thread changes the local copy before its notice gets here, so a notice can be outdated.</summary>
    private static void LogOutdated(string text) => ZoEngineLogger.LogEnqueue(text);

    private void Subscribe()
    {
        this.SubscribeEvent<ToClientRemovePlaceItem>(ProcessRemovePlaceItem);
        this.SubscribeEvent<ToAnyEquipItem>(ProcessEquipItemMsg);
        this.SubscribeEvent<ToAnyRemoveEquip>(ProcessRemoveEquip);
        this.SubscribeEvent<ToAnyKillEntity>(KillEntity);
        this.SubscribeEvent<ScanOreEndEvent>(OnScanOreEnd);
        this.SubscribeEvent<ZoEngineAnimEvent>(OnEngineAnimEvent);
        this.SubscribeEvent<ToAnyReanimateEntity>(OnReanimateEntity);
    }

    private void ProcessMessage(ZoMessage message)
    {
        switch (message.Kind())
        {
            case ZoMessageType.TO_DISPLAY_RELEASE_BIND_POINT:
                ProcessReleaseEntityBind(GetData<ToDisplayReleaseBindPoint>(message));
                break;
            case ZoMessageType.TO_DISPLAY_MOVE_RUNTIME_ENTITY:
                MoveEntity(GetData<ToDisplayMoveRuntimeEntity>(message));
                break;
            case ZoMessageType.TO_DISPLAY_INIT_ENTITY_IN_UNIT or ZoMessageType.TO_CLIENT_ENTITY_TURN_TO_ONLINE:
                ShowEntity(GetData<string>(message));
                break;
            case ZoMessageType.TO_CLIENT_ENTITY_TURN_TO_OFFLINE:
                MakeEntityOffline(GetData<string>(message));
                break;
            case ZoMessageType.TO_CLIENT_ADD_PLACE_ITEM:
                ProcessAddPlaceItem(GetData<ToClientAddPlaceItem>(message));
                break;
        }
    }

    private void MoveView()
    {
        var (oldCenter, newCenter) = (m_ViewCenterStreamer.GetCenter(), UserCenter);
        m_ViewCenterStreamer.Update(newCenter);
        if (oldCenter != newCenter)
            this.SendEvent(new ViewCenterUpdateEvent { OldCenter = oldCenter, NewCenter = newCenter });
    }

    /// <summary>Takes the outline off whatever is selected but has left the chunks that this client holds.</summary>
    private void ClearInvalidDesc()
    {
        foreach (var selection in this.GetModel<DesktopPlayModel>().SelectedItems.Values.Where(IsOutOfReach).ToList())
            this.SendEvent(new DelSelectTargetCmd(selection, true));
    }

    private bool IsOutOfReach(SelectionDesc selection)
    {
        var unit = selection.ItemType == SelectedItemType.ENTITY
            ? FindEntity(selection.ItemDataRef?.dataUuid)?.PosToUnit().xz()
            : selection.Unit;
        return unit is not { } at
            || !IUnitStreamerExt.InArea(ConfigRef.CalcChunkPos(at), UserChunk, ConfigRef.userChunkLoadRadius);
    }
}
