namespace ZoServer.Rules;

/// <summary>A combat node that keeps to a circle around a fixed point or around a guarded entity.</summary>
internal interface IHasTerritory : IEntityNode
{
    /// <summary>The circle's radius, squared; 0 or less for no territory.</summary>
    float FromCenterRangeSquare { get; }

    Vector3 TerritoryCenter { get; set; }

    string? GuardEntity { get; }
}

internal static class Territory
{
    public const float None = -1;

    public static bool HasLostGuardEntity(this IHasTerritory node) =>
        node.GuardEntity is not null && node.CtxRef?.DataMgr.FindEntity(node.GuardEntity) is null;

    /// <summary>Whether an entity stands inside the circle, which moves along with the guarded entity.</summary>
    public static bool Covers(this IHasTerritory node, Entity entity)
    {
        if (node.CtxRef?.DataMgr.FindEntity(node.GuardEntity) is { } guarded)
            node.TerritoryCenter = guarded.position;
        return GroundDistanceSquare(entity.position, node.TerritoryCenter) <= node.FromCenterRangeSquare;
    }

    /// <summary>The nearest enemy in sight within the range and, if there is one, the territory.</summary>
    public static Entity? DetectEnemy(this IHasTerritory node, int range)
    {
        if (node is not { CtxRef.DataMgr: var room, EntityRef: { } self })
            return null;

        Func<Entity, bool>? selector = node.FromCenterRangeSquare > 0 ? node.Covers : null;
        return room.FindEntity(NormalSkill.GetRemoteTargetUuid(room, self.uuid, null, range * range, selector));
    }

    public static float GroundDistanceSquare(Vector3 a, Vector3 b) => ((a - b) with { Y = 0 }).LengthSquared();
}
