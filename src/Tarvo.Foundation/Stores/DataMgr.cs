using System.Text.Json;

namespace ZoCore.Data;

/// <summary>A store of records keyed by text.</summary>
public class DataMgr<T>(bool isBinary = false) : RecordStore<string, T>(isBinary) where T : class, UUIDJson, new()
{
    private const string TemplateFolder = "DataTemplate/";

    public bool SoftDeleteItem(string uuid)
    {
        SetFileState(uuid, DataFileState.DELETE);
        return HasItem(uuid);
    }

    /// <summary>Adds the built-in templates of this record type; of two with one uuid the first stays.</summary>
    public void LoadDataTemplate()
    {
        foreach (var file in AssetsLoader.ListFolder(TemplateFolder + jsonName))
        {
            try
            {
                var template = AddItemFromText(File.ReadAllText(file));
                template.templateUuid = template.uuid;
            }
            catch (Exception error) when (error is JsonException or ArgumentException)
            {
                throw new InvalidDataException($"{jsonName}/{Path.GetFileName(file)}: {error.Message}", error);
            }
        }
    }

    /// <summary>A copy of a stored record under a new uuid; it is not added to the store.</summary>
    public T? CreateItemFrom(string? uuid) => CreateItemFrom(uuid, ZoTools.DeepCopy);

    /// <param name="deepCopy">How the record is copied; off the owner's thread, it must allow for the owner's changes.</param>
    internal T? CreateItemFrom(string? uuid, Func<T, T> deepCopy)
    {
        if (!TryGetItem(uuid, out var source))
            return null;

        var copy = deepCopy(source);
        copy.uuid = Guid.NewGuid().ToString();
        copy.templateUuid = uuid;
        return copy;
    }

    public override void ApplyAllChange(string folder)
    {
        foreach (var (uuid, _) in ItemsInAnyState())
            ApplyOneChange(uuid, folder);
    }

    protected override string FileStem(string uuid) => uuid;

    protected override bool WasStored(T read) => !string.IsNullOrEmpty(read.uuid);
}
