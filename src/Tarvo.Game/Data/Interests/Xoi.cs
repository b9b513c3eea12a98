namespace ZoServer.Data;

/// <summary>
/// What points and resources of interest share: a tag offered by a place item, and where to stand for it.
/// </summary>
public interface Xoi<TTag>
{
    string Uuid { get; set; }
    TTag Tag { get; set; }
    Int2 Unit { get; set; }
    HashSet<Int2> AroundSeatsInWorld { get; set; }
}

/// <summary>One team's index of points or resources. Only the map by uuid and the seats are saved.</summary>
public interface TeamXoi<TXoi, TTag> where TTag : notnull
{
    Dictionary<string, Dictionary<TTag, TXoi>> XoiDataByUuid { get; set; }
    Dictionary<TTag, Dictionary<string, TXoi>> XoiDataByTag { get; set; }
    Dictionary<(TTag tag, int chunkKey), Dictionary<string, TXoi>> XoiDataByTagChunk { get; set; }

    /// <summary>The keys of the chunks that hold a bucket of <see cref="XoiDataByTagChunk"/>, by tag.</summary>
    Dictionary<TTag, HashSet<int>> XoiChunksByTag { get; set; }
    Dictionary<string, HashSet<Int2>> UuidMapAroundSeatsInWorld { get; set; }
    int ChunkSizeLog2 { get; set; }
}

/// <summary>The owner of every team's index of one kind.</summary>
public interface IXoiMgr<TTeam, TXoi, TTag>
    where TTeam : class, TeamXoi<TXoi, TTag>, UUIDJson, new()
    where TTag : notnull
{
    DataMgr<TTeam> TeamXoiMgr { get; set; }

    /// <summary>Place item uuid to the teams that index it, by name.</summary>
    Dictionary<string, Dictionary<string, TTeam>> TeamXoiByUuid { get; set; }

    int ChunkSizeLog2 { get; set; }
}
