namespace ZoCore.Utils;

public static partial class ZoTools
{
    /// <summary>Puts an item into a two-level map; false when it is there already and may not be replaced.</summary>
    public static bool AddDoubleKey<T, K, V, TInner>(
        IDictionary<T, TInner> dict, T keyT, K keyK, V item, bool replace = false)
        where TInner : IDictionary<K, V>, new()
    {
        if (!dict.TryGetValue(keyT, out var inner))
            dict[keyT] = inner = new TInner();

        if (!replace && inner.ContainsKey(keyK))
            return false;

        inner[keyK] = item;
        return true;
    }

    /// <summary>Takes an item out of a two-level map, and with the last one its inner map.</summary>
    public static bool RemoveDoubleKey<T, K, V>(IDictionary<T, Dictionary<K, V>> dict, T keyT, K keyK)
        where K : notnull
    {
        if (!dict.TryGetValue(keyT, out var inner))
            return false;

        var removed = inner.Remove(keyK);
        if (inner.Count == 0)
            dict.Remove(keyT);
        return removed;
    }

    /// <summary>Takes over the other map's values for the keys that this one already has.</summary>
    public static void Override<K, V>(this IDictionary<K, V> self, IDictionary<K, V> other) where V : class?
    {
        foreach (var key in self.Keys.ToArray())
        {
            if (other.TryGetValue(key, out var value) && value is not null)
                self[key] = value;
        }
    }
}
