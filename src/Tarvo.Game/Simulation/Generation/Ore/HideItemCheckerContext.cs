namespace ZoServer.Simulation;

/// <summary>The world in which hidden ground is looked for.</summary>
public sealed class HideItemCheckerContext
{
    public required RoomConfig Cfg { get; init; }
    public required RoomDataMgr DataMgr { get; init; }
}
