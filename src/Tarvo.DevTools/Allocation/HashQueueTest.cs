/*
 * Keeps the order of the keys in a linked list and, in a dictionary, each key's value beside its
 * list node. The stored node lets Remove unlink a key from the middle without searching the list.
 * Both collections must hold the same keys, so adding, removing and clearing change the two
 * together.
 */
using System.Collections;

namespace Tarvo.DevTools;

/// <summary>An insertion-ordered map over a plain linked list and dictionary: every add allocates a node.</summary>
public sealed class HashQueueTest<K, V> : IEnumerable<K> where K : notnull
{
    private readonly LinkedList<K> queue = new();
    private readonly Dictionary<K, (V Value, LinkedListNode<K> Node)> content = new();

    public int Count => queue.Count;

    public void Clear()
    {
        queue.Clear();
        content.Clear();
    }

    public bool ContainsKey(K key) => content.ContainsKey(key);

    public V Get(K key) => content[key].Value;

    public (K Key, V Value)? GetFirst() => queue.First is { } first ? (first.Value, content[first.Value].Value) : null;

    public (K Key, V Value)? GetLast() => queue.Last is { } last ? (last.Value, content[last.Value].Value) : null;

    /// <summary>
    /// Reusing the stored node keeps the key's place in the order. The key must be present, as
    /// reading the old entry throws KeyNotFoundException otherwise.
    /// </summary>
    public void Set(K key, V value) => content[key] = (value, content[key].Node);

    /// <summary>A key already present is refused and leaves the queue as it was.</summary>
    public void AddLast(K key, V value) => Add(key, value, queue.AddLast);

    public void AddFirst(K key, V value) => Add(key, value, queue.AddFirst);

    public (K Key, V Value)? Remove(K key)
    {
        if (!content.Remove(key, out var entry))
            return null;

        queue.Remove(entry.Node);
        return (key, entry.Value);
    }

    public (K Key, V Value)? RemoveFirst() => queue.First is { } first ? Remove(first.Value) : null;

    public (K Key, V Value)? RemoveLast() => queue.Last is { } last ? Remove(last.Value) : null;

    public IEnumerator<K> GetEnumerator() => queue.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Add(K key, V value, Func<K, LinkedListNode<K>> link)
    {
        // This test must come before link(key), which already inserts a node; a later refusal
        // would leave the key twice in the list.
        if (content.ContainsKey(key))
            throw new ArgumentException($"The key {key} is already in the queue.", nameof(key));

        content[key] = (value, link(key));
    }
}
