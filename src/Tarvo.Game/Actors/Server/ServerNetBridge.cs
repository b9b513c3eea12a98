using System.Buffers;
using System.Net;
using System.Net.Sockets;
using static ZoServer.Actors.ZoMessageType;

namespace ZoServer.Actors;

/// <summary>
/// The server's end of one connection: what is sent to this actor goes out over the socket, and frames that carry
/// the user's token go to the host.
/// </summary>
public sealed class ServerNetBridge : NetClient
{
    private const int KeptFrameCapacity = 64 * 1024;

    /// <summary>Queued after a server's last words: the connection ends once they are written.</summary>
    private static readonly ZoMessage LastWord = new();

    private readonly TcpClient _tcpClient;
    private readonly NetworkStream stream;
    private readonly Socket _socket;
    private readonly string _serverUuid;
    private readonly Func<bool> _runningCondition;
    private readonly CancellationTokenSource cts = new();
    private readonly FrameAllowance _incoming = FrameAllowance.ForIncoming();
    private readonly FrameAllowance _outgoing = FrameAllowance.ForOutgoing();
    private readonly FrameAllowance _strangersAllowance;
    private static long s_arrivals;
    private SocketMessageReader? _socketMessageReader;

    /// <summary>
    /// The frame on its way out. The writer encodes each frame over the last one only once that one is written, and
    /// lets a buffer go that a large frame (a chunk of land) has grown, rather than keep it for every small one.
    /// </summary>
    private ArrayBufferWriter<byte> _frame = new();

    /// <summary>The last token made: the messages of one millisecond share it.</summary>
    private (long Time, string Digest, string Token)? _lastToken;

    /// <summary>The key of the tokens, learnt from the successful join answer.</summary>
    private volatile string? pwdsha;

    private long _lastPingPong = ZoTools.UtcMilliseconds();
    private long _lastHeardAt = ZoTools.UtcMilliseconds();

    /// <summary>The time of the newest message with a token taken from this connection; only its reader touches it.</summary>
    private long _lastTimeTaken = long.MinValue;
    private long _framesReceived;
    private long _framesQueued;
    private int _isClosed;

    internal ServerNetBridge(
        string u,
        ActorMgr mgr,
        TcpClient client,
        string serverUuid,
        Func<bool> runningCondition,
        FrameAllowance strangersAllowance,
        bool isOwnProgram = false)
        : base(u, mgr, null, "", "")
    {
        _tcpClient = client;
        _socket = client.Client;
        stream = new NetworkStream(_socket);
        _serverUuid = serverUuid;
        _runningCondition = runningCondition;
        _strangersAllowance = strangersAllowance;
        Peer = _socket.RemoteEndPoint as IPEndPoint;
        IsOwnProgram = isOwnProgram;
    }

    public bool IsLogin => pwdsha is not null;

    public long LastPingPong => Volatile.Read(ref _lastPingPong);

    internal IPEndPoint? Peer { get; }

    /// <summary>The client of the program that hosts this server, known by the exact end it connected from.</summary>
    internal bool IsOwnProgram { get; }

    /// <summary>When the last frame of any kind came in, by the server's clock.</summary>
    internal long LastHeardAt => Volatile.Read(ref _lastHeardAt);

    internal bool IsClosed => Volatile.Read(ref _isClosed) != 0;

    /// <summary>The order in which connections were made, finer than their times.</summary>
    internal long Arrival { get; } = Interlocked.Increment(ref s_arrivals);

    /// <summary>When the connection was made, by the server's clock.</summary>
    internal long ConnectedAt { get; } = ZoTools.UtcMilliseconds();

    /// <summary>Frames read and dealt with so far.</summary>
    internal long FramesReceived => Volatile.Read(ref _framesReceived);

    /// <summary>Frames accepted for sending so far.</summary>
    internal long FramesQueued => Volatile.Read(ref _framesQueued);

    /// <summary>Serializes the message at once, so the client gets the payload as it is now.</summary>
    public override bool ReceiveFrom(ZoMessage mes)
    {
        if (mes.Kind() == TO_CLIENT_JOIN_SERVER_RESPONSE)
            TakeDigest(mes);

        // A peer that has not joined could not verify the message, and is not meant to read it.
        if (IsClosed || (NeedsToken(mes) && !IsLogin))
            return true;

        if (mes is { OriginData: { } payload, StructSerializeFunc: { } serialize })
            mes.Data = serialize(payload);
        mes.OriginData = null;
        mes.SrcMessage = null;
        mes.SrcId = null;
        mes.DstId = null;

        if (!_outgoing.TryTake(SizeOf(mes)))
        {
            Disconnect("Client Does Not Read Its Messages");
            return true;
        }

        Interlocked.Increment(ref _framesQueued);
        return AsyncReceiveFrom(mes);
    }

    public override void Update(int deltaTime, int frameCount)
    {
    }

    public override void Destroy()
    {
        TryClose();
        base.Destroy();
    }

    internal void Start()
    {
        _socketMessageReader ??= new SocketMessageReader(
            _socket, HandleRecvMsgBytes, reason => ZoEngineLogger.LogPeerErrorEnqueue("客户端错误: " + reason),
            MessageFrame.MaxRequestSize);
        _socketMessageReader.Completion.ContinueWith(_ => PeerLeft(), TaskScheduler.Default);
        _ = HandleSendAsync();
    }

    /// <summary>Ends the connection once what is queued for it has been written, so that the peer learns of the end.</summary>
    internal void CloseAfterQueued()
    {
        if (!IsClosed)
            AsyncReceiveFrom(LastWord);
    }

    /// <summary>Ends a connection that has not joined to make room for a newer one; the host drops it at its tick.</summary>
    internal void GiveWay()
    {
        if (TryClose())
            SendTo(_serverUuid, uuid, IN_SERVER_DISCONNECT_USER);
    }

    /// <summary>The host is about to empty its mailbox, so none of this connection's frames waits any more.</summary>
    internal void RenewAllowance() => _incoming.Reset();

    private static bool NeedsToken(ZoMessage mes) =>
        mes.Kind() is not (TO_CLIENT_JOIN_SERVER_RESPONSE or TO_ANY_ASK_INIT_CONFIG);

    private static int SizeOf(ZoMessage mes) => (mes.Data?.Length ?? 0) + (mes.CallbackId?.Length ?? 0);

    /// <summary>Keeps the digest of a successful join, and takes it out of the answer.</summary>
    private void TakeDigest(ZoMessage mes)
    {
        var answer = GetData<ToClientJoinServerResponse>(mes);
        if (answer.Success)
            pwdsha = answer.PwdSha;

        answer.PwdSha = null;
        mes.Data = ZoSerializer.Serialize(answer);
        mes.OriginData = null;
    }

    private void HandleRecvMsgBytes(byte[] bytes)
    {
        try
        {
            if (!IsClosed)
                HandleFrame(bytes);
        }
        catch (Exception e)
        {
            // Whatever a frame trips over, the reader would stop with the socket open and the peer unheard.
            Disconnect($"{e.GetType().Name}: {e.Message}");
        }
        finally
        {
            Interlocked.Increment(ref _framesReceived);
        }
    }

    private void HandleFrame(byte[] bytes)
    {
        Volatile.Write(ref _lastHeardAt, ZoTools.UtcMilliseconds());
        var message = MessageFrame.Decode(bytes);
        message.DstId = uuid;
        ZoEngineLogger.LogFile(message);

        if (message.Kind() == TO_SERVER_ALIVE_PING_PONG)
            Volatile.Write(ref _lastPingPong, ZoTools.UtcMilliseconds());
        else if (MayPass(message) && HasRoomFor(bytes.Length))
            SendBytes(_serverUuid, message.Data, message.Kind(), message);
    }

    private bool MayPass(ZoMessage message) => message.Kind() switch
    {
        // The join's token is checked against the stored digest, which this connection does not know yet.
        TO_ANY_ASK_INIT_CONFIG => true,
        TO_SERVER_JOIN_SREVER => TakesTurn(message),
        MAIN_SERVER_STOP or IN_SERVER_DISCONNECT_USER => false,
        IN_SERVER_ADD_NEW_SCENE_ACTOR or IN_SERVER_REMOVE_SCENE_ACTOR => false,
        _ => Credentials.HasValidToken(message, pwdsha) && IsInTurn(message),
    };

    /// <summary>
    /// A message is taken only near the server's clock and later than the last one taken, the join included: a
    /// client stamps each message later than the one before, so a time taken already, or an earlier one, is a replay.
    /// </summary>
    private bool IsInTurn(ZoMessage message) => Credentials.IsOnTime(message) && TakesTurn(message);

    private bool TakesTurn(ZoMessage message)
    {
        if (message.TimeMilli <= _lastTimeTaken)
            return false;

        _lastTimeTaken = message.TimeMilli;
        return true;
    }

    private bool HasRoomFor(int bytes)
    {
        // Clients repeat their join and configuration requests, so one that finds no room is merely dropped.
        if (_incoming.TryTake(bytes))
            return IsLogin || IsOwnProgram || _strangersAllowance.TryTake(bytes);

        Disconnect("Client Sends Too Many Messages");
        return false;
    }

    private async Task HandleSendAsync()
    {
        try
        {
            while (_runningCondition() && await PullOneMessageAsync(cts).ConfigureAwait(false) is { } message)
            {
                if (ReferenceEquals(message, LastWord))
                {
                    TryClose();
                    return;
                }

                Stamp(message);

                // Awaited, so that a peer that stops reading holds no thread.
                await stream.WriteAsync(MessageFrame.Encode(message, _frame), cts.Token).ConfigureAwait(false);
                _outgoing.Release(SizeOf(message));
                if (_frame.Capacity > KeptFrameCapacity)
                    _frame = new();
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or IOException)
        {
            // Closing the connection ends the loop this way, and so does a peer that has gone: it has only left.
            PeerLeft();
        }
        catch (Exception e)
        {
            Disconnect($"{e.GetType().Name}: {e.Message}");
        }
    }

    private void Stamp(ZoMessage message)
    {
        message.TimeMilli = ZoTools.UtcMilliseconds();
        message.SrcId = uuid;
        if (NeedsToken(message) && pwdsha is { } digest)
            message.Token = TokenAt(message.TimeMilli, digest);
    }

    private string TokenAt(long time, string digest)
    {
        if (_lastToken is not { } last || last.Time != time || !ReferenceEquals(last.Digest, digest))
            _lastToken = last = (time, digest, Credentials.Token(time, digest));
        return last.Token;
    }

    /// <summary>A peer that closes its end, or whose connection breaks, has simply left.</summary>
    private void PeerLeft()
    {
        if (!TryClose())
            return;

        ZoEngineLogger.LogEnqueue($"{uuid} Left");
        SendTo(_serverUuid, uuid, IN_SERVER_DISCONNECT_USER);
    }

    /// <summary>Ends a connection whose peer broke the rules, with one line about the peer's fault.</summary>
    private void Disconnect(string reason)
    {
        if (!TryClose())
            return;

        ZoEngineLogger.LogPeerErrorEnqueue("客户端错误: " + reason);
        SendTo(_serverUuid, uuid, IN_SERVER_DISCONNECT_USER);
    }

    private bool TryClose()
    {
        if (Interlocked.Exchange(ref _isClosed, 1) != 0)
            return false;

        cts.Cancel();
        _tcpClient.Dispose();
        return true;
    }
}
