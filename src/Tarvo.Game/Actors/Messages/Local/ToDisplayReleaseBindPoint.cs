namespace ZoServer.Actors;

/// <summary>The camera no longer follows this entity.</summary>
[MessagePackObject]
public struct ToDisplayReleaseBindPoint
{
    [Key(0)] public string? OldBindEntityUuid;
}
