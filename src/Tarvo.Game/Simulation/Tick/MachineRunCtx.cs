namespace ZoServer.Simulation;

/// <summary>What a machine runner needs for one run.</summary>
public readonly record struct MachineRunCtx
{
    public required PlaceItem Item { get; init; }

    public required ZoMachine Machine { get; init; }

    public required RoomDataMgr DataMgr { get; init; }

    public required RoomDataActor DataActor { get; init; }

    public int FrameCount { get; init; }
}
