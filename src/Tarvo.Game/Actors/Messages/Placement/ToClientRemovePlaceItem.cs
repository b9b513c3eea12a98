namespace ZoServer.Actors;

/// <summary>A place item left the map.</summary>
[MessagePackObject]
public struct ToClientRemovePlaceItem
{
    [Key(0)] public string? PlaceItemUuid;
    [Key(1)] public Int2 UnitPos;
}
