namespace ZoBackend.ZoBridge;

/// <summary>Where a developer who chases a prediction fault keeps server and predicted positions; else empty.</summary>
public static class DebugCache
{
    public static readonly ConcurrentDictionary<string, (EntityPosUpdateRes, ZoMessage)> serverCache = new();
    public static readonly ConcurrentDictionary<string, (EntityPosUpdateRes, ZoMessage)> predictCache = new();
    public static readonly ConcurrentDictionary<string, (ZoMessage, Vector3, Vector3)> serverCache2 = new();
    public static readonly ConcurrentDictionary<string, (ZoMessage, Vector3, Vector3)> predictCache2 = new();
    public static readonly Queue<(string, Vector3, Vector3)> serverCache3 = new();
    public static readonly Queue<(string, Vector3, Vector3)> predictCache3 = new();
}
