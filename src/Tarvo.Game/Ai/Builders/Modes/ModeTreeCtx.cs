namespace ZoServer.Ai;

/// <summary>What a guard's or a sentry's subtree is built for.</summary>
public sealed class ModeTreeCtx(Entity entity)
{
    public Entity entity { get; } = entity;

    public Int2? SentryCenter { get; init; }

    /// <summary>A place item at the sentry's post, whose seat it takes.</summary>
    public string? SentryUuid { get; init; }

    public string? GuardTarget { get; init; }

    public bool GuardAutoAtk { get; init; }
}
