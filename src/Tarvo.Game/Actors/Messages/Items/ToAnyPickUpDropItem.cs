namespace ZoServer.Actors;

/// <summary>Moves a dropped pile into an entity's backpack.</summary>
[MessagePackObject]
public struct ToAnyPickUpDropItem
{
    [Key(0)] public string? PlaceItemUuid;
    [Key(1)] public string? EntityUuid;
}
