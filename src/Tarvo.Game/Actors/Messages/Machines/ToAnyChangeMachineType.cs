namespace ZoServer.Actors;

/// <summary>Switches a place item to another of its machines.</summary>
[MessagePackObject]
public struct ToAnyChangeMachineType
{
    [Key(0)] public string? TargetItemUuid;
    [Key(1)] public bool IsValid;
    [Key(2)] public string? Team;
    [Key(3)] public string? TargetType;
}
