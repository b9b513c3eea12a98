using System.Diagnostics.CodeAnalysis;

namespace ZoCore.Data;

/// <summary>Live records in the order they were added, each with a file of its own.</summary>
/// <remarks>Any thread may look records up and walk them; only the owner's thread changes or saves them.</remarks>
public abstract class RecordStore<TKey, T>(bool isBinary)
    where TKey : notnull
    where T : class, IStoredRecord<TKey>, new()
{
    /// <summary>Names the folder of the record files, and that of the templates.</summary>
    public readonly string jsonName = typeof(T).Name;

    private readonly ConcurrentOrderedMap<TKey, T> _items = new();
    private readonly bool _isBinary = isBinary;

    /// <summary>The number of records, those marked for deletion included.</summary>
    public int Count => _items.Count;

    /// <summary>Adds a record; false when its key is taken, and then the stored record stays.</summary>
    public bool AddItem(T item) => _items.Put(KeyOf(item), item, replace: false);

    public void TryAddItem(T item, bool replace = false) => _items.Put(KeyOf(item), item, replace);

    /// <summary>Parses and adds a record, and returns it whether or not its key was free.</summary>
    public T AddItemFromText(string jsonText)
    {
        var item = JsonMgr.Instance.LoadDataFromText<T>(jsonText);
        AddItem(item);
        return item;
    }

    public bool TryGetItem([NotNullWhen(true)] TKey? u, [NotNullWhen(true)] out T? item)
    {
        item = null;
        return u is not null && _items.TryGetValue(u, out item);
    }

    public T? GetItem(TKey? uuid) => TryGetItem(uuid, out var item) ? item : null;

    public bool HasItem([NotNullWhen(true)] TKey? uuid) => TryGetItem(uuid, out _);

    public bool HasItem(T item) => HasItem(item.uuid);

    public void SetFileState(TKey uuid, DataFileState state) => GetItem(uuid)?.FileState = state;

    /// <summary>Forgets a record and leaves its file; one marked for deletion stays until changes are applied.</summary>
    public bool RemoveItem(TKey uuid) => GetItem(uuid)?.FileState == DataFileState.DELETE || _items.Remove(uuid);

    public bool RemoveItem(T item) => RemoveItem(item.uuid);

    public bool DeleteItemFromDisk(TKey uuid, string folder)
    {
        JsonMgr.Instance.DeleteData(PathOf(uuid, folder));
        _items.Remove(uuid);
        return true;
    }

    /// <summary>Writes a record whatever its state, and leaves that state as it is.</summary>
    public void SaveItem(TKey uuid, string folder)
    {
        if (TryGetItem(uuid, out var item))
            JsonMgr.Instance.SaveData(item, PathOf(uuid, folder), _isBinary);
    }

    /// <summary>Whether the folder holds a file for the key, whether or not the record is live.</summary>
    public bool HasFile(TKey uuid, string folder) => File.Exists(PathOf(uuid, folder));

    /// <summary>The live record, or else the one in its file, which is not added to the store.</summary>
    public T? LoadItem(TKey uuid, string folder)
    {
        if (TryGetItem(uuid, out var live))
            return live;

        var read = JsonMgr.Instance.LoadData<T>(PathOf(uuid, folder), _isBinary);
        return WasStored(read) ? read : null;
    }

    /// <summary>Adds every record file of the folder. A damaged file fails the load.</summary>
    public void LoadAllDataFromMultiFile(string folder, bool replace = false)
    {
        foreach (var file in ListFiles(folder))
            TryAddItem(JsonMgr.Instance.LoadData<T>(file, _isBinary), replace);
    }

    /// <summary>The record files of the folder, in a fixed order.</summary>
    public IEnumerable<string> ListFiles(string folder)
    {
        var records = Path.Join(ZoTools.MakePathAbs(folder), jsonName);
        return Directory.Exists(records)
            ? Directory.GetFiles(records, "*" + ZoTools.RecordExtension).Order(StringComparer.Ordinal)
            : [];
    }

    public void ApplyOneChange(TKey uuid, string folder)
    {
        var state = GetItem(uuid)?.FileState;
        if (state == DataFileState.SAVE)
            SaveItem(uuid, folder);
        else if (state == DataFileState.DELETE)
            DeleteItemFromDisk(uuid, folder);
    }

    /// <summary>Writes the records marked SAVE and deletes those marked DELETE; a failure undoes nothing.</summary>
    public abstract void ApplyAllChange(string folder);

    /// <summary>The live records that are not marked for deletion, with their keys.</summary>
    public IEnumerable<KeyValuePair<TKey, T>> Items() =>
        _items.Where(pair => pair.Value.FileState != DataFileState.DELETE);

    public IEnumerable<T> Values() => Items().Select(pair => pair.Value);

    protected IEnumerable<KeyValuePair<TKey, T>> ItemsInAnyState() => _items;

    protected abstract string FileStem(TKey uuid);

    /// <summary>Tells a record read from a file from the blank one that a missing file gives.</summary>
    protected abstract bool WasStored(T read);

    private static TKey KeyOf(T item) =>
        item.uuid is null or "" ? throw new ArgumentException($"A {typeof(T).Name} has no uuid.") : item.uuid;

    private string PathOf(TKey uuid, string folder) => ZoTools.RecordPath<T>(FileStem(uuid), folder);
}
