namespace ZoServer.Actors;

/// <summary>Removes place items from the map.</summary>
[MessagePackObject]
public struct ToServerRemovePlaceItem
{
    [Key(0)] public string? Team;
    [Key(1)] public List<string>? ItemsDel;
    [Key(2)] public bool IsValid;
}
