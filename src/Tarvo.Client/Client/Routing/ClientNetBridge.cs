using static ZoServer.Actors.ZoMessageType;

namespace ZoClient;

/// <summary>
/// The client's end of the connection: what is sent to this actor goes to the server in one batch a loop, and what
/// the server sends goes to the router.
/// </summary>
public sealed partial class ClientNetBridge : Actor
{
    private const int LoopMilliseconds = 50;
    private const int LoopsPerPing = 20;

    /// <summary>A running server sends its clock every second; after a minute without a word it is gone.</summary>
    private const int MaxSilentLoops = 1200;

    private readonly string? _serverIp;
    private readonly int _serverPort;
    private readonly string pwdsha;
    private readonly Func<bool> _runningCondition;
    private readonly RecvMesTransfer _transfer = new();
    private long loopCount;
    private long last;
    private long lastRecvTime;
    private long _lastStamp;
    private int _silentLoops;
    private long _framesReceived;

    public ClientNetBridge(
        string u, ActorMgr mgr, Func<bool> runningCondition, string? serverIp, int serverPort, string password)
        : base(u, mgr)
    {
        _runningCondition = runningCondition;
        _serverIp = serverIp;
        _serverPort = serverPort;
        pwdsha = Credentials.Digest(password);
        ClientNetBridgeUuid = u;
    }

    public static string? ClientNetBridgeUuid { get; private set; }

    /// <summary>Frames read and dealt with so far.</summary>
    internal long FramesReceived => Volatile.Read(ref _framesReceived);

    internal long FramesSent { get; private set; }

    public override bool ReceiveFrom(ZoMessage mes)
    {
        ZoEngineLogger.LogEnqueue($"ServerBridge Recv {mes.Kind()}");
        return base.ReceiveFrom(mes);
    }

    /// <summary>One loop: sends the waiting messages and, now and then, a ping.</summary>
    public override void Update(int deltaTime, int frameCount)
    {
        if (!IsConnected)
            return;

        if (HasReaderStopped || Interlocked.Increment(ref _silentLoops) > MaxSilentLoops)
        {
            LoseConnection();
            return;
        }

        SendBatch();
        if (loopCount++ % LoopsPerPing == 0)
            SyncSendTcpMessage(new ZoMessage { MesType = (int)TO_SERVER_ALIVE_PING_PONG, SrcId = uuid });
    }

    public override void Destroy()
    {
        ClientNetBridgeUuid = null;
        base.Destroy();
    }

    /// <summary>Steering may come every frame; only the newest of a loop is sent, and last.</summary>
    private void SendBatch()
    {
        ZoMessage? steering = null;
        foreach (var message in PullMessages())
        {
            if (message.Kind() == TO_SERVER_USER_DIRECTION_MOVE_CONTROL)
                steering = message;
            else
                Send(message);
        }

        if (steering is not null)
            Send(steering);
    }

    private void Send(ZoMessage message)
    {
        if (message is { OriginData: { } payload, StructSerializeFunc: { } serialize })
            message.Data = serialize(payload);

        if (message.Kind() == TO_SERVER_JOIN_SREVER)
            ZoEngineLogger.LogEnqueue($"Client Send Message {message.Kind()}");

        // Stamped as it leaves, each later than the one before: the server takes no time twice, nor an earlier one.
        message.SrcMessage = null;
        message.TimeMilli = _lastStamp = Math.Max(ZoTools.UtcMilliseconds(), _lastStamp + 1);
        message.Token = Credentials.Token(message.TimeMilli, pwdsha);
        ForwardTo(LocalServer.LocalServerUuid, message);

        message.OriginData = null;
        message.SrcId = uuid;
        message.DstId = null;
        SyncSendTcpMessage(message);

        var now = ZoTools.UtcMilliseconds();
        ZoEngineLogger.LogEnqueue($"Client Send Gap {now - last}");
        last = now;
    }

    /// <summary>Runs on the frame reader's thread.</summary>
    private void HandleRecvMsgBytes(byte[] bytes)
    {
        try
        {
            Volatile.Write(ref _silentLoops, 0);
            Receive(MessageFrame.Decode(bytes));
        }
        finally
        {
            Interlocked.Increment(ref _framesReceived);
        }
    }

    private void Receive(ZoMessage message)
    {
        message.DstId = uuid;
        var now = ZoTools.UtcMilliseconds();
        ZoEngineLogger.LogEnqueue($"Client Recv Gap {now - lastRecvTime}, Delay {now - message.TimeMilli}");
        lastRecvTime = now;

        var needsToken = message.Kind() is not (TO_CLIENT_JOIN_SERVER_RESPONSE or TO_ANY_ASK_INIT_CONFIG);
        if (needsToken && !Credentials.HasValidToken(message, pwdsha))
        {
            EngineLog.Error("客户端消息验证失败");
            return;
        }

        // A reader may outlive its visit by a frame or two, and must not reach the next visit's router.
        if (_runningCondition())
            SendImmutableData(LocalServer.LocalServerUuid, _transfer.Transfer(message).OriginData, message.Kind(), message);
    }
}
