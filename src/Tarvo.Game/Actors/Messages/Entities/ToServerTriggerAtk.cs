namespace ZoServer.Actors;

/// <summary>A projectile reached its targets.</summary>
[MessagePackObject]
public sealed class ToServerTriggerAtk
{
    [Key(0)] public string? AtkSource;
    [Key(1)] public List<string>? AtkTargets;
    [Key(2)] public bool IsValid;
}
