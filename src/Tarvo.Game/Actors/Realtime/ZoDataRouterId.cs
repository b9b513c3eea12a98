namespace ZoServer.Actors;

/// <summary>Names a realtime data router.</summary>
public enum ZoDataRouterId
{
    Entity__ControlState = 0,
}
