/*
 * Keeps the team resource indexes in binary storage and a map from place item to teams;
 * ChunkSizeLog2 is 0 until set.
 */
namespace ZoServer.Data;

/// <summary>Every team's resources of interest.</summary>
public sealed class ZoRoiMgr : IXoiMgr<TeamRoi, ZoRoi, string>
{
    public DataMgr<TeamRoi> TeamXoiMgr { get; set; } = new(isBinary: true);
    public Dictionary<string, Dictionary<string, TeamRoi>> TeamXoiByUuid { get; set; } = [];
    public int ChunkSizeLog2 { get; set; }
}
