using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace ZoCore.Data;

/// <summary>A map in insertion order that any thread may read or walk, without a lock, while it changes.</summary>
/// <remarks>A walk leaves out what was added after it began, so it ends whatever its consumer does.</remarks>
internal sealed class ConcurrentOrderedMap<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
    where TValue : class
{
    private readonly ConcurrentDictionary<TKey, Node> _nodes = new();
    private readonly Lock _writeGate = new();
    private volatile Node? _first;
    private Node? _last;
    private long _additions;
    private volatile int _count;

    public int Count => _count;

    public bool TryGetValue(TKey key, [NotNullWhen(true)] out TValue? value)
    {
        value = _nodes.TryGetValue(key, out var node) ? node.Value : null;
        return value is not null;
    }

    /// <summary>Stores a value; a key that is present keeps its place, and its value unless told to replace.</summary>
    public bool Put(TKey key, TValue value, bool replace)
    {
        lock (_writeGate)
        {
            if (!_nodes.TryGetValue(key, out var present))
                Append(new Node(key, value, Interlocked.Increment(ref _additions)));
            else if (replace)
                present.Value = value;
            return present is null || replace;
        }
    }

    public bool Remove(TKey key)
    {
        lock (_writeGate)
        {
            if (!_nodes.TryRemove(key, out var node))
                return false;

            Unlink(node);
            return true;
        }
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        var newest = Interlocked.Read(ref _additions);
        for (var node = _first; node is not null && node.Sequence <= newest; node = node.Next)
        {
            if (node.Value is { } value)
                yield return KeyValuePair.Create(node.Key, value);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Append(Node node)
    {
        _nodes[node.Key] = node;
        node.Previous = _last;
        if (_last is null)
            _first = node;
        else
            _last.Next = node;
        _last = node;
        _count++;
    }

    // The node keeps its own forward link, for a walk that stands on it.
    private void Unlink(Node node)
    {
        node.Value = null;
        if (node.Previous is null)
            _first = node.Next;
        else
            node.Previous.Next = node.Next;

        if (node.Next is { } next)
            next.Previous = node.Previous;
        else
            _last = node.Previous;
        _count--;
    }

    private sealed class Node(TKey key, TValue value, long sequence)
    {
        public readonly TKey Key = key;
        public readonly long Sequence = sequence;
        public volatile TValue? Value = value;
        public volatile Node? Next;
        public Node? Previous;
    }
}
