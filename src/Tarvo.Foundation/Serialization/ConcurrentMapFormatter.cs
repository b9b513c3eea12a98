using System.Collections.Concurrent;
using MessagePack.Formatters;

namespace ZoCore.Data;

/// <summary>Writes a concurrent map in key order, so that equal records give equal bytes.</summary>
/// <remarks>
/// Writes a snapshot: a count taken apart from the walk would not match it while the map changes. Keys that have no
/// order are written as the snapshot stands. Maps are read back with a single lock: each has one writing thread, and a
/// world holds one for every occupied unit.
/// </remarks>
public sealed class ConcurrentMapFormatter<TKey, TValue> : IMessagePackFormatter<ConcurrentDictionary<TKey, TValue>?>
    where TKey : notnull
{
    public void Serialize(
        ref MessagePackWriter writer, ConcurrentDictionary<TKey, TValue>? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        SortedMapWriter<TKey, TValue>.Write(ref writer, value.ToArray(), options);
    }

    public ConcurrentDictionary<TKey, TValue>? Deserialize(
        ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;

        var keys = options.Resolver.GetFormatterWithVerify<TKey>();
        var values = options.Resolver.GetFormatterWithVerify<TValue>();
        var count = reader.ReadMapHeader();
        var map = new ConcurrentDictionary<TKey, TValue>(1, count, options.Security.GetEqualityComparer<TKey>());
        options.Security.DepthStep(ref reader);
        for (var i = 0; i < count; i++)
            map[keys.Deserialize(ref reader, options)] = values.Deserialize(ref reader, options);
        reader.Depth--;
        return map;
    }
}
