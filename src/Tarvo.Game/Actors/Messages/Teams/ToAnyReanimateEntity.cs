/*
 * Carries the old and the new entity with their ids in one payload, where the integer keys fix
 * each field's slot on the wire.
 */
namespace ZoServer.Actors;

/// <summary>Revives a dead colonist as a new entity.</summary>
[MessagePackObject]
public sealed class ToAnyReanimateEntity
{
    [Key(0)] public string? GuardEntity;
    [Key(1)] public Entity? OldEntity;
    [Key(2)] public string? TargetTeam;
    [Key(3)] public bool IsValid;
    [Key(4)] public string? NewUuid;
    [Key(5)] public string? OldEntityUuid;
    [Key(6)] public bool IsLastReanimate;
    [Key(7)] public Entity? NewEntity;
    [Key(8)] public string? GraveUuid;
}
