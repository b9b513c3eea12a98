namespace ZoServer.Actors;

/// <summary>Places one item at each of the given units.</summary>
[MessagePackObject]
public struct ToServerAddPlaceItem
{
    [Key(0)] public string? Template;
    [Key(1)] public List<Int2>? UnitsPos;

    /// <summary>When set, each unit gets a copy of it and the template is ignored.</summary>
    [Key(2)] public PlaceItem? Item;

    [Key(3)] public List<string>? Teams;
    [Key(4)] public bool IsRandomDir;
}
