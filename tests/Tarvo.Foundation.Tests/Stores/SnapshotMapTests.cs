/*
 * Checks a map that keeps insertion order and may be walked while it changes. The first tests pin
 * order and snapshots on one thread, the next two use several threads, and the last ones deal with
 * its MessagePack form. Holder and OldHolder differ only in map type and formatter, so with the
 * same entries their bytes must match.
 */
using System.Collections.Concurrent;

namespace Tarvo.Foundation.Tests;

public sealed class SnapshotMapTests
{
    [Fact]
    public void KeysKeepThePlaceOfTheirFirstAddition()
    {
        var map = new SnapshotMap<string, int> { ["b"] = 1, ["a"] = 2, ["c"] = 3 };

        Assert.False(map.TryAdd("a", 9));
        map["b"] = 4;
        Assert.True(map.TryRemove("a", out var removed));
        Assert.Equal(2, removed);
        Assert.False(map.TryRemove("a", out _));
        Assert.True(map.TryAdd("a", 5));

        // The key b keeps its place through the assignment, while a, removed and added again, goes
        // to the end.
        Assert.Equal([new("b", 4), new("c", 3), new("a", 5)], map.ToArray());
        Assert.Equal(5, map.GetValueOrDefault("a"));
        Assert.False(map.ContainsKey("d"));
        Assert.Throws<KeyNotFoundException>(() => map["d"]);
        map.Clear();
        Assert.True(map.IsEmpty);
    }

    [Fact]
    public void AWalkSeesTheEntriesAsTheyStoodWhenItBegan()
    {
        var map = new SnapshotMap<int, string> { [1] = "one", [2] = "two", [3] = "three" };

        var seen = new List<int>();
        foreach (var (key, _) in map)
        {
            seen.Add(key);
            map.TryRemove(key, out _);
            // Keys 11 to 13 are added during the walk but not reached by it, so the loop ends
            // after three rounds.
            map[key + 10] = "later";
        }

        Assert.Equal([1, 2, 3], seen);
        Assert.Equal([11, 12, 13], map.Keys);
    }

    [Fact]
    public async Task WalksOnOtherThreadsNeverSeeAChangeHalfMade()
    {
        const int Steps = 20_000;
        var map = new SnapshotMap<int, int> { [0] = 0 };
        var torn = 0;
        var done = false;

        var readers = Enumerable.Range(0, 3).Select(_ => Task.Run(() =>
        {
            while (!Volatile.Read(ref done))
            {
                var keys = new List<int>();
                foreach (var (key, value) in map)
                {
                    // Each entry has its key as its value, so a mismatch means that parts of two
                    // entries were seen. Three readers share the counter, hence the interlocked
                    // increment.
                    if (key != value)
                        Interlocked.Increment(ref torn);
                    keys.Add(key);
                }

                // The writer adds the next key, then takes away the one before: one or two neighbours at any moment.
                if (keys.Count is < 1 or > 2 || (keys.Count == 2 && keys[1] != keys[0] + 1))
                    Interlocked.Increment(ref torn);
            }
        })).ToArray();

        for (var step = 1; step <= Steps; step++)
        {
            map[step] = step;
            // Removing comes after adding, so the map is never empty for a reader.
            map.TryRemove(step - 1, out _);
        }

        Volatile.Write(ref done, true);
        await Task.WhenAll(readers);
        Assert.Equal(0, torn);
        Assert.Equal([Steps], map.Keys);
    }

    [Fact]
    public async Task NoChangeIsLostWhenThreadsChangeTheMapAtOnce()
    {
        const int Keys = 300;
        var map = new SnapshotMap<int, int>();

        await Task.WhenAll(Enumerable.Range(0, 4).Select(thread => Task.Run(() =>
        {
            // The threads have ranges of their own, 0 to 299, 300 to 599 and so on, so each call
            // must succeed.
            for (var i = 0; i < Keys; i++)
                Assert.True(map.TryAdd(thread * Keys + i, thread));
            for (var i = 0; i < Keys; i += 2)
                Assert.True(map.TryRemove(thread * Keys + i, out _));
        })));

        // Each thread takes away its 150 even keys, which leaves 4 * 300 / 2 = 600 odd ones.
        Assert.Equal(4 * Keys / 2, map.Count);
        Assert.All(map, entry => Assert.Equal(1, entry.Key % Keys % 2));
    }

    [Fact]
    public void ItWritesTheBytesOfAConcurrentMapWithTheSameEntries()
    {
        string[] keys = ["b", "a", "B", "c10", "c2"];
        var concurrent = new ConcurrentDictionary<string, int>();
        var snapshot = new SnapshotMap<string, int>();
        foreach (var key in keys)
        {
            concurrent[key] = key.Length;
            snapshot[key] = key.Length;
        }

        var bytes = ZoSerializer.Serialize(new Holder { Map = snapshot });
        Assert.Equal(ZoSerializer.Serialize(new OldHolder { Map = concurrent }), bytes);

        var read = ZoSerializer.Deserialize<Holder>(bytes).Map!;
        // Read back, the keys have the sorted order in which they were written, not that of their
        // insertion.
        Assert.Equal(["B", "a", "b", "c10", "c2"], read.Keys);
        Assert.Equal(3, read["c10"]);
        Assert.Null(ZoSerializer.Deserialize<Holder>(ZoSerializer.Serialize(new Holder())).Map);
    }

    /// <summary>
    /// With the extra pair the maps have 4 and 41 entries: a one-byte header suffices for the first
    /// but not for the second.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    public void AKeyThatComesTwiceKeepsItsLastValue(int count)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        writer.WriteArrayHeader(1);
        writer.WriteMapHeader(count + 1);
        for (var i = 0; i < count; i++)
        {
            writer.Write($"k{i}");
            writer.Write(i);
        }

        // The repeated key changes the value, but not the count or the place of k1.
        writer.Write("k1");
        writer.Write(-1);
        // Without Flush the writer's last bytes would not be in the buffer.
        writer.Flush();

        var read = ZoSerializer.Deserialize<Holder>(buffer.WrittenMemory.ToArray()).Map!;
        Assert.Equal(count, read.Count);
        Assert.Equal(-1, read["k1"]);
        Assert.Equal(["k0", "k1", "k2"], read.Keys.Take(3));
    }

    [MessagePackObject]
    public sealed class Holder
    {
        [Key(0), MessagePackFormatter(typeof(SnapshotMapFormatter<string, int>))]
        public SnapshotMap<string, int>? Map { get; set; }
    }

    [MessagePackObject]
    public sealed class OldHolder
    {
        [Key(0), MessagePackFormatter(typeof(ConcurrentMapFormatter<string, int>))]
        public ConcurrentDictionary<string, int>? Map { get; set; }
    }
}
