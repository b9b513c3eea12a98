namespace ZoServer.Actors;

/// <summary>Hate entries that an entity has forgotten.</summary>
[MessagePackObject]
public sealed class ToClientRemoveHate : IEntityReq
{
    [Key(0)] public string? EntityUuid { get; set; }
    [Key(1)] public List<string>? HateKeyToRemove;
}
