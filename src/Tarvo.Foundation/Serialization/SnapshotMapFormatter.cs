using MessagePack.Formatters;

namespace ZoCore.Data;

/// <summary>
/// Writes a <see cref="SnapshotMap{TKey,TValue}"/> as <see cref="ConcurrentMapFormatter{TKey,TValue}"/> writes a
/// concurrent map, in key order, so that records kept in either give the same bytes and read into either.
/// </summary>
public sealed class SnapshotMapFormatter<TKey, TValue> : IMessagePackFormatter<SnapshotMap<TKey, TValue>?>
    where TKey : notnull
{
    /// <summary>Up to this many entries, a repeated key is found by comparing keys one by one.</summary>
    private const int LinearDedupLimit = 8;

    public void Serialize(ref MessagePackWriter writer, SnapshotMap<TKey, TValue>? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        SortedMapWriter<TKey, TValue>.Write(ref writer, value.Snapshot.ToArray(), options);
    }

    /// <summary>A key that comes twice keeps its last value, as it would in a concurrent map.</summary>
    public SnapshotMap<TKey, TValue>? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;

        var keys = options.Resolver.GetFormatterWithVerify<TKey>();
        var values = options.Resolver.GetFormatterWithVerify<TValue>();
        var count = reader.ReadMapHeader();
        var entries = new List<KeyValuePair<TKey, TValue>>(Math.Min(count, 1024));
        Dictionary<TKey, int>? places = count > LinearDedupLimit
            ? new(options.Security.GetEqualityComparer<TKey>())
            : null;
        options.Security.DepthStep(ref reader);
        for (var i = 0; i < count; i++)
        {
            var key = keys.Deserialize(ref reader, options);
            var entry = new KeyValuePair<TKey, TValue>(key, values.Deserialize(ref reader, options));
            var place = places is null
                ? entries.FindIndex(other => EqualityComparer<TKey>.Default.Equals(other.Key, key))
                : places.GetValueOrDefault(key, -1);
            if (place >= 0)
            {
                entries[place] = entry;
                continue;
            }

            places?.Add(key, entries.Count);
            entries.Add(entry);
        }

        reader.Depth--;
        return new SnapshotMap<TKey, TValue>([.. entries]);
    }
}
