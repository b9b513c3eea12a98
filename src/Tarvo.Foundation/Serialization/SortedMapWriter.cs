using MessagePack.Formatters;

namespace ZoCore.Data;

/// <summary>Writes a map's entries in key order, so that equal records give equal bytes whatever map held them.</summary>
internal static class SortedMapWriter<TKey, TValue>
    where TKey : notnull
{
    /// <summary>Keys that have no order are written as the entries stand.</summary>
    private static readonly IComparer<TKey>? KeyOrder =
        StringComparer.Ordinal as IComparer<TKey>
        ?? (typeof(IComparable<TKey>).IsAssignableFrom(typeof(TKey)) || typeof(IComparable).IsAssignableFrom(typeof(TKey))
            ? Comparer<TKey>.Default
            : null);

    /// <summary>Sorts the entries, which the caller has copied out of its map, and writes them as one map.</summary>
    public static void Write(ref MessagePackWriter writer, KeyValuePair<TKey, TValue>[] entries, MessagePackSerializerOptions options)
    {
        var keys = options.Resolver.GetFormatterWithVerify<TKey>();
        var values = options.Resolver.GetFormatterWithVerify<TValue>();
        if (KeyOrder is { } order)
            Array.Sort(entries, (a, b) => order.Compare(a.Key, b.Key));
        writer.WriteMapHeader(entries.Length);
        foreach (var entry in entries)
        {
            keys.Serialize(ref writer, entry.Key, options);
            values.Serialize(ref writer, entry.Value, options);
        }
    }
}
