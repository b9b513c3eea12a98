namespace ZoServer.Rules;

// Whom an attack goes for. These only read, and the client asks them of its own copy of the world too.
public sealed partial class NormalSkill
{
    private const int MeleeSearchRadius = 4;
    private const int SplashRadius = 2;

    /// <summary>The entities of the last look-out on this thread, kept for the next: server and client ask.</summary>
    [ThreadStatic]
    private static List<Entity>? s_Around;

    public static string? GetAttackTarget(
        ReadOnlyRoomDataMgr dataMgr, string selfUuid, string? specifyTarget = null, float rangeSquare = -1,
        Func<Entity, bool>? entitySelector = null) =>
        dataMgr.FindEntity(selfUuid) is { } self && StrikesInMelee(self)
            ? GetMeleeTarget(dataMgr, selfUuid, specifyTarget)
            : GetRemoteTargetUuid(dataMgr, selfUuid, specifyTarget, rangeSquare, entitySelector);

    /// <summary>The first enemy in reach, not the nearest, and walls do not matter.</summary>
    public static string? GetMeleeTarget(ReadOnlyRoomDataMgr dataMgr, string selfUuid, string? specifyTarget = null) =>
        dataMgr.FindEntity(selfUuid) is { } self
            ? EnemiesInReach(dataMgr, self, around: self, MeleeSearchRadius)
                .FirstOrDefault(enemy => specifyTarget is null || enemy.uuid == specifyTarget)?.uuid
            : null;

    /// <summary>The nearest enemy in sight; a negative <paramref name="rangeSquare"/> means the attack range.</summary>
    public static string? GetRemoteTargetUuid(
        ReadOnlyRoomDataMgr dataMgr, string selfUuid, string? specifyTarget = null, float rangeSquare = -1,
        Func<Entity, bool>? entitySelector = null, bool ignoreBarrier = false)
    {
        if (dataMgr.FindEntity(selfUuid) is not { } self)
            return null;

        var nearestSquare = rangeSquare < 0 ? ReachSquare(self) : rangeSquare;
        string? nearest = null;
        var around = s_Around ?? [];
        s_Around = null;
        dataMgr.GatherEntitiesAround(self.position, MathF.Sqrt(nearestSquare) + 1, around);
        foreach (var other in around)
        {
            // Cheapest test first: the ray is cast only for an enemy that would win.
            var distanceSquare = Vector3.DistanceSquared(self.position, other.position);
            if (distanceSquare < nearestSquare
                && (specifyTarget is null || other.uuid == specifyTarget)
                && self.HasEnemy(other)
                && entitySelector?.Invoke(other) != false
                && (ignoreBarrier || !IsBarrierBetween(dataMgr, self.position, other.position)))
                (nearest, nearestSquare) = (other.uuid, distanceSquare);
        }

        s_Around = around;
        return nearest;
    }

    public static bool IsBarrierBetween(ICanCheckRayCast raycastChecker, Vector3 start, Vector3 end) =>
        raycastChecker.RayCast(start, end)
            .Any(occupant => occupant.itemType == MapItemType.Place && PlaceItem.IsCollider(occupant.template));

    /// <summary>The main target and, for a colonist's melee swing, the enemies in reach beside it.</summary>
    public static List<Entity> GetMeleeAtkTargets(Entity atkSource, Entity mainTarget, ReadOnlyRoomDataMgr dataMgr)
    {
        if (atkSource.TeamName is null || atkSource.GetAttackRange() > Entity.MeleeRange)
            return [mainTarget];

        var beside = EnemiesInReach(dataMgr, atkSource, around: mainTarget, SplashRadius);
        return [mainTarget, .. beside.Where(enemy => enemy.uuid != mainTarget.uuid)];
    }

    private static IEnumerable<Entity> EnemiesInReach(
        ReadOnlyRoomDataMgr dataMgr, Entity attacker, Entity around, int radius)
    {
        var reachSquare = ReachSquare(attacker);
        return dataMgr.AroundItemEnumerator(HexMath.UnitOf(around), radius)
            .Where(occupant => occupant.itemType == MapItemType.Entity)
            .Select(occupant => dataMgr.FindEntity(occupant.GetMasterUuid()))
            .OfType<Entity>()
            .Where(other => attacker.HasEnemy(other)
                && Vector3.DistanceSquared(attacker.position, other.position) < reachSquare);
    }

    private static float ReachSquare(Entity attacker)
    {
        var range = attacker.GetAttackRange();
        return range * range;
    }
}
