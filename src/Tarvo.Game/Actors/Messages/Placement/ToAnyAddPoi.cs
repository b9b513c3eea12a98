namespace ZoServer.Actors;

/// <summary>Puts place items into a team's plan.</summary>
[MessagePackObject]
public struct ToAnyAddPoi
{
    [Key(0)] public string? TeamName;
    [Key(1)] public List<string>? ItemList;
    [Key(2)] public bool IsValid;
}
