namespace ZoServer.Ai;

/// <summary>What one team's work planning has found out in this tick. The server empties it before each tick.</summary>
public sealed class TeamXoiCache
{
    /// <summary>The points that proved unusable for a kind of work.</summary>
    public Dictionary<(ZoPoi Poi, PoiType Kind), bool> InvalidPoiCache { get; } = [];

    /// <summary>The team's whole stock of each tag that was asked for.</summary>
    public Dictionary<string, float> TotalTagCountCache { get; } = [];

    public void Clear()
    {
        InvalidPoiCache.Clear();
        TotalTagCountCache.Clear();
    }
}
