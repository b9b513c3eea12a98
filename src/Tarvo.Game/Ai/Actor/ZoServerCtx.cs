namespace ZoServer.Ai;

/// <summary>What the server hands its hooks: the world's writer, its read view and the frame.</summary>
public sealed class ZoServerCtx
{
    public required RoomDataActor DataActor { get; init; }

    public required ReadOnlyRoomDataMgr DataMgr { get; init; }

    public int FrameCount { get; set; }
}
