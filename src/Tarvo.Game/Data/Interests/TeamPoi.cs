/*
 * Stores one team's points for saving, with extra maps for lookup by tag and by chunk. The
 * serializer skips those extra maps, so they are empty after loading and find nothing until they
 * are filled again.
 */
namespace ZoServer.Data;

/// <summary>One team's points of interest; the uuid is the team's name.</summary>
[MessagePackObject]
public sealed class TeamPoi : TeamXoi<ZoPoi, PoiType>, UUIDJson
{
    /// <summary>
    /// The key numbers fix each member's place in the saved array, so renumbering them would
    /// misread existing saves.
    /// </summary>
    [Key(0), AllowNull] public string uuid { get; set; }
    [Key(1), AllowNull] public string templateUuid { get; set; }
    [Key(2)] public DataFileState FileState { get; set; } = DataFileState.SAVE;
    [Key(3)] public int DataId;
    [Key(4)] public Dictionary<string, Dictionary<PoiType, ZoPoi>> XoiDataByUuid { get; set; } = [];
    [Key(5)] public int ChunkSizeLog2 { get; set; }
    /// <summary>
    /// ZoPoi does not save its own seats, so they survive a reload only through this map.
    /// </summary>
    [Key(6)] public Dictionary<string, HashSet<Int2>> UuidMapAroundSeatsInWorld { get; set; } = [];

    [IgnoreMember, PlainJsonIgnore]
    public Dictionary<PoiType, Dictionary<string, ZoPoi>> XoiDataByTag { get; set; } = [];

    [IgnoreMember, PlainJsonIgnore]
    public Dictionary<(PoiType tag, int chunkKey), Dictionary<string, ZoPoi>> XoiDataByTagChunk { get; set; } = [];

    [IgnoreMember, PlainJsonIgnore]
    public Dictionary<PoiType, HashSet<int>> XoiChunksByTag { get; set; } = [];
}
