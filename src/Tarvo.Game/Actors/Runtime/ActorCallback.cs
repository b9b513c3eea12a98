namespace ZoServer.Actors;

/// <summary>A request that waits for its answer; times are milliseconds.</summary>
public sealed record ActorCallback(long start, long timeout, Action<ZoMessage> callback)
{
    public bool IsOverdue => start + timeout < ZoTools.UtcMilliseconds();
}
