namespace ZoClient.Interaction;

public enum SelectedItemType
{
    ENTITY,
    PLACE_ITEM,
    BASE_UNIT,
}

/// <summary>Something that the player has picked. It outlives the pooled object that shows it.</summary>
public sealed class SelectionDesc
{
    public SelectedItemType ItemType;

    /// <summary>Where it stood when the record was made.</summary>
    public Int2 Unit;

    /// <summary>Null for a ground unit.</summary>
    public MapItemData? ItemDataRef;

    /// <summary>When it entered the selection, in UTC milliseconds.</summary>
    public long Time;

    /// <summary>Null while it is out of view.</summary>
    public SceneObject? ObjTransform;

    /// <summary>The selection is keyed by the hash, so the hash alone is a record's identity.</summary>
    public override bool Equals(object? obj) => obj is SelectionDesc other && other.GetHashCode() == GetHashCode();

    public override int GetHashCode() => (int)ItemType ^ ItemType switch
    {
        SelectedItemType.BASE_UNIT => Unit.GetHashCode(),
        SelectedItemType.PLACE_ITEM => Unit.GetHashCode() ^ HashOfUuid(),
        _ => HashOfUuid(),
    };

    private int HashOfUuid()
    {
        if (ItemDataRef is not null)
            return ItemDataRef.dataUuid.GetHashCode();

        ZoEngineLogger.LogErrorEnqueue("You Must Set ItemDataRef Before GetHash");
        return Guid.NewGuid().GetHashCode();
    }
}
