/*
 * Lets the calling thread drive a visit: Start only remembers or connects the actors it is handed
 * and leaves their loops unrun, and Tick updates them. A hosted RoomServer must be started before
 * the bridge, because Connect wraps it in a TestServer on the bridge's port. Join ends the visit,
 * and disposes the server only if it was made here.
 */
namespace Tarvo.ClientKit;

/// <summary>
/// Stands in for the threads of a visit. A tick runs the net bridge, the server and the router in turn, and waits in
/// between until every frame has crossed the socket.
/// </summary>
internal sealed class SteppedLoops(Sandbox sandbox) : ILoopRunner
{
    private LocalServer? _router;
    private ClientNetBridge? _bridge;
    /// <summary>
    /// Null unless the bridge is connected to Server itself; without it the waits in Tick pass at
    /// once.
    /// </summary>
    private ServerNetBridge? _serversEnd;
    private RoomServer? _starting;
    private bool _ownsServer;

    /// <summary>The server that the game hosts, or the one that it visits.</summary>
    public TestServer? Server { get; set; }

    public bool IsServerPaused { get; set; }

    public void Start(Actor actor, Action loop)
    {
        switch (actor)
        {
            case RoomServer server:
                _starting = server;
                break;
            case LocalServer router:
                _router = router;
                break;
            case ClientNetBridge bridge:
                Connect(bridge);
                break;
        }
    }

    public void Join()
    {
        if (_bridge is { IsConnected: true } && _serversEnd is { } serversEnd)
        {
            // The server gets to read all that was sent before it may be disposed below.
            _bridge.Close();
            Wait.Until(() => serversEnd.FramesReceived >= _bridge.FramesSent || serversEnd.IsClosed);
        }

        _bridge?.Close();
        (_router, _bridge, _serversEnd) = (null, null, null);
        if (!_ownsServer)
            return;

        Server?.Dispose();
        (Server, _ownsServer) = (null, false);
    }

    public void Tick()
    {
        _bridge?.Update(RoomServer.TickMilliseconds, -1);
        Wait.Until(HasServerReadAll);
        if (!IsServerPaused)
            Server?.TickNow();

        Wait.Until(HasClientReadAll);
        _router?.Update(RoomServer.TickMilliseconds, -1);
    }

    private void Connect(ClientNetBridge bridge)
    {
        _bridge = bridge;
        if (_starting is { } host)
            (Server, _ownsServer, _starting) = (new TestServer(host, bridge.ServerPort, sandbox), true, null);

        // The server may list its end only after Connect has returned, hence the wait.
        if (bridge.Connect(tries: 1) && Server is { } server && server.Port == bridge.ServerPort)
            Wait.Until(() => (_serversEnd = EndOf(bridge, server)) is not null);
    }

    /// <summary>
    /// The peer port that the server sees is the bridge's own port, which tells this client from
    /// others.
    /// </summary>
    private static ServerNetBridge? EndOf(ClientNetBridge bridge, TestServer server) =>
        server.Host.NetClients.Values.FirstOrDefault(end => end.Peer?.Port == bridge.OwnPort);

    private bool HasServerReadAll() =>
        _bridge is null || _serversEnd is null || _serversEnd.IsClosed
        || _serversEnd.FramesReceived >= _bridge.FramesSent;

    /// <summary>
    /// With 7 frames queued and 6 received it keeps waiting. Once the server's end is closed, only
    /// a stopped reader settles it, so the router runs after that.
    /// </summary>
    private bool HasClientReadAll() =>
        _bridge is null || _serversEnd is null || _bridge.HasReaderStopped
        || (!_serversEnd.IsClosed && _bridge.FramesReceived >= _serversEnd.FramesQueued);
}
