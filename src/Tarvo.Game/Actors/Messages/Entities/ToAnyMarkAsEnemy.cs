/*
 * Carries one HateValue and one AddTime for the whole target list; HateValue starts at 101 unless
 * set.
 */
namespace ZoServer.Actors;

/// <summary>Makes an entity hate the targets.</summary>
[MessagePackObject]
public sealed class ToAnyMarkAsEnemy : IEntityReq
{
    [Key(0)] public string? EntityUuid { get; set; }
    [Key(1)] public List<string>? Targets;
    [Key(2)] public bool IsValid;
    [Key(3)] public int HateValue = 101;
    [Key(4)] public long AddTime;
}
