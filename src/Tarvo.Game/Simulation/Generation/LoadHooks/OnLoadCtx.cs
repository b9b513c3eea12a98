namespace ZoServer.Simulation;

/// <summary>The world into which a chunk is loading, and the record whose hooks are being run.</summary>
public sealed class OnLoadCtx
{
    public required RoomDataMgr DataMgr { get; init; }
    public required RoomDataActor DataActor { get; init; }
    public MapItemType ItemType { get; set; }
    public string? ItemUuid { get; set; }
}
