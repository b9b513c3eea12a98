using System.Diagnostics.CodeAnalysis;

namespace ZoCore.Data;

/// <summary>The reading half of a store. Single reads give the live record unless asked; walks give copies.</summary>
public sealed class ReadOnlyDataMgr<T>(DataMgr<T> mgr) where T : class, UUIDJson, new()
{
    private readonly DataMgr<T> _mgr = mgr;

    public int Count => _mgr.Count;

    /// <param name="iSwearJustRead">The caller's promise not to change the record, which spares the copy.</param>
    public T? GetItem(string? uuid, bool deepcopy = true, bool iSwearJustRead = true) =>
        TryGetItem(uuid, out var item, deepcopy && !iSwearJustRead) ? item : null;

    public bool TryGetItem([NotNullWhen(true)] string? uuid, [NotNullWhen(true)] out T? item, bool deepcopy = false)
    {
        if (!_mgr.TryGetItem(uuid, out item))
            return false;

        if (deepcopy)
            item = ZoTools.DeepCopyOfShared(item);
        return true;
    }

    public T? LoadItem(string uuid, string folder) => _mgr.LoadItem(uuid, folder);

    public bool HasItem(T item) => _mgr.HasItem(item);

    public bool HasItem([NotNullWhen(true)] string? u) => _mgr.HasItem(u);

    public T? CreateItemFrom(string? u) => _mgr.CreateItemFrom(u, ZoTools.DeepCopyOfShared);

    /// <summary>A deep copy of every record: too dear for a tick.</summary>
    public IEnumerable<KeyValuePair<string, T>> Items() =>
        _mgr.Items().Select(pair => KeyValuePair.Create(pair.Key, ZoTools.DeepCopyOfShared(pair.Value)));

    public IEnumerable<T> Values() => Items().Select(pair => pair.Value);

    /// <summary>The keys alone, which need no copy.</summary>
    public IEnumerable<string> Keys() => _mgr.Items().Select(pair => pair.Key);
}
