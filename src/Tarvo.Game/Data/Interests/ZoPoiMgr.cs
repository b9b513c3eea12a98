/*
 * Keeps the team indexes in binary storage and a map from place item to teams; ChunkSizeLog2 is 0
 * until set.
 */
namespace ZoServer.Data;

/// <summary>Every team's points of interest.</summary>
public sealed class ZoPoiMgr : IXoiMgr<TeamPoi, ZoPoi, PoiType>
{
    public DataMgr<TeamPoi> TeamXoiMgr { get; set; } = new(isBinary: true);
    public Dictionary<string, Dictionary<string, TeamPoi>> TeamXoiByUuid { get; set; } = [];
    public int ChunkSizeLog2 { get; set; }
}
