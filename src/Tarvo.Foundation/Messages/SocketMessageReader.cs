using System.Net.Sockets;

namespace ZoCore.Utils;

/// <summary>Cuts a socket's bytes into frame bodies and hands them to its owner, in order, on pool threads.</summary>
/// <remarks>
/// It closes the socket when the peer has gone and after a frame it cannot take, which it logs in one short line: a
/// peer that breaks the framing cannot be read any further.
/// </remarks>
public sealed class SocketMessageReader
{
    public const int HeaderSize = MessageFrame.HeaderSize;

    private readonly Socket _socket;
    private readonly Action<byte[]>? _onMessageReceived;
    private readonly Action<string> _logFault;
    private readonly int _maxBody;

    /// <param name="logFault">Where the line about a frame it cannot take goes; the error log unless given.</param>
    /// <param name="maxBody">The longest frame body it takes.</param>
    public SocketMessageReader(
        Socket socket, Action<byte[]>? onMessageReceived, Action<string>? logFault = null,
        int maxBody = MessageFrame.MaxBodySize)
    {
        _socket = socket;
        _onMessageReceived = onMessageReceived;
        _logFault = logFault ?? ZoEngineLogger.LogErrorEnqueue;
        _maxBody = maxBody;
        Completion = Task.Run(ReadAsync);
    }

    /// <summary>Ends, never with an error, when the reader has stopped for good.</summary>
    public Task Completion { get; }

    public void HandleDisconnection()
    {
        try
        {
            if (_socket.Connected)
                _socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            ZoEngineLogger.LogEnqueue($"The connection was already down: {error.Message}");
        }

        _socket.Close();
    }

    public void HandleSocketError(SocketError error)
    {
        if (error is SocketError.ConnectionAborted or SocketError.ConnectionReset)
            HandleDisconnection();
    }

    private async Task ReadAsync()
    {
        try
        {
            if (await MessageFrame.ReadAllAsync(ReceiveAsync, _onMessageReceived, _maxBody))
                _logFault("Invalid message length: the frame is empty");
        }
        catch (SocketException error) when (error.SocketErrorCode is SocketError.ConnectionAborted
            or SocketError.ConnectionReset or SocketError.OperationAborted)
        {
            ZoEngineLogger.LogEnqueue($"The connection was broken: {error.Message}");
        }
        // A socket being disposed on another thread says so before its handle is closed.
        catch (ObjectDisposedException error) when (_socket.SafeHandle.IsClosed || error.ObjectName == typeof(Socket).FullName)
        {
            ZoEngineLogger.LogEnqueue("The connection was closed by its owner");
            return;
        }
        catch (Exception error)
        {
            _logFault($"{error.GetType().Name}: {error.Message}");
        }

        HandleDisconnection();
    }

    private ValueTask<int> ReceiveAsync(Memory<byte> buffer) => _socket.ReceiveAsync(buffer, SocketFlags.None);
}
