namespace ZoCore.Utils;

/// <summary>The sections that the profiler tells apart.</summary>
public enum ZoRecordId
{
    None = 0,
    RecordInnerCost = 1,
    StartClient = 2,
    StartChunkDisplay = 3,
    ProcessMap = 4,
    ProcessMsg = 5,
    ProcessStreamer = 6,
    LoadUnit = 7,
    UnloadUnit = 8,
}
