namespace ZoServer.Actors;

/// <summary>Hires a villager for a price.</summary>
[MessagePackObject]
public sealed class ToAnyHireMember : IEntityReq
{
    [Key(0)] public string? EntityUuid { get; set; }
    [Key(1)] public int HirePrice;
    [Key(2)] public string? HireBossUuid;
    [Key(3)] public bool IsValid;

    /// <summary>The reason shown when hiring fails.</summary>
    [Key(5)] public string? Info;

    [Key(6)] public bool Success;
    [Key(7)] public string? HireTeam;
}
