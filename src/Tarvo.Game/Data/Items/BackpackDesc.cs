namespace ZoServer.Data;

/// <summary>
/// The address of a backpack: an entity's only one, or the input or output of a place item's machine.
/// </summary>
[MessagePackObject]
public record struct BackpackDesc : ICanBeNull
{
    public const int InputIndex = 0;
    public const int OutputIndex = 1;

    [Key(0), AllowNull] public string OwnerUuid;
    [Key(1)] public int Index;
    [Key(2)] public MapItemType OwnerType;

    public BackpackDesc(string? ownerUuid, int index, MapItemType ownerType)
    {
        OwnerUuid = ownerUuid;
        Index = index;
        OwnerType = ownerType;
    }

    public static BackpackDesc OfEntity(string uuid) => new(uuid, 0, MapItemType.Entity);

    public static BackpackDesc InputOf(string placeItemUuid) => new(placeItemUuid, InputIndex, MapItemType.Place);

    public static BackpackDesc OutputOf(string placeItemUuid) => new(placeItemUuid, OutputIndex, MapItemType.Place);

    public readonly bool IsNull() => OwnerUuid is null;
}
