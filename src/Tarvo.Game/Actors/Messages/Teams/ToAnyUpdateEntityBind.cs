namespace ZoServer.Actors;

/// <summary>Binds a user's view to a colonist, or frees the camera.</summary>
[MessagePackObject]
public struct ToAnyUpdateEntityBind
{
    [Key(0)] public string? UserUuid;
    [Key(1)] public string? EntityUuid;
    [Key(2)] public string? BeforeUuid;
    [Key(3)] public Vector3 ViewCenter;
    [Key(4)] public bool IsFreeCamera;
    [Key(5)] public bool IsValid;
}
