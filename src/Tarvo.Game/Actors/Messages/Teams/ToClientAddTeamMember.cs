namespace ZoServer.Actors;

/// <summary>The outcome of recruiting.</summary>
[MessagePackObject]
public struct ToClientAddTeamMember
{
    [Key(0)] public string? TeamName;

    /// <summary>For each entity, either why it was refused or its record.</summary>
    [Key(1)] public Dictionary<string, (string?, Entity?)>? AddResults;
}
