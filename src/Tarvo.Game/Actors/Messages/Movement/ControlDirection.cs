namespace ZoServer.Actors;

/// <summary>The pressed direction keys.</summary>
[Flags]
public enum ControlDirection
{
    NONE = 0,
    FORWARD = 1,
    BACK = 2,
    LEFT = 4,
    RIGHT = 8,
}
