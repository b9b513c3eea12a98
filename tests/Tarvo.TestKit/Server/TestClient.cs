using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.TestKit;

/// <summary>A player that speaks only the wire protocol, and records all that it receives.</summary>
/// <remarks>
/// Against a <see cref="TestServer"/> it is deterministic: sending returns when the server has the frame, and
/// reading first waits for every frame that the server has sent.
/// </remarks>
public sealed partial class TestClient : IDisposable
{
    public const string UsualPassword = "secret";

    private const long PingGapMilliseconds = 30_000;

    private readonly TcpClient _tcp = new(AddressFamily.InterNetwork) { NoDelay = true };
    private readonly NetworkStream _stream;
    private readonly TestServer? _server;
    private readonly ServerNetBridge? _bridge;
    private readonly ConcurrentQueue<ZoMessage> _received = new();
    private long _lastStamp;
    private long _framesSent;
    private long _framesRead;
    private long _lastPing = ZoTools.UtcMilliseconds();
    private volatile bool _isClosed;

    /// <summary>Connects to a server that ticks by itself, as in another process.</summary>
    /// <param name="from">The loopback address to connect from, as a player on another computer would have one.</param>
    /// <param name="announce">Told the end that the client has bound, before it connects.</param>
    public TestClient(int port, IPAddress? from = null, Action<IPEndPoint>? announce = null)
    {
        if (from is not null || announce is not null)
        {
            _tcp.Client.Bind(new IPEndPoint(from ?? IPAddress.Loopback, 0));
            announce?.Invoke((IPEndPoint)_tcp.Client.LocalEndPoint!);
        }

        _tcp.Connect(IPAddress.Loopback, port);
        _stream = _tcp.GetStream();
        new Thread(ReadFrames) { IsBackground = true }.Start();
    }

    internal TestClient(int port, TestServer server, IPAddress? from = null, Action<IPEndPoint>? announce = null)
        : this(port, from, announce)
    {
        _server = server;
        var ownEnd = _tcp.Client.LocalEndPoint;
        // A connection closed a moment ago may have had the same end, and still be listed.
        _bridge = Await(() => server.Host.NetClients.Values
            .Where(bridge => Equals(bridge.Peer, ownEnd) && !bridge.IsClosed)
            .MaxBy(bridge => bridge.Arrival));
    }

    /// <summary>The key of this client's tokens; joining sets it.</summary>
    public string? Digest { get; set; }

    /// <summary>Whether the client pings as a <see cref="TestServer"/> ticks.</summary>
    public bool Pings { get; set; } = true;

    /// <summary>Whether the connection has ended; frames received before that stay readable.</summary>
    public bool IsClosed
    {
        get
        {
            CatchUp();
            return _isClosed;
        }
    }

    /// <summary>The server's end of the connection.</summary>
    public ServerNetBridge Bridge => _bridge ?? throw new InvalidOperationException("The server runs elsewhere.");

    /// <summary>Every message received since <see cref="Clear"/>, in order.</summary>
    public IReadOnlyList<ZoMessage> Received
    {
        get
        {
            CatchUp();
            return [.. _received];
        }
    }

    private TestServer Server => _server ?? throw new InvalidOperationException("The server runs elsewhere.");

    public static byte[] Frame(byte[] body)
    {
        var frame = new byte[sizeof(int) + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, body.Length);
        body.CopyTo(frame, sizeof(int));
        return frame;
    }

    /// <summary>The payloads received of one kind, in order.</summary>
    public List<T> All<T>(ZoMessageType kind) =>
        [.. Received.Where(message => message.Kind() == kind).Select(Actor.GetMessageData<T>)];

    public int Count(ZoMessageType kind) => Received.Count(message => message.Kind() == kind);

    /// <summary>Forgets what was received so far.</summary>
    public void Clear()
    {
        CatchUp();
        _received.Clear();
    }

    /// <summary>Sends a message with this client's token. The server handles it in its next tick.</summary>
    public void Send<T>(ZoMessageType kind, T payload, string? callbackId = null) =>
        SendData(kind, ZoSerializer.Serialize(payload), callbackId);

    /// <summary>Sends a message and has the server tick once.</summary>
    public void Request<T>(ZoMessageType kind, T payload, string? callbackId = null)
    {
        Send(kind, payload, callbackId);
        Server.Tick();
    }

    /// <summary>Sends a request, and waits or ticks until a new message of the answer's kind arrives.</summary>
    public TAnswer Ask<TAnswer>(ZoMessageType kind, object payload, ZoMessageType answerKind)
    {
        var before = Count(answerKind);
        SendData(kind, MessagePackSerializer.Serialize(payload.GetType(), payload, ZoSerializer.Options));
        WaitUntil(() => Count(answerKind) > before);
        return All<TAnswer>(answerKind)[before];
    }

    /// <summary>Sends any bytes as the payload of a well-formed message.</summary>
    public void SendData(ZoMessageType kind, byte[]? data, string? callbackId = null)
    {
        // A server in another process keeps the real time, and takes no message far from it; nor does any server take
        // a time twice from one connection, as the game's client stamps each message later than the one before.
        var clock = _server is null ? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() : ZoTools.UtcMilliseconds();
        var now = _lastStamp = Math.Max(clock, _lastStamp + 1);
        SendBody(ZoSerializer.Serialize(new ZoMessage
        {
            MesType = (int)kind,
            Data = data,
            CallbackId = callbackId,
            TimeMilli = now,
            Token = Digest is null ? null : Credentials.Token(now, Digest),
        }));
    }

    /// <summary>Sends any bytes as the body of a frame.</summary>
    public void SendBody(byte[] body)
    {
        _stream.Write(Frame(body));
        _framesSent++;
        if (_bridge is { } bridge)
            Await(() => bridge.FramesReceived >= _framesSent || bridge.IsClosed);
    }

    /// <summary>Ticks a <see cref="TestServer"/>, or gives any other server time, until the condition holds.</summary>
    public void WaitUntil(Func<bool> condition)
    {
        if (_server is null)
            Await(condition);
        else
            _server.TickUntil(condition);
    }

    /// <summary>Closes the connection without a word.</summary>
    public void Dispose()
    {
        _isClosed = true;
        _tcp.Dispose();
        _server?.Forget(this);
    }

    internal void KeepAlive()
    {
        if (!Pings || _isClosed || Bridge.IsClosed || ZoTools.UtcMilliseconds() - _lastPing < PingGapMilliseconds)
            return;

        _lastPing = ZoTools.UtcMilliseconds();
        SendData(TO_SERVER_ALIVE_PING_PONG, null);
    }

    private static void Await(Func<bool> condition)
    {
        if (!SpinWait.SpinUntil(condition, Wait.Patience))
            throw new TimeoutException("The other end of the connection did not get there in time.");
    }

    private static T Await<T>(Func<T?> find)
        where T : class
    {
        Await(() => find() is not null);
        return find() ?? throw new InvalidOperationException("It was gone again at once.");
    }

    private void CatchUp()
    {
        if (_bridge is { } bridge)
            Await(() => _isClosed || (!bridge.IsClosed && Interlocked.Read(ref _framesRead) >= bridge.FramesQueued));
    }

    private void ReadFrames()
    {
        var length = new byte[sizeof(int)];
        try
        {
            while (true)
            {
                _stream.ReadExactly(length);
                var body = new byte[BinaryPrimitives.ReadInt32BigEndian(length)];
                _stream.ReadExactly(body);
                var message = ZoSerializer.Deserialize<ZoMessage>(body);
                _received.Enqueue(message);
                NoteArrow(message);
                Interlocked.Increment(ref _framesRead);
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The server has closed its end; closing ours frees the socket at once.
            _isClosed = true;
            _tcp.Dispose();
        }
    }
}
