namespace ZoBackend.ZoBridge;

public static class QueueExtensions
{
    /// <summary>Appends an item and drops the oldest ones beyond <paramref name="maxSize"/>.</summary>
    public static void EnqueueWithLimit<T>(this Queue<T> queue, T item, int maxSize)
    {
        if (maxSize <= 0)
            throw new ArgumentException("最大容量必须大于 0", nameof(maxSize));

        queue.Enqueue(item);
        while (queue.Count > maxSize)
            queue.Dequeue();
    }
}
