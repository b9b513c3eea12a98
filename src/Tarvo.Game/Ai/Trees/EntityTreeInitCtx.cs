namespace ZoServer.Ai;

/// <summary>What a new tree's skeleton is built for.</summary>
public sealed class EntityTreeInitCtx
{
    public bool AddAutoEat { get; init; }

    public required string EntityUuid { get; init; }
}
