namespace ZoCore.Numerics;

/// <summary>Recycles list nodes, so that a queue filled and drained every tick allocates nothing.</summary>
public sealed class IntLinkNodePool(int size)
{
    public Queue<LinkedListNode<int>> IdlePool { get; } =
        new(Enumerable.Range(0, size).Select(_ => new LinkedListNode<int>(0)));

    public HashSet<LinkedListNode<int>> InUsePool { get; } = new(size);

    public LinkedListNode<int> Get()
    {
        var node = IdlePool.TryDequeue(out var idle) ? idle : new LinkedListNode<int>(0);
        InUsePool.Add(node);
        return node;
    }

    /// <summary>Takes back a node that has left its list.</summary>
    public void Return(LinkedListNode<int> node)
    {
        InUsePool.Remove(node);
        IdlePool.Enqueue(node);
    }
}
