namespace ZoServer.Data;

/// <summary>The occupants of one unit.</summary>
[MessagePackObject]
public sealed class MapUnitData
{
    /// <summary>By master uuid.</summary>
    [Key(0), MessagePackFormatter(typeof(SnapshotMapFormatter<string, AddData>))]
    public SnapshotMap<string, AddData> add = new();

    [Key(2)] public Int2 unit;
}

/// <summary>An occupant and when it arrived, in UTC milliseconds.</summary>
[MessagePackObject]
public sealed class AddData
{
    [Key(0), AllowNull] public MapItemData data;
    [Key(1)] public long time;
}

/// <summary>When an occupant left.</summary>
[MessagePackObject]
public sealed class DelData
{
    [Key(0)] public long time;
}
