namespace ZoServer.World;

/// <summary>What a streamer follows.</summary>
public enum StreamerType
{
    USER_CAMERA = 0,
    TEAM_MEMBER = 1,
    CLIENT_CAMERA = 2,
}
