namespace ZoServer.Data;

/// <summary>A saved square of the map: its terrain, and every entity and place item that stands in it.</summary>
[MessagePackObject]
public sealed class ChunkData : IntJson
{
    [Key(0)] public int x;
    [Key(1)] public int z;

    /// <summary>The occupied units, by packed unit key. The generator makes it, and both grids.</summary>
    [Key(3), AllowNull, MessagePackFormatter(typeof(ConcurrentMapFormatter<int, MapUnitData>))]
    public ConcurrentDictionary<int, MapUnitData> units;

    /// <summary>The packed chunk key.</summary>
    [Key(4)] public int uuid { get; set; }
    [Key(5)] public string? templateUuid;

    [Key(7), MessagePackFormatter(typeof(SnapshotMapFormatter<string, Entity>))]
    public SnapshotMap<string, Entity> entities = new();

    /// <summary>The place items whose master unit lies here.</summary>
    [Key(8), MessagePackFormatter(typeof(ConcurrentMapFormatter<string, PlaceItem>))]
    public ConcurrentDictionary<string, PlaceItem> placeItems = new();

    [Key(10)] public DataFileState FileState { get; set; }
    [Key(11)] public long DataId;

    /// <summary>The ground id of each unit, by its x and z offsets in the chunk.</summary>
    [Key(12), AllowNull] public int[,] baseUnits;
    [Key(15), AllowNull] public int[,] biomeUnits;

    /// <summary>
    /// The keys of the units that hold an entity, for the walks that look for entities among the occupants. Made
    /// from <see cref="units"/> when first asked for, and kept by the world as its occupants come and go.
    /// </summary>
    [IgnoreMember, PlainJsonIgnore] internal HashSet<int>? EntityUnits;

    /// <summary>The chunk's coordinates.</summary>
    public Int3 Unit() => new(x, 0, z);
}
