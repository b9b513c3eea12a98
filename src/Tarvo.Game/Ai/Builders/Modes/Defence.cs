namespace ZoServer.Ai;

/// <summary>
/// The fighting half of the guard and sentry modes: a subtree that finds an enemy in the territory and attacks it,
/// and the guard that calls the entity away from its peaceful branch when one appears.
/// </summary>
internal sealed record Defence(BTNode Attack, DetectEnemyAbort Alarm)
{
    private const int DetectRange = 30;
    private const float TerritoryRadiusSquared = 60 * 60;
    private const string AreaSkill = "AoeCastAttack";

    /// <summary>The territory moves with <paramref name="guarded"/> if one is named, else lies at the centre.</summary>
    public static Defence? Build(Entity entity, string? guarded, Vector3 center)
    {
        // The entity itself stands in for the target until the detecting task finds a real one.
        var attack = MoveToAttackBuilder.BuildTask(new(entity.uuid, entity.uuid, ShouldGiveUpWhenTooFar: true));
        if (attack?.GetAllNodes() is not [_, _, MoveToAttackAbort chase, FollowEntityTask follow, NormalSkill strike])
        {
            ZoEngineLogger.LogErrorEnqueue(
                $"Cannot Build MoveToAttack Node When Init SentryModeTree For {entity.entityType} {entity.uuid}");
            return null;
        }

        (chase.GuardEntity, chase.TerritoryCenter) = (guarded, center);
        chase.FromCenterRangeSquare = TerritoryRadiusSquared;
        var detect = new DetectEnemyTask(chase.uuid, follow.uuid, strike.uuid, DetectRange)
        {
            GuardEntity = guarded,
            TerritoryCenter = center,
            FromCenterRangeSquare = TerritoryRadiusSquared,
        };
        attack.children.Insert(0, detect.For(entity.uuid));
        attack.Reset();

        var alarm = new DetectEnemyAbort
        {
            GuardEntity = guarded,
            TerritoryCenter = center,
            FromCenterRangeSquare = TerritoryRadiusSquared,
        };
        return new Defence(WithAreaSkill(attack, entity), alarm.For(entity.uuid));
    }

    private static BTNode WithAreaSkill(BTNode attack, Entity entity)
    {
        if (entity.SkillProps?.ContainsKey(AreaSkill) != true)
            return attack;

        var cast = new AoeCastSkill().For(entity.uuid);
        return new EnergySkillSeq { children = [attack, cast], NormalUuid = attack.uuid, BigSkillUuid = cast.uuid }
            .For(entity.uuid);
    }
}
