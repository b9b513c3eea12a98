/*
 * Drains the actor's mailbox once a tick and gives each message to the handler that its kind has
 * in _handlers. Handlers change _dataMgr and then inform the root actor, the play panel, the chunk
 * display or an entity's figure. Scene actors are not added directly: the router is asked by
 * message, and _entitiesWithActor keeps those requests from doubling. _user is null until Join has
 * run, so handlers that need the user must allow for that.
 */
using static ZoServer.Actors.ZoMessageType;

namespace ZoClient;

/// <summary>
/// Owns the client's copy of the world: applies what the server reports, and tells the other client actors.
/// </summary>
/// <remarks>The router also hands it copies of the client's own requests; they are not valid and change nothing.</remarks>
public sealed partial class LocalDataActor : Actor
{
    private readonly RoomDataMgr _dataMgr;
    /// <summary>
    /// Wraps _dataMgr. The camera and entity actors made here receive this view, not the writable
    /// manager.
    /// </summary>
    private readonly ReadOnlyRoomDataMgr _view;
    private readonly string _routerUuid;
    private readonly Dictionary<ZoMessageType, Action<ZoMessage>> _handlers;

    /// <summary>The entities that have a scene actor, or will once the router has read its mail.</summary>
    private readonly HashSet<string> _entitiesWithActor = [];

    /// <summary>
    /// Set by Join and kept for the rest of this actor's life.
    /// </summary>
    private ClientUser? _user;

    public LocalDataActor(string u, ActorMgr mgr, string routerUuid, RoomConfig config)
        : base(u, mgr)
    {
        _routerUuid = routerUuid;
        _dataMgr = new RoomDataMgr(config, isLocalServer: true);
        // The statics describe one actor at a time: constructing another overwrites them, and
        // Destroy clears them.
        DataMgrForRead = _view = new ReadOnlyRoomDataMgr(_dataMgr);
        LocalDataActorUuid = u;
        _handlers = CreateHandlers();
    }

    /// <summary>How the rest of the client reads the world. Its records are live; none outside a visit.</summary>
    public static ReadOnlyRoomDataMgr? DataMgrForRead { get; private set; }

    /// <summary>
    /// True from a completed Join until Destroy; a new actor alone does not set it.
    /// </summary>
    public static bool IsLogin { get; private set; }

    public static string? LocalDataActorUuid { get; private set; }

    /// <summary>Whether the router passes this kind on to the copy unseen.</summary>
    public bool AppliesServerMessage(ZoMessageType kind) =>
        _handlers.ContainsKey(kind) && kind is not (TO_CLIENT_JOIN_SERVER_RESPONSE or TO_ANY_ASK_REALTIME_DATA
            or IN_SERVER_UPDATE_ENTITY_POS or IN_SERVER_UPDATE_USER_POS or IN_CLIENT_WAIT_FOR_BIND_ENTITY);

    public override void Update(int deltaTime, int frameCount)
    {
        // Predicted steps sort by input time and everything else by long.MaxValue: steps from 1200
        // and 1100 and a chunk run as 1100, 1200, chunk. OrderBy is stable, so equal keys keep
        // their arrival order. It also reads all pulled messages before the first handler runs, so
        // what a handler sends to this actor waits for a later tick. A kind without a handler is
        // dropped.
        foreach (var message in PullMessages().OrderBy(CalcProcessTime))
            _handlers.GetValueOrDefault(message.Kind())?.Invoke(message);

        // Comes after the messages, so that team members get the positions this tick ended with.
        _dataMgr.SyncTeamMemberPos();
    }

    /// <summary>
    /// Clears the statics so that the rest of the client does not go on reading a world that has
    /// been left.
    /// </summary>
    public override void Destroy()
    {
        IsLogin = false;
        DataMgrForRead = null;
        LocalDataActorUuid = null;
        base.Destroy();
    }

    /// <summary>Predicted steps go first, in the order of the player's input; all else keeps its order.</summary>
    private static long CalcProcessTime(ZoMessage message) =>
        message.Kind() == IN_SERVER_UPDATE_ENTITY_POS && message.GetSrcMessage(0) is { } input
            ? input.TimeMilli
            : long.MaxValue;

    /// <summary>
    /// Fits a typed handler to the table's signature. This overload also hands over the message
    /// itself, for handlers that forward it unchanged.
    /// </summary>
    private static Action<ZoMessage> With<T>(Action<T, ZoMessage> handle) =>
        message => handle(GetMessageData<T>(message), message);

    /// <summary>
    /// For handlers that need only the payload and send their own news, if they send any.
    /// </summary>
    private static Action<ZoMessage> With<T>(Action<T> handle) => message => handle(GetMessageData<T>(message));

    /// <summary>For a change that the root actor is to show if it took place.</summary>
    private Action<ZoMessage> ThenTellRoot<T>(Func<T, bool> tryApply) => message =>
    {
        // False covers more than a refusal: GrowPlant, for one, applies its change but returns
        // false while the stage is the same.
        if (tryApply(GetData<T>(message)))
            TellRoot(message);
    };

    /// <summary>
    /// To support a new kind, add its entry here. AppliesServerMessage then reports it as one to
    /// pass on unseen, unless it is excluded there by name. Use ThenTellRoot when the root actor
    /// should hear only of success, and With when the handler does its own telling. A second entry
    /// for the same key would silently replace the first. The last two kinds are passed on without
    /// touching the copy.
    /// </summary>
    private Dictionary<ZoMessageType, Action<ZoMessage>> CreateHandlers() => new()
    {
        [TO_CLIENT_JOIN_SERVER_RESPONSE] = With<ToClientJoinServerResponse>(Join),
        [TO_CLIENT_UPDATE_ENTITY_BIND] = With<ToAnyUpdateEntityBind>(UpdateBind),
        [IN_CLIENT_WAIT_FOR_BIND_ENTITY] = With<InClientWaitForBindEntity>(WaitForBindEntity),
        [TO_CLIENT_ADD_TEAM_MEMBER] = With<ToClientAddTeamMember>(AddTeamMembers),
        [TO_ANY_HIRE_MEMBER] = ThenTellRoot<ToAnyHireMember>(Hire),
        [TO_ANY_RESEARCH_NODE] = ThenTellRoot<ToAnyResearchNode>(Research),
        [TO_ANY_CHANGE_MONEY] = ThenTellRoot<ToAnyChangeMoney>(ChangeMoney),

        [TO_CLIENT_LOAD_CHUNK] = With<ChunkData>(LoadChunk),
        [TO_CLIENT_UNLOAD_CHUNK] = With<Int3>(UnloadChunk),
        [TO_CLIENT_ENTITY_JOIN_AOI] = With<ToClientEntityJoinAoi>(arrival => AddEntity(arrival.Entity)),
        [TO_CLIENT_ENTITY_LEAVE_AOI] = With<ToClientEntitySimpleMove>(LeaveView),
        [TO_CLIENT_ENTITY_TURN_TO_ONLINE] = With<string>(TurnOnline),
        [TO_CLIENT_ENTITY_TURN_TO_OFFLINE] = With<string>(TurnOffline),
        [TO_ANY_KILL_ENTITY] = ThenTellRoot<ToAnyKillEntity>(Kill),
        [TO_ANY_REANIMATE_ENTITY] = ThenTellRoot<ToAnyReanimateEntity>(Reanimate),
        [TO_CLIENT_SYNC_UNLOAD_ENTITY] = ThenTellRoot<ToClientSyncUnloadEntity>(SyncUnloadedEntity),

        [IN_SERVER_UPDATE_ENTITY_POS] = With<ToClientEntitySimpleMove>(PredictUpdateEntityPos),
        [TO_CLIENT_ENTITY_SIMPLE_MOVE] = With<ToClientEntitySimpleMove>(ProcessToClientSimpleMove),
        [IN_SERVER_UPDATE_USER_POS] = With<InServerUpdateUserPosReq>(ProcessUserCameraMove),
        [TO_CLIENT_MOVE_FREE_CAMERA] = With<ToClientMoveFreeCamera>(ProcessMoveFreeCamera),

        [TO_CLIENT_ADD_PLACE_ITEM] = With<ToClientAddPlaceItem>(AddPlaceItem),
        [TO_CLIENT_REMOVE_PLACEITEM] = ThenTellRoot<ToClientRemovePlaceItem>(RemovePlaceItem),
        [TO_CLIENT_UPDATE_MACHINE] = ThenTellRoot<ToClientUpdateMachine>(UpdateMachine),
        [TO_CLIENT_SYNC_MAHCINE_PROGRESS] = ThenTellRoot<ToClientSyncMachineProgress>(SyncMachineProgress),
        [TO_CLIENT_OPERATE_TASK_END_EVENT] = With<ToClientOpTaskEndEvent>(EndOperation),
        [TO_ANY_CHANGE_MACHINE_TYPE] = ThenTellRoot<ToAnyChangeMachineType>(ChangeMachineType),
        [TO_CLIENT_SYNC_PLANT] = ThenTellRoot<ToClientSyncPlant>(GrowPlant),
        [TO_ANY_UPDATE_STORAGE_DESC] = ThenTellRoot<ToAnyUpdateStorageDesc>(UpdateStorageDesc),
        [TO_ANY_ADD_POI] = ThenTellRoot<ToAnyAddPoi>(AddToPlan),
        [TO_ANY_DEL_POI] = ThenTellRoot<ToAnyDelPoi>(TakeOutOfPlan),
        [TO_ANY_DEL_TAG_POI] = ThenTellRoot<ToAnyDelTagPoi>(TakeWorkOutOfPlan),
        [TO_ANY_SCAN_ORE] = ThenTellRoot<ToAnyScanOre>(RevealOre),

        [TO_ANY_CHANGE_ENTITY_PRIORITY] = ThenTellRoot<ToAnyChangeEntityPriority>(ChangePriority),
        [TO_ANY_UPDATE_CTRL_MODE] = ThenTellRoot<ToAnyUpdateCtrlMode>(UpdateCtrlMode),
        [TO_ANY_CHANGE_ANIM] = With<ToAnyChangeAnim>(ChangeAnim),
        [TO_ANY_CHANGE_PROP] = ThenTellRoot<ToAnyChangeProp>(ChangeProps),
        [TO_ANY_MARK_AS_ENEMY] = With<ToAnyMarkAsEnemy>(MarkAsEnemy),
        [TO_CLIENT_REMOVE_HATE] = With<ToClientRemoveHate>(RemoveHate),
        [TO_ANY_CHANGE_BODY] = ThenTellRoot<ToAnyChangeBody>(ChangeBody),
        [TO_ANY_EQUIP_ITEM] = ThenTellRoot<ToAnyEquipItem>(Equip),
        [TO_ANY_REMOVE_EQUIP] = ThenTellRoot<ToAnyRemoveEquip>(Unequip),
        [TO_ANY_CHANGE_BACKPACK] = ThenTellRoot<ToAnyChangeBackpack>(ChangeBackpack),

        [TO_CLIENT_PLAY_EFFECT] = With<ToClientPlayEffect>(ProcessPlayEffect),
        [TO_CLIENT_DISPLAY_CMD] = TellPlayPanel,
        [TO_ANY_ASK_REALTIME_DATA] = TellRoot,
    };

    private void ProcessPlayEffect(ToClientPlayEffect effect, ZoMessage message)
    {
        // With no path or no player for it, the update is skipped, but the root actor still gets
        // the message.
        if (effect.EffectPath is { } effectId)
            GlobalEffectMgr.Instance.GetPlayer(effectId)?.UpdateData(effect.Props.GetValueOrDefault(), _dataMgr);

        TellRoot(message);
    }

    /// <summary>
    /// Null is an ordinary result, since entities leave the copy when they go out of view; callers
    /// must check for it.
    /// </summary>
    private Entity? FindEntity(string? entityUuid) => _dataMgr._entityMgr.GetItem(entityUuid);

    private PlaceItem? FindItem(string? itemUuid) => _dataMgr._placeItemMgr.GetItem(itemUuid);

    /// <summary>
    /// Callers pass a user name, a user uuid or a team name, so all of these serve as the same key.
    /// Null usually means another team's user.
    /// </summary>
    private ClientUser? FindUser(string? name) => _dataMgr._userMgr.GetItem(name);

    private void TellRoot(ZoMessage message) => ForwardTo(RoomClient.ClientUuid, message);

    /// <summary>
    /// The panel's uuid is null until the play screen is up; it is read anew on each call.
    /// </summary>
    private void TellPlayPanel(ZoMessage message) => ForwardTo(DesktopPlayPanelActor.GlobalUuid, message);

    private void TellChunkDisplay(ZoMessage message) => ForwardTo(ChunkDisplayActor.GlobalUuid, message);

    /// <summary>
    /// For a payload made here, where TellChunkDisplay passes on a message as it was received.
    /// </summary>
    private void SendToChunkDisplay<T>(T payload, ZoMessageType kind) =>
        SendImmutableData(ChunkDisplayActor.GlobalUuid, payload, kind);

    /// <summary>
    /// The actor is created here but joins the scene only when the router handles this message.
    /// </summary>
    private void AddSceneActor(SceneActor actor) =>
        SendImmutableData(_routerUuid, new InServerAddNewSceneActor { actor = actor }, IN_SERVER_ADD_NEW_SCENE_ACTOR);

    private void SendMsgToAddEntityActor(string entityUuid)
    {
        // Add returns false for a uuid already in the set, so LoadChunk, AddEntity and TurnOnline
        // can each ask for the same entity and only one actor is made.
        if (_entitiesWithActor.Add(entityUuid))
            AddSceneActor(new ClientEntityActor(entityUuid, ActorMgr, _routerUuid, uuid, _view));
    }

    private void RemoveEntityActor(string entityUuid)
    {
        // Predictions go even if the entity had no actor, so that old records cannot be matched if
        // it comes back.
        ClearEntityMovePredict(entityUuid);
        // The router hears only of entities in the set, so callers need not check first;
        // TurnOffline calls this before it looks the entity up.
        if (_entitiesWithActor.Remove(entityUuid))
            SendImmutableData(_routerUuid, entityUuid, IN_SERVER_REMOVE_SCENE_ACTOR);
    }
}
