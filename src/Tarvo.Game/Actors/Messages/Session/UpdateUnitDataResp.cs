namespace ZoServer.Actors;

/// <summary>The content of one unit in the legacy item records. Nothing sends it.</summary>
[MessagePackObject]
public sealed class UpdateUnitDataResp
{
    [Key(0)] public MapUnitData? UnitData;
    [Key(1)] public PlaceItem? PlaceItem;
    [Key(2)] public BackpackOld? Backpack;
    [Key(3)] public Entity? Entity;
    [Key(4)] public List<ItemOld>? Items;
}
