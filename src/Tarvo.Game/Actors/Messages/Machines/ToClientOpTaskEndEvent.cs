namespace ZoServer.Actors;

/// <summary>An entity stopped working at a place item.</summary>
[MessagePackObject]
public sealed class ToClientOpTaskEndEvent
{
    [Key(0)] public string? EntityUuid;
    [Key(1)] public string? ItemUuid;
}
