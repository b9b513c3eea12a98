/*
 * Checks how concurrent maps are written and read back. Text keys are written in ordinal order, so
 * equal contents give equal bytes whatever the order of insertion. Keys that cannot be ordered
 * still make the round trip, and a null map stays null.
 */
using System.Collections.Concurrent;

namespace Tarvo.Foundation.Tests;

public sealed class MapFormatTests
{
    [Fact]
    public void ConcurrentMapsWithEqualContentsGiveEqualBytes()
    {
        var forwards = new ConcurrentDictionary<string, int>();
        var backwards = new ConcurrentDictionary<string, int>();
        string[] keys = ["b", "a", "B", "c10", "c2"];
        foreach (var key in keys)
            forwards[key] = key.Length;
        foreach (var key in keys.Reverse())
            backwards[key] = key.Length;

        var bytes = ZoSerializer.Serialize(forwards);
        Assert.Equal(bytes, ZoSerializer.Serialize(backwards));

        var read = ZoSerializer.Deserialize<Dictionary<string, int>>(bytes);
        // Ordinal order puts capitals first and compares character by character, so c10 comes
        // before c2.
        Assert.Equal(["B", "a", "b", "c10", "c2"], read.Keys);
        // A concurrent map promises no order of its own, so both sides are sorted before they are
        // compared.
        Assert.Equal(forwards.OrderBy(pair => pair.Key, StringComparer.Ordinal),
            ZoSerializer.Deserialize<ConcurrentDictionary<string, int>>(bytes).OrderBy(pair => pair.Key, StringComparer.Ordinal));
    }

    [Fact]
    public void AMapWhoseKeysHaveNoOrderStillRoundTrips()
    {
        // Vector3 has no order to sort by, so the writer has to manage without sorting.
        var map = new ConcurrentDictionary<Vector3, string> { [Vector3.One] = "one", [Vector3.Zero] = "zero" };

        var read = ZoSerializer.Deserialize<ConcurrentDictionary<Vector3, string>>(ZoSerializer.Serialize(map));

        Assert.Equal("one", read[Vector3.One]);
        Assert.Equal("zero", read[Vector3.Zero]);
    }

    [Fact]
    public void ANilMapStaysNil() =>
        Assert.Null(ZoSerializer.Deserialize<ConcurrentDictionary<int, int>?>(
            ZoSerializer.Serialize<ConcurrentDictionary<int, int>?>(null)));
}
