namespace ZoServer.Actors;

/// <summary>Answers a join: the reason of a refusal, or all that the client's copy of the world starts from.</summary>
[MessagePackObject]
public struct ToClientJoinServerResponse
{
    /// <summary>For the server's end of the connection only, which clears it before the answer leaves.</summary>
    [Key(0)] public string? PwdSha;

    [Key(1)] public string? BindEntityId;
    [Key(2)] public bool Success;
    [Key(3)] public string? Info;
    [Key(4)] public RoomConfig? RoomConfig;
    [Key(6)] public Vector3 ViewCenter;
    [Key(7)] public string? UserName;
    [Key(8)] public Dictionary<string, Vector3>? TeamEntities;
    [Key(9)] public Dictionary<string, Entity>? Entities;
    [Key(10)] public ClientUser? UserInfo;
}
