namespace ZoCore.Utils;

/// <summary>Reads frames from a stream. At its end or any error it only stops: nothing is closed or logged.</summary>
public sealed class StreamMessageReader(Stream networkStream, Action<byte[]>? onMessageReceived)
{
    /// <summary>Ends when the reader has stopped, with the error that stopped it, if any.</summary>
    public Task Completion { get; } =
        Task.Run(() => MessageFrame.ReadAllAsync(buffer => networkStream.ReadAsync(buffer), onMessageReceived));
}
