namespace ZoServer.Actors;

/// <summary>Asks the world to move a user's view centre.</summary>
[MessagePackObject]
public struct InServerUpdateUserPosReq
{
    [Key(0)] public string? UserName;
    [Key(1)] public Vector3 NewCenter;
}
