using System.Globalization;

namespace ZoCore.Data;

/// <summary>A store of records keyed by a number, such as a packed chunk key.</summary>
public class IntKeyDataMgr<T>(bool isBinary = false) : RecordStore<int, T>(isBinary) where T : class, IntJson, new()
{
    /// <remarks>Nothing is deleted unless every write succeeded.</remarks>
    public override void ApplyAllChange(string folder)
    {
        foreach (var (uuid, _) in Items())
            ApplyOneChange(uuid, folder);

        foreach (var (uuid, item) in ItemsInAnyState())
        {
            if (item.FileState == DataFileState.DELETE)
                DeleteItemFromDisk(uuid, folder);
        }
    }

    protected override string FileStem(int uuid) => uuid.ToString(CultureInfo.InvariantCulture);

    protected override bool WasStored(T read) => read.FileState != DataFileState.NO_SUCH;
}
