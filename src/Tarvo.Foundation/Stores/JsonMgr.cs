using System.Text.Json;

namespace ZoCore.Data;

/// <summary>Reads and writes one object as one file, in JSON or MessagePack. Failures reach the caller.</summary>
public sealed class JsonMgr
{
    private JsonMgr()
    {
    }

    public static JsonMgr Instance { get; } = new();

    /// <summary>Replaces the file as a whole: after a failure the old content is still there.</summary>
    public void SaveData<T>(T data, string filePath, bool bin = false)
    {
        var bytes = bin ? ZoSerializer.Serialize(data) : JsonSerializer.SerializeToUtf8Bytes(data, ZoJson.Options);
        ZoTools.WriteFileAtomic(ZoTools.MakePathAbs(filePath), bytes);
    }

    /// <summary>The object in the file, or a new one when there is no such file.</summary>
    public T LoadData<T>(string filePath, bool bin = false) where T : new()
    {
        var path = ZoTools.MakePathAbs(filePath);
        if (!File.Exists(path))
            return new T();

        if (!bin)
            return LoadDataFromText<T>(File.ReadAllText(path));

        // Saves are passed around, so a file is trusted no more than a peer.
        return ZoSerializer.DeserializeUntrusted<T>(File.ReadAllBytes(path))
            ?? throw new MessagePackSerializationException($"{path} holds no {typeof(T).Name}.");
    }

    public T LoadDataFromText<T>(string jsonStr) =>
        JsonSerializer.Deserialize<T>(jsonStr, ZoJson.Options)
        ?? throw new JsonException($"The text holds no {typeof(T).Name}.");

    public void DeleteData(string filePath)
    {
        var path = ZoTools.MakePathAbs(filePath);
        if (File.Exists(path))
            File.Delete(path);
    }
}
