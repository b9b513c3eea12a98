/*
 * Keeps the order of the keys in a linked list, and each key's value and list node in a
 * dictionary, so removal by key needs no walk along the list. Additions pass through Record, which
 * takes a node from the pool; removals pass through Remove, which gives it back. List and
 * dictionary must hold the same keys, so change them together.
 */
using System.Collections;

namespace ZoCore.Numerics;

/// <summary>A map whose int keys also stand in a queue; it enumerates as those keys, head first.</summary>
public sealed class HashQueue<T>(int poolSize) : IEnumerable<int>
{
    private readonly LinkedList<int> _queue = new();
    private readonly Dictionary<int, (T Value, LinkedListNode<int> Node)> _content = new(poolSize);
    private readonly IntLinkNodePool m_Pool = new(poolSize);

    public IReadOnlyDictionary<int, (T Value, LinkedListNode<int> Node)> content => _content;

    public int Count => _queue.Count;

    /// <summary>
    /// Default on an empty queue, which for an int value looks like a stored 0; GetFirst returns
    /// null instead.
    /// </summary>
    public T? FirstValue => _queue.First is { } node ? Get(node.Value) : default;

    public T? LastValue => _queue.Last is { } node ? Get(node.Value) : default;

    public IEnumerable<T> Values => _queue.Select(Get);

    public bool ContainsKey(int key) => _content.ContainsKey(key);

    public T Get(int key) => _content[key].Value;

    /// <summary>Replaces the value of a key that is present; the key keeps its place.</summary>
    public void Set(int key, T value) => _content[key] = (value, _content[key].Node);

    public void AddLast(int key, T value) => _queue.AddLast(Record(key, value));

    public void AddFirst(int key, T value) => _queue.AddFirst(Record(key, value));

    public (int Key, T Value)? Remove(int key)
    {
        if (!_content.Remove(key, out var entry))
            return null;

        _queue.Remove(entry.Node);
        // The node must have left the list first, because the pool may hand it out again and a
        // list rejects a node that still belongs to one.
        m_Pool.Return(entry.Node);
        return (key, entry.Value);
    }

    /// <summary>
    /// Throws on an empty queue, whereas Remove returns null for an absent key.
    /// </summary>
    public (int Key, T Value)? RemoveFirst() => Remove(KeyOf(_queue.First));

    public (int Key, T Value)? RemoveLast() => Remove(KeyOf(_queue.Last));

    public (int Key, T Value)? GetFirst() => _queue.First is { } node ? (node.Value, Get(node.Value)) : null;

    public (int Key, T Value)? GetLast() => _queue.Last is { } node ? (node.Value, Get(node.Value)) : null;

    public void Clear()
    {
        while (Count > 0)
            RemoveFirst();
    }

    public IEnumerator<int> GetEnumerator() => _queue.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static int KeyOf(LinkedListNode<int>? end) =>
        end?.Value ?? throw new InvalidOperationException("The queue is empty.");

    private LinkedListNode<int> Record(int key, T value)
    {
        // Checked before a node is taken, so a duplicate key leaves pool, list and dictionary
        // unchanged.
        if (_content.ContainsKey(key))
            throw new ArgumentException($"The key {key} is already queued.", nameof(key));

        var node = m_Pool.Get();
        node.Value = key;
        _content.Add(key, (value, node));
        return node;
    }
}
