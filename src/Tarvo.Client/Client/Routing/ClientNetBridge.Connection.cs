using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace ZoClient;

public sealed partial class ClientNetBridge
{
    private const int LowestPort = 1000;
    private const int ConnectTries = 5;
    private const int WriteTimeoutMilliseconds = 10_000;

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(4);

    private TcpClient? _tcpClient;
    private NetworkStream? stream;
    private SocketMessageReader? _socketMessageReader;

    internal bool IsConnected => stream is not null;

    internal bool HasReaderStopped => _socketMessageReader is { Completion.IsCompleted: true };

    internal int ServerPort => _serverPort;

    internal int OwnPort { get; private set; }

    /// <summary>
    /// Told the loopback end that each try binds before it connects: the server in this program keeps its door open
    /// for that end alone, whoever else crowds it.
    /// </summary>
    public Action<IPEndPoint>? AnnounceOwnEnd { get; init; }

    /// <summary>The body of the net thread: connects, loops while the visit runs, and closes.</summary>
    public void Run()
    {
        if (!Connect(ConnectTries))
            return;

        try
        {
            ZoTools.Loop(_runningCondition, deltaTime => Update(deltaTime, -1), LoopMilliseconds);
        }
        catch (Exception e)
        {
            ZoEngineLogger.LogErrorEnqueue(e.ToString());
            LoseConnection();
        }

        Close();
    }

    /// <summary>Waits a second longer after each failed try, but gives up as soon as the visit ends.</summary>
    public (TcpClient? Client, Exception? Error) ConnectWithRetry(string host, int port, int maxRetries)
    {
        Exception? error = null;
        for (var attempt = 1; attempt <= maxRetries && _runningCondition(); attempt++)
        {
            var client = AnnounceOwnEnd is null ? new TcpClient() : BoundToLoopback(AnnounceOwnEnd);
            error = TryConnect(client, host, port);
            if (error is null)
                return (client, null);

            client.Dispose();
            if (attempt < maxRetries)
                WaitWhileVisiting(() => false, TimeSpan.FromSeconds(attempt));

            // A host that is not listening yet is no fault of this program: the log file has the try, no list of
            // errors on the loading screen. When the last try fails, the player is told why in words.
            ZoEngineLogger.LogFileEnqueue($"ClientNet Try Connect {attempt} Times");
        }

        return (null, error);
    }

    /// <summary>Opens the connection, or reports that it cannot.</summary>
    internal bool Connect(int tries)
    {
        if (_serverIp is null || _serverPort is < LowestPort or > IPEndPoint.MaxPort)
            return FailToConnect();

        var (client, error) = ConnectWithRetry(_serverIp, _serverPort, tries);
        if (client is null)
        {
            ZoEngineLogger.LogErrorEnqueue(
                $"Something Wrong When Connect To {_serverIp}:{_serverPort}\n{error?.Message}");
            return FailToConnect();
        }

        client.NoDelay = true;
        client.SendTimeout = WriteTimeoutMilliseconds;
        _tcpClient = client;
        OwnPort = (client.Client.LocalEndPoint as IPEndPoint)?.Port ?? 0;
        stream = new NetworkStream(client.Client);
        _socketMessageReader = new SocketMessageReader(client.Client, HandleRecvMsgBytes);
        ZoEngineLogger.LogEnqueue("ServerBridge Start Process Message");
        return true;
    }

    /// <summary>Sends what is still waiting, such as a guest's goodbye, and closes the connection.</summary>
    internal void Close()
    {
        if (IsConnected)
            SendBatch();

        Disconnect();
    }

    private static TcpClient BoundToLoopback(Action<IPEndPoint> announce)
    {
        var client = new TcpClient(new IPEndPoint(IPAddress.Loopback, 0));
        announce((IPEndPoint)client.Client.LocalEndPoint!);
        return client;
    }

    private Exception? TryConnect(TcpClient client, string host, int port)
    {
        try
        {
            var connecting = client.ConnectAsync(host, port);
            if (!WaitWhileVisiting(() => connecting.IsCompleted, ConnectTimeout))
                return new SocketException((int)SocketError.TimedOut);

            connecting.GetAwaiter().GetResult();
            return null;
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            return e;
        }
    }

    private bool WaitWhileVisiting(Func<bool> isDone, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (!isDone() && _runningCondition() && watch.Elapsed < limit)
            Thread.Sleep(1);

        return isDone();
    }

    private void SyncSendTcpMessage(ZoMessage message)
    {
        if (stream is null)
            return;

        try
        {
            stream.Write(MessageFrame.Encode(message));
            FramesSent++;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            LoseConnection();
        }
    }

    private bool FailToConnect()
    {
        this.ReportFailure(LocalServer.LocalServerUuid, VisitFailure.CannotConnect(_serverIp, _serverPort));
        return false;
    }

    /// <summary>The report goes through the router, so it cannot overtake the server's last words.</summary>
    private void LoseConnection()
    {
        Disconnect();
        this.ReportFailure(LocalServer.LocalServerUuid, VisitFailure.ConnectionLost);
    }

    private void Disconnect()
    {
        stream = null;
        _tcpClient?.Dispose();
    }
}
