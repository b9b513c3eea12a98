namespace ZoServer.Ai;

/// <summary>How a node's turn went.</summary>
public enum BTStatus
{
    NONE = 0,
    SUCCESS = 1,
    FAILURE = 2,
    RUNNING = 3,
}
