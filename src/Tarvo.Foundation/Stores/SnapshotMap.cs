using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace ZoCore.Data;

/// <summary>
/// A small map that any thread may read or walk without a lock while others change it: the entries stand in an
/// array that is never changed, and every change puts a new array in its place, made again if another change came
/// between.
/// </summary>
/// <remarks>
/// For the world's many small maps (the occupants of a unit, the entities of a chunk), which the server walks around
/// every creature at every tick: a walk is a struct over the array as it stood when the walk began, so it makes no
/// object, and it neither sees nor is disturbed by changes made during it. A lookup compares keys one by one, so the
/// map suits a few dozen entries, not thousands. Entries keep the order of their first addition.
/// </remarks>
public sealed class SnapshotMap<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private static readonly EqualityComparer<TKey> KeyComparer = EqualityComparer<TKey>.Default;

    private KeyValuePair<TKey, TValue>[] _entries = [];

    public SnapshotMap()
    {
    }

    /// <summary>Takes the array for its own; the keys must be distinct.</summary>
    internal SnapshotMap(KeyValuePair<TKey, TValue>[] distinctEntries) => _entries = distinctEntries;

    public int Count => Entries.Length;

    public bool IsEmpty => Entries.Length == 0;

    public IEnumerable<TKey> Keys => Entries.Select(entry => entry.Key);

    public IEnumerable<TValue> Values => Entries.Select(entry => entry.Value);

    /// <summary>The entries as they stand, in an array that no later change touches.</summary>
    public ReadOnlySpan<KeyValuePair<TKey, TValue>> Snapshot => Entries;

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"No entry for {key}.");
        set => Change(key, value, replace: true);
    }

    public bool ContainsKey(TKey key) => IndexOf(Entries, key) >= 0;

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var entries = Entries;
        var index = IndexOf(entries, key);
        value = index >= 0 ? entries[index].Value : default;
        return index >= 0;
    }

    /// <summary>Adds an entry unless the key is present.</summary>
    public bool TryAdd(TKey key, TValue value) => Change(key, value, replace: false);

    public bool TryRemove(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        while (true)
        {
            var entries = Entries;
            var index = IndexOf(entries, key);
            if (index < 0)
            {
                value = default;
                return false;
            }

            var rest = entries.Length == 1 ? [] : new KeyValuePair<TKey, TValue>[entries.Length - 1];
            Array.Copy(entries, rest, index);
            Array.Copy(entries, index + 1, rest, index, rest.Length - index);
            if (TrySwap(entries, rest))
            {
                value = entries[index].Value;
                return true;
            }
        }
    }

    public void Clear() => Volatile.Write(ref _entries, []);

    private KeyValuePair<TKey, TValue>[] Entries => Volatile.Read(ref _entries);

    public Enumerator GetEnumerator() => new(Entries);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() =>
        ((IEnumerable<KeyValuePair<TKey, TValue>>)Entries).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => Entries.GetEnumerator();

    private bool Change(TKey key, TValue value, bool replace)
    {
        while (true)
        {
            var entries = Entries;
            var index = IndexOf(entries, key);
            if (index >= 0 && !replace)
                return false;

            var changed = new KeyValuePair<TKey, TValue>[index >= 0 ? entries.Length : entries.Length + 1];
            entries.CopyTo(changed, 0);
            changed[index >= 0 ? index : entries.Length] = new(key, value);
            if (TrySwap(entries, changed))
                return true;
        }
    }

    /// <summary>Puts the changed array in place of the one it was made from, unless another change came between.</summary>
    private bool TrySwap(KeyValuePair<TKey, TValue>[] from, KeyValuePair<TKey, TValue>[] to) =>
        Interlocked.CompareExchange(ref _entries, to, from) == from;

    private static int IndexOf(KeyValuePair<TKey, TValue>[] entries, TKey key)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            if (KeyComparer.Equals(entries[i].Key, key))
                return i;
        }

        return -1;
    }

    /// <summary>A walk over the entries as they stood when it began.</summary>
    public struct Enumerator(KeyValuePair<TKey, TValue>[] entries)
    {
        private int _index = -1;

        public readonly KeyValuePair<TKey, TValue> Current => entries[_index];

        public bool MoveNext() => ++_index < entries.Length;
    }
}
