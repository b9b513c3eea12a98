/*
 * Checks a keyed queue that keeps its order, starting each test from the keys 3, 1, 2, since xUnit
 * runs the constructor anew for every test.
 */
namespace Tarvo.Foundation.Tests;

public class HashQueueTests
{
    private readonly HashQueue<string> _queue = new(2);

    public HashQueueTests()
    {
        _queue.AddLast(1, "a");
        _queue.AddLast(2, "b");
        _queue.AddFirst(3, "c");
    }

    [Fact]
    public void KeysKeepTheirPlaces()
    {
        Assert.Equal([3, 1, 2], _queue);
        Assert.Equal((1, "a"), _queue.Remove(1));
        Assert.Null(_queue.Remove(1));
        // Set changes the value where the key stands, and the failed AddFirst leaves the queue as
        // it was.
        _queue.Set(3, "d");
        Assert.Throws<ArgumentException>(() => _queue.AddFirst(2, "e"));
        Assert.Equal(["d", "b"], _queue.Values);
        Assert.Equal((2, "b"), _queue.RemoveLast());
    }

    [Fact]
    public void ClearedNodesAreUsedAgain()
    {
        // The nodes are noted before Clear, while content still holds them.
        var nodes = _queue.content.Values.Select(entry => entry.Node).ToArray();
        _queue.Clear();
        Assert.Null(_queue.GetFirst());
        _queue.AddLast(9, "z");
        Assert.Contains(_queue.content[9].Node, nodes);
    }

    [Fact]
    public void AChangeFailsTheWalk() => Assert.Throws<InvalidOperationException>(() =>
    {
        foreach (var key in _queue)
            _queue.Remove(key);
    });
}
