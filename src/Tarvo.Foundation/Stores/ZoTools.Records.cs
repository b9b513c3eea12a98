namespace ZoCore.Utils;

public static partial class ZoTools
{
    /// <summary>Ends the name of every record file, whether it holds JSON or MessagePack.</summary>
    public const string RecordExtension = ".json";

    /// <summary>Reads one record without a store; a missing file gives a blank record.</summary>
    public static T LoadItem<T>(string uuid, string folder, bool _isBinary = false) where T : new() =>
        JsonMgr.Instance.LoadData<T>(RecordPath<T>(uuid, folder), _isBinary);

    public static void SaveItem<T>(T item, string folder, bool _isBinary = false) where T : UUIDJson =>
        JsonMgr.Instance.SaveData(item, RecordPath<T>(item.uuid, folder), _isBinary);

    /// <summary>The file of a record. Keys come from peers and saves, so anything but a plain name is refused.</summary>
    public static string RecordPath<T>(string uuid, string folder) =>
        Path.Join(MakePathAbs(folder), typeof(T).Name, RequirePlainName(uuid) + RecordExtension);
}
