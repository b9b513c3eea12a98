using System.Net;
using System.Net.Sockets;

namespace ZoServer.Actors;

public sealed partial class RoomServer
{
    /// <summary>How long a connection may go without a ping.</summary>
    public const long MaxSilenceMilliseconds = 180_000;

    /// <summary>How long a connection may stay without joining: a client joins once its pools are filled, well before.</summary>
    public const long MaxStrangerMilliseconds = 120_000;

    /// <summary>How long a connection that has not joined may say nothing: a client pings every second from the start.</summary>
    public const long MaxStrangerSilenceMilliseconds = 5_000;

    /// <summary>
    /// Connections that have not joined, from one address and from all together. At either limit the newcomer stays
    /// and the oldest of its own address, or of the address that holds the most, gives way.
    /// </summary>
    public const int MaxStrangersPerAddress = 8;

    public const int MaxStrangers = 32;

    private const int AnyFreePort = 0;

    private static readonly TimeSpan AcceptRetryDelay = TimeSpan.FromMilliseconds(100);

    private readonly ConcurrentDictionary<string, ServerNetBridge> _netClients = new();

    /// <summary>Shared by all connections that have not joined, so opening many gains a stranger nothing.</summary>
    private readonly FrameAllowance _strangersAllowance = FrameAllowance.ForIncoming();

    private TcpListener? _listener;

    /// <summary>The end that this program's own client connects from, told before it connects.</summary>
    private IPEndPoint? _ownClientEnd;
    private volatile bool _isNetworkClosed;
    private bool _hasSaidGoodbye;

    internal IReadOnlyDictionary<string, ServerNetBridge> NetClients => _netClients;

    /// <summary>Ticks on the calling thread while the condition holds, then destroys the server.</summary>
    /// <exception cref="SocketException">The port cannot be opened.</exception>
    public void Run(Func<bool> runningCondition, out TcpListener listener)
    {
        try
        {
            listener = _listener ?? Listen(runningCondition);
            ZoTools.Loop(runningCondition, deltaTime => Update(deltaTime, frameCount), TickMilliseconds, null);
        }
        finally
        {
            Destroy();
        }
    }

    /// <summary>
    /// Opens the world's port and starts accepting. <see cref="Run"/> does so itself unless its owner already has,
    /// to learn of a failure before it starts a thread.
    /// </summary>
    /// <param name="address">Where to listen instead of where the world asks: every address when it is shared.</param>
    /// <exception cref="SocketException">The port cannot be opened.</exception>
    /// <remarks>
    /// A world that is not shared takes whatever loopback port is free: nobody needs to know it but the player's own
    /// client, and a fixed one could be held by another program or by another world on the same computer.
    /// </remarks>
    public TcpListener Listen(Func<bool> runningCondition, IPAddress? address = null)
    {
        var config = _roomDataMgr.Config;
        var listener = config.shareInNet
            ? new TcpListener(address ?? IPAddress.Any, config.serverPort)
            : new TcpListener(address ?? IPAddress.Loopback, AnyFreePort);
        listener.Start();
        _listener = listener;

        _ = AcceptClient(listener, runningCondition);
        // Kept in the log file too: a world that is not shared listens somewhere new each time.
        ZoEngineLogger.LogFileEnqueue($"Server Listen On {listener.LocalEndpoint}");
        return listener;
    }

    /// <summary>
    /// Names the loopback end that the client of the program hosting this server has bound and is about to connect
    /// from. The first connection from that end is never refused nor made to give way, and its joins are spared the
    /// limits on strangers; any later one from it is a stranger.
    /// </summary>
    public void ExpectOwnClient(IPEndPoint clientEnd)
    {
        if (IPAddress.IsLoopback(clientEnd.Address))
            Volatile.Write(ref _ownClientEnd, clientEnd);
    }

    /// <summary>Drops a connection and has the world log its user out, once however often it is asked.</summary>
    public void ProcessClientExit(string bridgeUuid)
    {
        if (!_netClients.TryRemove(bridgeUuid, out var bridge))
            return;

        bridge.Destroy();
        LogOut(bridgeUuid);
    }

    private void LogOut(string bridgeUuid)
    {
        if (_roomDataMgr.RuntimeClientMapName.ContainsKey(bridgeUuid))
            SendTo(_roomDataActorUuid, bridgeUuid, ZoMessageType.IN_SERVER_DISCONNECT_USER);
    }

    private async Task AcceptClient(TcpListener listener, Func<bool> runningCondition)
    {
        // Stopping a listener replaces its socket, so only the one held from the start tells that it was stopped.
        var listening = listener.Server.SafeHandle;
        while (runningCondition() && !listening.IsClosed)
        {
            try
            {
                AddBridge(await listener.AcceptTcpClientAsync().ConfigureAwait(false), runningCondition);
            }
            catch (Exception e) when (IsListenerStopped(e))
            {
                return;
            }
            catch (Exception e)
            {
                ZoEngineLogger.LogErrorEnqueue("Cannot Accept Client: " + e.Message);
                await Task.Delay(AcceptRetryDelay).ConfigureAwait(false);
            }
        }
    }

    private static bool IsListenerStopped(Exception e) =>
        e is ObjectDisposedException or SocketException { SocketErrorCode: SocketError.OperationAborted };

    private void AddBridge(TcpClient client, Func<bool> runningCondition)
    {
        var peer = client.Client.RemoteEndPoint as IPEndPoint;
        var isOwnProgram = IsOwnClientsEnd(peer);
        if (!isRunning)
        {
            client.Dispose();
            return;
        }

        if (!isOwnProgram)
            MakeRoomForStranger(peer?.Address);

        client.NoDelay = true;
        var bridge = new ServerNetBridge(
            "serverNet-" + Guid.NewGuid(), ActorMgr, client, uuid, runningCondition, _strangersAllowance, isOwnProgram);

        // Listed before it reads, or a quick join would be bound to a connection that the tick does not know.
        _netClients[bridge.uuid] = bridge;
        bridge.Start();
        if (_isNetworkClosed)
            bridge.Destroy();
    }

    /// <summary>
    /// A newcomer is always let in. At its address's limit the oldest stranger of that address gives way; at the
    /// limit of all, the oldest of the address that holds the most, so that however many connections one address
    /// holds or opens, a player from another still finds room.
    /// </summary>
    private void MakeRoomForStranger(IPAddress? address)
    {
        var strangers = _netClients.Values
            .Where(bridge => !bridge.IsLogin && !bridge.IsClosed && !bridge.IsOwnProgram)
            .OrderBy(bridge => bridge.Arrival)
            .ToList();
        var ofAddress = strangers.Where(bridge => Equals(bridge.Peer?.Address, address)).ToList();
        if (ofAddress.Count >= MaxStrangersPerAddress)
        {
            GiveWay(ofAddress[0]);
            return;
        }

        if (strangers.Count < MaxStrangers)
            return;

        var crowded = strangers.GroupBy(bridge => bridge.Peer?.Address)
            .OrderByDescending(group => group.Count())
            .ThenBy(group => group.First().Arrival)
            .First();
        GiveWay(crowded.First());
    }

    /// <summary>
    /// Whether the connection comes from the end that the own client named, which it does once: another program may
    /// share a bound port and dial another of this computer's addresses from it, or take it up once it is let go.
    /// </summary>
    private bool IsOwnClientsEnd(IPEndPoint? peer)
    {
        var expected = Volatile.Read(ref _ownClientEnd);
        return peer is not null && peer.Equals(expected)
            && ReferenceEquals(Interlocked.CompareExchange(ref _ownClientEnd, null, expected), expected);
    }

    private static void GiveWay(ServerNetBridge bridge)
    {
        ZoEngineLogger.LogEnqueue($"Too Many Connections That Have Not Joined: {bridge.Peer} Gives Way");
        bridge.GiveWay();
    }

    private void DropSilentClients()
    {
        foreach (var bridgeUuid in _roomDataMgr.RuntimeClientMapName.Keys)
        {
            if (_netClients.ContainsKey(bridgeUuid))
                continue;

            ZoEngineLogger.LogErrorEnqueue($"ServerDataActor Has {bridgeUuid} But _netClients Not");
            LogOut(bridgeUuid);
        }

        var now = ZoTools.UtcMilliseconds();
        foreach (var (bridgeUuid, bridge) in _netClients)
        {
            if (now - bridge.LastPingPong > MaxSilenceMilliseconds || IsStrangerOverstaying(bridge, now))
                ProcessClientExit(bridgeUuid);
        }
    }

    /// <summary>A connection that has not joined must keep speaking, and join before long; this program's own need not.</summary>
    private static bool IsStrangerOverstaying(ServerNetBridge bridge, long now) =>
        !bridge.IsLogin && !bridge.IsOwnProgram
        && (now - bridge.ConnectedAt > MaxStrangerMilliseconds || now - bridge.LastHeardAt > MaxStrangerSilenceMilliseconds);

    /// <summary>
    /// A stopped server ends every connection once its last words are out, so that no player is left before a
    /// world that no longer moves.
    /// </summary>
    private void SayGoodbye()
    {
        if (_hasSaidGoodbye)
            return;

        _hasSaidGoodbye = true;
        foreach (var (_, bridge) in _netClients)
            bridge.CloseAfterQueued();
    }

    private void CloseNetwork()
    {
        _isNetworkClosed = true;
        _listener?.Stop();
        foreach (var (_, bridge) in _netClients)
            bridge.Destroy();
        _netClients.Clear();
    }
}
