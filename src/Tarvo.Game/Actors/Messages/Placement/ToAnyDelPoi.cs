namespace ZoServer.Actors;

/// <summary>Takes place items out of a team's plan.</summary>
[MessagePackObject]
public struct ToAnyDelPoi
{
    [Key(0)] public string? TeamName;
    [Key(1)] public List<string>? UuidList;
    [Key(2)] public bool IsValid;

    /// <summary>Keeps the team's plan entry as false instead of removing it.</summary>
    [Key(3)] public bool KeepFalse;
}
