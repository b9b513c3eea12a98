namespace ZoServer.Actors;

/// <summary>Drops all manual commands of an entity.</summary>
[MessagePackObject]
public struct ToAnyClearTaskCmd
{
    [Key(0)] public string? EntityUuid;
}
