using System.Net.Sockets;

namespace ZoCore.Utils;

/// <summary>Cuts a socket's bytes into frame bodies and hands them to its owner, in order, on pool threads.</summary>
/// <remarks>It closes the socket only when the peer has gone; after an error it stops and leaves that to the owner.</remarks>
public sealed class SocketMessageReader
{
    public const int HeaderSize = MessageFrame.HeaderSize;

    private readonly Socket _socket;
    private readonly Action<byte[]>? _onMessageReceived;

    public SocketMessageReader(Socket socket, Action<byte[]>? onMessageReceived)
    {
        _socket = socket;
        _onMessageReceived = onMessageReceived;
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
            if (await MessageFrame.ReadAllAsync(ReceiveAsync, _onMessageReceived))
                ZoEngineLogger.LogErrorEnqueue("Invalid message length: the frame is empty");
            HandleDisconnection();
        }
        catch (SocketException error)
        {
            HandleSocketError(error.SocketErrorCode);
        }
        catch (ObjectDisposedException) when (_socket.SafeHandle.IsClosed)
        {
            ZoEngineLogger.LogEnqueue("The connection was closed by its owner");
        }
        catch (Exception error)
        {
            ZoEngineLogger.LogErrorEnqueue(error.ToString());
        }
    }

    private ValueTask<int> ReceiveAsync(Memory<byte> buffer) => _socket.ReceiveAsync(buffer, SocketFlags.None);
}
