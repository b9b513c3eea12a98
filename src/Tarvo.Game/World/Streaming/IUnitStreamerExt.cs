namespace ZoServer.World;

/// <summary>The shape of a streamer's window.</summary>
public static class IUnitStreamerExt
{
    public static bool InArea(Int2 pos, Int2 center, int radius) =>
        Math.Abs(pos.x - center.x) <= radius && Math.Abs(pos.y - center.y) <= radius;
}
