namespace ZoServer.Actors;

/// <summary>Researches one node of the technology tree.</summary>
[MessagePackObject]
public sealed class ToAnyResearchNode
{
    [Key(0)] public string? Team;
    [Key(1)] public string? ColumnUuid;
    [Key(2)] public string? NodeUuid;
    [Key(3)] public bool IsValid;
}
