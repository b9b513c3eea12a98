namespace ZoServer.Actors;

/// <summary>Makes the camera follow an entity.</summary>
[MessagePackObject]
public struct InClientUpdateCameraBind
{
    [Key(0)] public string? EntityUuid;
    [Key(1)] public bool DontLoop;
}
