namespace ZoServer.Actors;

/// <summary>Puts a stack into an equipment slot; the echo carries all slots.</summary>
[MessagePackObject]
public struct ToAnyEquipItem : IEntityReq
{
    [Key(0)] public string? EquipStackUuid;
    [Key(1)] public EquipSlot EquipSlot;
    [Key(3)] public string? EntityUuid { get; set; }
    [Key(4)] public bool Valid;
    [Key(5)] public Dictionary<string, string?>? Slots;
}
