namespace ZoServer.Actors;

/// <summary>One occupied unit of a newly placed item.</summary>
[MessagePackObject]
public sealed class ToClientAddPlaceItem
{
    [Key(0)] public MapItemData? UnitData;
    [Key(1)] public PlaceItem? UnitItem;
}
