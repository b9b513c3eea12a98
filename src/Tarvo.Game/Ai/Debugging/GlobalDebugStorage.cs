namespace ZoServer.Ai;

/// <summary>Where an entity's actor leaves snapshots of its behaviour tree for a debug view of the client.</summary>
public static class GlobalDebugStorage
{
    /// <summary>Beyond this many waiting snapshots no more are queued.</summary>
    public const int MaxQueued = 9;

    /// <summary>The entity whose tree is watched; none while unset.</summary>
    public static string? SelectedEntityUuid { get; set; }

    public static ConcurrentQueue<ZoViewNode> NodeQueue { get; } = new();

    /// <summary>Queues a snapshot of the watched entity's tree, while the viewer keeps up.</summary>
    public static void Offer(string entityUuid, BTNode? root)
    {
        if (root is null || entityUuid != SelectedEntityUuid || NodeQueue.Count > MaxQueued)
            return;

        NodeQueue.Enqueue(ZoViewNode.Of(root));
    }
}
