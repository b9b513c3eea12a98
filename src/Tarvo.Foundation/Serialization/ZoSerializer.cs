using System.Buffers;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace ZoCore.Data;

/// <summary>The MessagePack form of records, in files and on the wire.</summary>
public static class ZoSerializer
{
    /// <summary>Room for the deepest behaviour tree several times over, and far from the end of any stack.</summary>
    public const int MaxDepth = 192;

    /// <remarks>
    /// Texts are decoded through a weak pool, so that records decoded apart share one copy of each text that they
    /// repeat: every tree of a kind names the same template, machine, formulas and items. Without it, five in every
    /// six texts that a freshly entered world held were such copies. The pool keeps no text alive.
    /// </remarks>
    public static MessagePackSerializerOptions Options { get; } =
        MessagePackSerializerOptions.Standard.WithResolver(
            CompositeResolver.Create(
                [new VectorFormatter(), new StringInterningFormatter()], [new MapResolver(), StandardResolver.Instance]));

    public static byte[] Serialize<T>(T value) => MessagePackSerializer.Serialize(value, Options);

    public static void Serialize<T>(IBufferWriter<byte> into, T value) => MessagePackSerializer.Serialize(into, value, Options);

    /// <summary>Decodes bytes that this process made.</summary>
    public static T Deserialize<T>(ReadOnlyMemory<byte> bytes) => MessagePackSerializer.Deserialize<T>(bytes, Options);

    /// <summary>Decodes bytes that anybody may have made; a nil gives no object.</summary>
    /// <exception cref="MessagePackSerializationException">The bytes are malformed or nested too deeply.</exception>
    public static T? DeserializeUntrusted<T>(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            CheckShape(new MessagePackReader(bytes));
        }
        catch (Exception error) when (error is EndOfStreamException or OverflowException or ArgumentOutOfRangeException)
        {
            throw new MessagePackSerializationException("The data claims more than it holds.", error);
        }

        return Deserialize<T>(bytes);
    }

    // Walks the whole value without recursion, skipped elements included, so that decoding
    // neither overflows the stack nor allocates for elements that are not there.
    private static void CheckShape(MessagePackReader reader)
    {
        Span<long> unread = stackalloc long[MaxDepth + 1];
        var depth = 0;
        unread[0] = 1;
        while (depth >= 0)
        {
            if (unread[depth]-- == 0)
            {
                depth--;
                continue;
            }

            var children = EnterOrSkip(ref reader);
            if (children == 0)
                continue;

            if (++depth > MaxDepth)
                throw new MessagePackSerializationException("The data is nested too deeply.");
            unread[depth] = children;
        }
    }

    private static long EnterOrSkip(ref MessagePackReader reader)
    {
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Array:
                return reader.ReadArrayHeader();
            case MessagePackType.Map:
                return 2L * reader.ReadMapHeader();
            default:
                reader.Skip();
                return 0;
        }
    }
}
