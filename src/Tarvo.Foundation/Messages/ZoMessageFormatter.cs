/*
 * Writes a message as a positional MessagePack array and rebuilds it by the same positions.
 * Serialize and Deserialize share only the slot numbers, so a slot moved in one must move in the
 * other. OriginData, SrcMessage and StructSerializeFunc are not written, so a payload must be in
 * Data beforehand to reach the peer.
 */
using MessagePack.Formatters;

namespace ZoCore.Event;

/// <summary>The wire form of a message: an array of nine, with nil at 0 and 7.</summary>
/// <remarks>Element 7 is the place of the in-memory payload. It is never read: a peer must not choose an object.</remarks>
public sealed class ZoMessageFormatter : IMessagePackFormatter<ZoMessage?>
{
    private const int Length = 9;

    public void Serialize(ref MessagePackWriter writer, ZoMessage? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        writer.WriteArrayHeader(Length);
        writer.WriteNil();
        writer.Write(value.CallbackId);
        writer.Write(value.SrcId);
        writer.Write(value.DstId);
        writer.Write(value.MesType);
        writer.Write(value.Data);
        writer.Write(value.TimeMilli);
        writer.WriteNil();
        writer.Write(value.Token);
    }

    public ZoMessage? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;

        var message = new ZoMessage();
        var count = reader.ReadArrayHeader();
        // The peer's count drives the loop, so a shorter array leaves the later properties at
        // their defaults: with 5 elements, Data stays null and TimeMilli 0.
        for (var index = 0; index < count; index++)
        {
            switch (index)
            {
                case 1: message.CallbackId = reader.ReadString(); break;
                case 2: message.SrcId = reader.ReadString(); break;
                case 3: message.DstId = reader.ReadString(); break;
                case 4: message.MesType = reader.ReadInt32(); break;
                case 5: message.Data = ByteArrayFormatter.Instance.Deserialize(ref reader, options); break;
                case 6: message.TimeMilli = reader.ReadInt64(); break;
                case 8: message.Token = reader.ReadString(); break;
                // Skips slots 0, 7 and anything past 8 whole, which keeps the reader aligned with
                // the index.
                default: reader.Skip(); break;
            }
        }

        return message;
    }
}
