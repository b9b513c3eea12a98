namespace ZoServer.Actors;

/// <summary>Changes an entity's money by a signed amount.</summary>
[MessagePackObject]
public struct ToAnyChangeMoney
{
    [Key(0)] public string? ChangeUuid;
    [Key(1)] public int MoneyChanged;
    [Key(2)] public bool IsValid;
}
