namespace ZoServer.World;

/// <summary>A fill area: a group of walls that touch, with the regions that it encloses on its own.</summary>
[MessagePackObject]
public sealed class Area : IArea
{
    [Key(0)] public long Id { get; set; }

    [Key(1), MessagePackFormatter(typeof(UnitSetFormatter))]
    public Dictionary<int, bool> Units { get; set; } = [];

    [Key(2)] public (Int2 xyMin, Int2 xyMax) Bbox { get; set; }

    [Key(3), MessagePackFormatter(typeof(UnitSetFormatter))]
    public Dictionary<int, bool> Outlines { get; set; } = [];

    [Key(4)] public Dictionary<long, CloseArea> CloseAreas { get; set; } = [];
    [IgnoreMember] public INeighborGetter? neighborGetter { get; set; }

    public void AddUnit(Int2 unit) => this.DefaultAddUnit(unit);

    public void DelUnit(Int2 unit) => this.DefaultDelUnit(unit);

    /// <summary>
    /// The gaps around a unit: for each run of this group's walls in its ring, the free neighbour that follows.
    /// Only the regions at these gaps can change when the unit does.
    /// </summary>
    internal List<(Int2 Wall, Int2 Free)> GapsAround(Int2 unit)
    {
        Int2[] ring = [.. this.Ring(unit)];
        var gaps = new List<(Int2, Int2)>();
        for (int i = 0; i < ring.Length; i++)
        {
            var next = ring[(i + 1) % ring.Length];
            if (this.Contains(ring[i]) && !this.Contains(next))
                gaps.Add((ring[i], next));
        }

        return gaps;
    }
}
