/*
 * Puts a repeated load on the garbage collector and measures it without a window. Run adds the
 * component to a freshly reset stage, steps the frames itself and compares the allocation counter
 * before and after, while Frame does the rebuilding. Run then prints a short walk through
 * HashQueueTest, and its exit code judges the linked list alone.
 */
using Tarvo.Engine;

namespace Tarvo.DevTools;

/// <summary>Makes garbage on purpose: every 30th frame it rebuilds a large linked list.</summary>
public sealed class GCTest : Component
{
    public HashQueueTest<int, int> queue = new();
    public Dictionary<int, int> dict = new();
    public LinkedList<int> link = new();
    public int count = 10_000;

    /// <summary>Steps 90 frames headless, then shows the list and the hash queue at work.</summary>
    public static int Run(TextWriter output)
    {
        Stage.Reset();
        var test = new SceneObject("GCTest").Add<GCTest>();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var frame = 0; frame < 90; frame++)
            Stage.Step(1f / 60);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        output.WriteLine($"After {Stage.FrameCount} frames: {test.link.Count} nodes, first {test.link.First?.Value}, last {test.link.Last?.Value}; {allocated / 1024} KiB allocated");

        var hash = new HashQueueTest<int, string>();
        hash.AddLast(1, "a");
        hash.AddFirst(2, "b");
        output.WriteLine($"AddLast(1, a), AddFirst(2, b): order {string.Join(", ", hash)}; first {hash.GetFirst()}; last {hash.GetLast()}");
        hash.Set(1, "c");
        output.WriteLine($"Set(1, c): order {string.Join(", ", hash)}; Get(1) = {hash.Get(1)}");
        hash.Clear();
        output.WriteLine($"Cleared: RemoveFirst {hash.RemoveFirst()?.ToString() ?? "none"}, RemoveLast {hash.RemoveLast()?.ToString() ?? "none"}");
        Stage.Reset();
        // Every number goes in at the head, so a complete rebuild ends with count - 1 first and 0
        // last: 9999 and 0 for 10,000 nodes.
        return test.link.Count == test.count && test.link.First?.Value == test.count - 1 ? 0 : 1;
    }

    protected override void Frame()
    {
        if (Stage.FrameCount % 30 != 0)
            return;

        link.Clear();
        for (var i = 0; i < count; i++)
            link.AddFirst(i);
    }
}
