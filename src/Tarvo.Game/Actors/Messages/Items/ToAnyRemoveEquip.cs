namespace ZoServer.Actors;

/// <summary>Empties an equipment slot; the echo carries all slots.</summary>
[MessagePackObject]
public struct ToAnyRemoveEquip : IEntityReq
{
    [Key(0)] public EquipSlot Slot;
    [Key(1)] public string? EntityUuid { get; set; }
    [Key(3)] public bool Valid;
    [Key(4)] public Dictionary<string, string?>? Slots;
}
