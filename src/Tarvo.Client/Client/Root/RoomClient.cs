using static ZoServer.Actors.ZoMessageType;

namespace ZoClient;

/// <summary>
/// The client's root actor, on the main thread: gets the player into the world, turns the server's messages into
/// what the player sees, and is everybody's way to the server.
/// </summary>
public sealed partial class RoomClient : Actor, IClientController
{
    private const int MaxInfoMessages = 500;
    private const string ViewEnvTemplate = "prefabs/ViewEnv";

    private readonly Queue<string> InfoMessageQueue = new();
    private ChunkDisplayActor? _chunkDisplayActor;
    private CameraDisplayActor? _cameraDisplayActor;
    private SceneObject? ViewEnv;
    private bool _isLeaving;
    private bool _isShutDown;

    /// <param name="joinRequest">Who the player is in this world.</param>
    public RoomClient(string u, ActorMgr mgr, ToServerJoinServer joinRequest)
        : base(u, mgr)
    {
        _joinRequest = joinRequest;
        Actor = this;
        IsInEndAnim = false;
    }

    /// <summary>The root actor of the running visit.</summary>
    public static RoomClient? Actor { get; private set; }

    public static string? ClientUuid => Actor?.uuid;

    /// <summary>The live record of the local user; none before the join.</summary>
    public static ClientUser? UserRef { get; private set; }

    public static string? TeamName => UserRef?.uuid;

    public static ActorMgr? ClientActorMgr => ClientMgr.Instance.Loader?.ActorMgr;

    /// <summary>Set while the ending plays, which frees the camera from its usual limits.</summary>
    public static bool IsInEndAnim { get; set; }

    public static IReadOnlyDictionary<int, string> AnimStateHashToName { get; } =
        AnimatorHashToNameCache.Dict.Keys.ToDictionary(Animator.HashOf);

    public string? ServerNetBridgeUuid { get; set; }

    /// <summary>The marks on this world's map, loaded after the join.</summary>
    public IntKeyDataMgr<ZoMapMark> mapMarkMgr { get; } = new(isBinary: true);

    public Dictionary<int, Type>? eventHandlers { get; set; }

    /// <summary>The live record of the colonist that the player controls.</summary>
    public static Entity? GetBindEntity()
    {
        var entity = FindBindEntity();
        if (entity is null)
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Bind Entity");

        return entity;
    }

    /// <summary>Like <see cref="GetBindEntity"/>, for callers to whom a missing colonist is no fault.</summary>
    public static Entity? FindBindEntity() =>
        LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(UserRef?.BindEntityUuid);

    /// <param name="isOrigin">Lets the payload itself wait for the net thread; it must not change afterwards.</param>
    public static void SendToServer<T>(T data, ZoMessageType msgType, ZoMessage? src = null, bool isOrigin = false) =>
        Sender()?.SendTo(ClientNetBridge.ClientNetBridgeUuid, data, msgType, src, isOrigin);

    /// <param name="timeout">The milliseconds for which the answer is awaited.</param>
    public static void SendToServerWithCallback<T>(
        T data, ZoMessageType msgType, Action<ZoMessage> callback, ZoMessage? src, int timeout, bool isOrigin = false) =>
        Sender()?.SendWithCallback(
            ClientNetBridge.ClientNetBridgeUuid, data, msgType, src, callback, timeout, isOrigin);

    /// <summary>Leaves the world. A hosted one is saved first, and left when its server says so.</summary>
    public static void SaveThenExit()
    {
        if (Actor is not { _isLeaving: false } client)
            return;

        client._isLeaving = true;

        // Before the join there is nothing to save, and the server would not take the request.
        if (LocalDataActor.IsLogin && ClientMgr.Instance.ClientRoomCfg?.Mode == ServerMode.LOCAL)
        {
            SendToServer(0, TO_SERVER_SHUT_DOWN);
            return;
        }

        SendToServer(0, TO_SERVER_CLIENT_EXIT);
        client.SendTo(client.uuid, 0, TO_CLIENT_SAFE_SHUT_DOWN);
    }

    public void AddInfoMessage(string text)
    {
        while (InfoMessageQueue.Count > MaxInfoMessages)
            InfoMessageQueue.Dequeue();

        InfoMessageQueue.Enqueue(text);
        InfoMessagesAdded++;
    }

    /// <summary>How many information lines were ever added, so that a view can tell when a new one comes.</summary>
    public int InfoMessagesAdded { get; private set; }

    /// <summary>The information lines as they are now, oldest first.</summary>
    public IEnumerable<string> IterInfoMessage() => InfoMessageQueue.ToArray();

    public override void Update(int deltaTime, int frameCount)
    {
        if (!_isPoolInited && !PreparePools())
            return;

        TryLogin();
        HandleMessages();
        if (!LocalDataActor.IsLogin || UserRef is not { } user)
            return;

        if (!IsPanelInit)
            OpenFirstPanel();

        _chunkDisplayActor?.Update(deltaTime, frameCount);
        _cameraDisplayActor?.Update(deltaTime, frameCount);
        if (ViewEnv.OrNull() is { } surroundings)
            surroundings.Position = user.ViewCenter with { Y = surroundings.Position.Y };
    }

    /// <summary>Ends the visit without saving and returns to the start scene.</summary>
    public void ShutDown()
    {
        if (_isShutDown)
            return;

        _isShutDown = true;
        this.GetModel<DesktopPlayModel>().Reset();
        ClientMgr.Instance.Loader?.EndVisit();
        UIManager.instance.ClearPanels();
        Stage.LoadScene(ClientScenes.Start);
    }

    public override void Destroy()
    {
        Actor = null;
        UserRef = null;
        base.Destroy();
    }

    private static RoomClient? Sender()
    {
        if (Actor is null)
            ZoEngineLogger.LogErrorEnqueue("ClientUuid is null");

        return Actor;
    }

    /// <summary>A handler that fails costs its own message only, and nothing is handled after the shut-down.</summary>
    private void HandleMessages()
    {
        ClearCallback();
        foreach (var message in PullMessages().TakeWhile(_ => !_isShutDown))
            Stage.Guard(message, IsRegisterCallback(message.CallbackId) ? ProcessCallback : ProcessMessage);
    }
}
