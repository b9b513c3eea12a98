namespace ZoServer.Actors;

/// <summary>The new centre of a user's free camera.</summary>
[MessagePackObject]
public struct ToClientMoveFreeCamera
{
    [Key(0)] public string? UserUuid;
    [Key(1)] public Vector3 NewCenter;
}
