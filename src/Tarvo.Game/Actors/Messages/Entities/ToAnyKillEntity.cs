/*
 * Reports a death as a MessagePack array whose positions follow the integer keys.
 */
namespace ZoServer.Actors;

/// <summary>An entity died.</summary>
[MessagePackObject]
public struct ToAnyKillEntity
{
    [Key(0)] public string? Killer;
    [Key(1)] public string? Target;
    [Key(2)] public bool IsValid;
    [Key(3)] public bool IsLastTeamMember;
}
