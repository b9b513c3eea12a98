namespace ZoServer.Actors;

/// <summary>Sets how much a colonist cares for one kind of work.</summary>
[MessagePackObject]
public struct ToAnyChangeEntityPriority : IEntityReq
{
    [Key(0)] public string? EntityUuid { get; set; }
    [Key(1)] public PoiType PoiType;
    [Key(2)] public int Priority;
    [Key(3)] public bool IsValid;
}
