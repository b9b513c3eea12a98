namespace ZoServer.Actors;

/// <summary>Drops one command of an entity.</summary>
[MessagePackObject]
public struct ToAnyRemoveTaskCmd
{
    [Key(0)] public string? EntityUuid;
    [Key(1)] public string? TaskNodeUuid;
}
