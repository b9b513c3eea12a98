using System.Diagnostics.CodeAnalysis;

namespace ZoCore.Data;

/// <summary>The reading half of an int-keyed store. Unlike its twin, <see cref="TryGetItem"/> copies by default.</summary>
public sealed class ReadOnlyIntKeyDataMgr<T>(IntKeyDataMgr<T> mgr) where T : class, IntJson, new()
{
    private readonly IntKeyDataMgr<T> _mgr = mgr;

    public int Count => _mgr.Count;

    /// <param name="iSwearJustRead">The caller's promise not to change the record, which spares the copy.</param>
    public T? GetItem(int uuid, bool deepcopy = true, bool iSwearJustRead = true) =>
        TryGetItem(uuid, out var item, deepcopy && !iSwearJustRead) ? item : null;

    public bool TryGetItem(int uuid, [NotNullWhen(true)] out T? item, bool deepcopy = true)
    {
        if (!_mgr.TryGetItem(uuid, out item))
            return false;

        if (deepcopy)
            item = ZoTools.DeepCopyOfShared(item);
        return true;
    }

    public bool HasItem(T item) => _mgr.HasItem(item);

    public bool HasItem(int u) => _mgr.HasItem(u);

    /// <summary>A deep copy of every record: too dear for a tick.</summary>
    public IEnumerable<KeyValuePair<long, T>> Items() =>
        _mgr.Items().Select(pair => KeyValuePair.Create((long)pair.Key, ZoTools.DeepCopyOfShared(pair.Value)));
}
