namespace ZoServer.World;

/// <summary>A region that one group of walls cuts off from open land. Other groups' walls may stand in it.</summary>
[MessagePackObject]
public sealed class CloseArea : IArea
{
    [Key(0)] public long Id { get; set; }

    /// <summary>The group in which the region arose; a merge moves the region without changing this.</summary>
    [Key(1)] public long FillAreaId { get; set; }

    [Key(2), MessagePackFormatter(typeof(UnitSetFormatter))]
    public Dictionary<int, bool> Units { get; set; } = [];

    [Key(3), MessagePackFormatter(typeof(UnitSetFormatter))]
    public Dictionary<int, bool> Outlines { get; set; } = [];

    [Key(4)] public (Int2 xyMin, Int2 xyMax) Bbox { get; set; }
    [IgnoreMember] public INeighborGetter? neighborGetter { get; set; }

    public void AddUnit(Int2 unit) => this.DefaultAddUnit(unit);

    public void DelUnit(Int2 unit) => this.DefaultDelUnit(unit);
}
