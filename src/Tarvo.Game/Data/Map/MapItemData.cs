namespace ZoServer.Data;

/// <summary>One occupant of one unit. A place item that covers several units has one of these on each.</summary>
[MessagePackObject]
public sealed class MapItemData
{
    [Key(0)] public MapItemType itemType;
    [Key(1), AllowNull] public string template;

    /// <summary>The record's uuid; on the further units of a large place item, its template's.</summary>
    [Key(2), AllowNull] public string dataUuid;
    [Key(3)] public Vector3 position;
    [Key(4)] public Vector3 scale = Vector3.One;
    [Key(5)] public Vector3 rotation;

    /// <summary>The unit that it is filed under.</summary>
    [Key(7)] public Int3 srcUnit;

    /// <summary>The place item whose unit this is; null for an entity.</summary>
    [Key(8)] public string? MasterUuid;
    [Key(9)] public Int2 MasterUnit;
    [Key(10)] public bool IsAllowCrossChunk;

    /// <summary>The client's id of the scene object that shows it.</summary>
    [IgnoreMember, PlainJsonIgnore] public int transformId;

    public string GetMasterUuid() => MasterUuid ?? dataUuid;

    public bool IsMaster() => srcUnit.xz().EqualTo(MasterUnit);

    public bool IsTemplate() => template == dataUuid;
}
