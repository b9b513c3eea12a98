using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace test.TcpTest;

/// <summary>
/// A server and a client in one process: the server sends numbered frames, the client cuts them from the stream
/// with the game's frame reader, and both note the time between their events.
/// </summary>
public sealed class TcpTest : IDisposable
{
    public const int Port = 20110;
    private const int SendGapMilliseconds = 45;

    private Socket? _clientSocket;
    private SocketMessageReader? _socketMessageReader;
    private readonly ConcurrentDictionary<string, long> lastTimeDict = new();
    private TcpListener? _listener;
    private readonly ConcurrentBag<TcpClient> _accepted = [];

    public ConcurrentQueue<string> printMsgQueue { get; } = new();

    /// <summary>Only this machine may connect: a test has no business listening on the network.</summary>
    public void Run(Func<bool> runningCondition, int port = Port)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        _ = AcceptClientsAsync(_listener, runningCondition);

        var client = new TcpClient { NoDelay = true };
        client.Connect(IPAddress.Loopback, port);
        _clientSocket = client.Client;
        _socketMessageReader = new SocketMessageReader(_clientSocket, OnRecvMsgBytes);
    }

    public async Task AcceptClientsAsync(TcpListener listener, Func<bool> condition)
    {
        try
        {
            while (condition())
            {
                var client = await listener.AcceptTcpClientAsync().ConfigureAwait(false);
                client.NoDelay = true;
                _accepted.Add(client);
                _ = SendMessageLoop(client, condition);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The listener was stopped.
        }
    }

    public async Task SendMessageLoop(TcpClient client, Func<bool> condition)
    {
        var counter = 0;
        try
        {
            var stream = client.GetStream();
            while (condition())
            {
                var body = Encoding.UTF8.GetBytes(counter.ToString(System.Globalization.CultureInfo.InvariantCulture));
                var length = new byte[4];
                BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
                await stream.WriteAsync(length).ConfigureAwait(false);
                await stream.WriteAsync(body).ConfigureAwait(false);
                GapLog("ServerSend", $"Server Send Order {counter}");
                counter++;
                await Task.Delay(SendGapMilliseconds).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // A failed write ends the loop.
        }
    }

    public void OnRecvMsgBytes(byte[] bytes) => GapLog("Client Recv", "Client Recv " + Encoding.UTF8.GetString(bytes));

    /// <summary>The first event of a name only starts its clock.</summary>
    public void GapLog(string name, string message)
    {
        var now = DateTime.UtcNow.Ticks / TimeSpan.TicksPerMillisecond;
        if (lastTimeDict.TryGetValue(name, out var last))
            printMsgQueue.Enqueue($"[{now}][{now - last}] {message}");
        lastTimeDict[name] = now;
    }

    public static void SyncSendTcpMessage(NetworkStream stream, string msg)
    {
        var body = Encoding.UTF8.GetBytes(msg);
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        stream.Write(length);
        stream.Write(body);
    }

    /// <summary>Closes the listener and every socket, which also ends the loops.</summary>
    public void Dispose()
    {
        _listener?.Stop();
        _socketMessageReader?.HandleDisconnection();
        foreach (var client in _accepted)
            client.Dispose();
    }
}
