namespace ZoServer.Actors;

/// <summary>Adds buffs to an entity; the echo carries all its buff slots.</summary>
[MessagePackObject]
public sealed class ToAnyAddBuff
{
    [Key(0)] public string? EntityUuid;
    [Key(1)] public List<ZoBuff> NewBuffList = [];
    [Key(2)] public Dictionary<string, List<ZoBuff>> AfterSlots = [];
    [Key(3)] public bool IsValid;
    [Key(4)] public float ShowShieldDelay;
}
