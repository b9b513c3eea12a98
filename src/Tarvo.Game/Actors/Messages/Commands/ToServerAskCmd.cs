namespace ZoServer.Actors;

/// <summary>Asks for an entity's command lists.</summary>
[MessagePackObject]
public struct ToServerAskCmd
{
    [Key(0)] public string? EntityUuid;
}
