using System.Runtime.CompilerServices;
using MessagePack.Formatters;

namespace ZoServer.World;

/// <summary>
/// Writes a set of unit keys in the ordinary map layout, only faster: a large world has tens of thousands of these
/// small maps, and writes them all within the tick of an auto-save.
/// </summary>
public sealed class UnitSetFormatter : IMessagePackFormatter<Dictionary<int, bool>>
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Serialize(
        ref MessagePackWriter writer, Dictionary<int, bool> value, MessagePackSerializerOptions options)
    {
        writer.WriteMapHeader(value.Count);
        foreach (var (key, isSet) in value)
        {
            writer.Write(key);
            writer.Write(isSet);
        }
    }

    public Dictionary<int, bool> Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<Dictionary<int, bool>>().Deserialize(ref reader, options);
}
