/*
 * Stores one team's resources for saving, with extra maps for lookup by tag and by chunk. Those
 * maps are not serialized and come back empty after loading, so they must be filled before a
 * lookup.
 */
namespace ZoServer.Data;

/// <summary>One team's resources of interest; the uuid is the team's name.</summary>
[MessagePackObject]
public sealed class TeamRoi : TeamXoi<ZoRoi, string>, UUIDJson
{
    [Key(1), AllowNull] public string uuid { get; set; }
    [Key(2), AllowNull] public string templateUuid { get; set; }
    [Key(3)] public DataFileState FileState { get; set; } = DataFileState.SAVE;
    [Key(4)] public int DataId;
    /// <summary>
    /// Key 0 is this map, whereas in TeamPoi it is the uuid, so the two saved layouts are not
    /// interchangeable.
    /// </summary>
    [Key(0)] public Dictionary<string, Dictionary<string, ZoRoi>> XoiDataByUuid { get; set; } = [];
    [Key(5)] public int ChunkSizeLog2 { get; set; }
    [Key(6)] public Dictionary<string, HashSet<Int2>> UuidMapAroundSeatsInWorld { get; set; } = [];

    [IgnoreMember, PlainJsonIgnore]
    public Dictionary<string, Dictionary<string, ZoRoi>> XoiDataByTag { get; set; } = [];

    [IgnoreMember, PlainJsonIgnore]
    public Dictionary<(string tag, int chunkKey), Dictionary<string, ZoRoi>> XoiDataByTagChunk { get; set; } = [];

    [IgnoreMember, PlainJsonIgnore]
    public Dictionary<string, HashSet<int>> XoiChunksByTag { get; set; } = [];
}
