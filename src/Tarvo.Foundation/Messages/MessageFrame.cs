using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace ZoCore.Utils;

/// <summary>One message on a connection: a big-endian length, then that many bytes of MessagePack.</summary>
public static class MessageFrame
{
    public const int HeaderSize = 4;
    public const int MaxBodySize = 10 * 1024 * 1024;

    /// <summary>
    /// The longest body that a server reads from a player: the largest request of the game, a drag over a loaded
    /// forest, is a small part of it, and a text sent to swell the server is turned down before it is buffered.
    /// </summary>
    public const int MaxRequestSize = 1024 * 1024;

    /// <summary>What a body's buffer starts with: a length is only a claim until the bytes arrive.</summary>
    private const int FirstBodyBuffer = 64 * 1024;

    /// <summary>The whole frame of a message whose payload is in <see cref="ZoMessage.Data"/>.</summary>
    public static byte[] Encode(ZoMessage message) => Wrap(ZoSerializer.Serialize(message));

    /// <summary>
    /// The same frame, written over whatever <paramref name="into"/> held: a writer that sends one frame after another
    /// keeps one buffer for them all, and must be done with each frame before it encodes the next.
    /// </summary>
    public static ReadOnlyMemory<byte> Encode(ZoMessage message, ArrayBufferWriter<byte> into)
    {
        into.ResetWrittenCount();
        into.GetSpan(HeaderSize);
        into.Advance(HeaderSize);
        ZoSerializer.Serialize(into, message);
        var frame = MemoryMarshal.AsMemory(into.WrittenMemory);
        BinaryPrimitives.WriteInt32BigEndian(frame.Span, frame.Length - HeaderSize);
        return frame;
    }

    /// <summary>Puts the length before a body.</summary>
    public static byte[] Wrap(ReadOnlySpan<byte> body)
    {
        var frame = new byte[HeaderSize + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, body.Length);
        body.CopyTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    /// <exception cref="MessagePackSerializationException">The body is no message.</exception>
    public static ZoMessage Decode(byte[] body) =>
        ZoSerializer.DeserializeUntrusted<ZoMessage>(body)
        ?? throw new MessagePackSerializationException("The frame holds no message.");

    /// <summary>Hands over each body of a stream until the stream ends, or a frame of length 0 ends it.</summary>
    /// <returns>Whether it was an empty frame.</returns>
    /// <param name="maxBody">The longest body taken; a longer length ends the stream with an error.</param>
    internal static async Task<bool> ReadAllAsync(
        Func<Memory<byte>, ValueTask<int>> receive, Action<byte[]>? onBody, int maxBody = MaxBodySize)
    {
        var header = new byte[HeaderSize];
        while (await FillAsync(header, receive).ConfigureAwait(false))
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(header);
            if (length == 0)
                return true;
            if (length > maxBody)
                throw new InvalidDataException(length > MaxBodySize
                    ? "Invalid message length"
                    : $"Invalid message length: {length} bytes, more than the {maxBody} taken");

            if (await ReceiveBodyAsync((int)length, receive).ConfigureAwait(false) is not { } body)
                break;
            onBody?.Invoke(body);
        }

        return false;
    }

    /// <summary>A body of exactly its length, whose buffer doubles as its bytes come in; null if the stream ends.</summary>
    private static async ValueTask<byte[]?> ReceiveBodyAsync(int length, Func<Memory<byte>, ValueTask<int>> receive)
    {
        var body = new byte[Math.Min(length, FirstBodyBuffer)];
        var received = 0;
        while (true)
        {
            if (!await FillAsync(body.AsMemory(received), receive).ConfigureAwait(false))
                return null;
            received = body.Length;
            if (received == length)
                return body;
            Array.Resize(ref body, (int)Math.Min(length, 2L * received));
        }
    }

    private static async ValueTask<bool> FillAsync(Memory<byte> missing, Func<Memory<byte>, ValueTask<int>> receive)
    {
        while (!missing.IsEmpty)
        {
            var count = await receive(missing).ConfigureAwait(false);
            if (count == 0)
                return false;
            missing = missing[count..];
        }

        return true;
    }
}
