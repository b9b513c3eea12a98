namespace ZoServer.Rules;

/// <summary>Ends a chase: skips it once the target is in range, stops it when the target is lost.</summary>
[MessagePackObject]
public sealed class MoveToAttackAbort : EntityAbort, IHasTerritory
{
    [Key(6)]
    public string? SpecifyEntity;

    [Key(7)]
    public bool ShouldGiveUpWhenTooFar;

    public MoveToAttackAbort()
    {
    }

    public MoveToAttackAbort(string? specifyEntity, bool shouldGiveUpWhenTooFar)
    {
        SpecifyEntity = specifyEntity;
        ShouldGiveUpWhenTooFar = shouldGiveUpWhenTooFar;
    }

    [Key(8)]
    public float FromCenterRangeSquare { get; set; } = Territory.None;

    [Key(9)]
    public Vector3 TerritoryCenter { get; set; }

    [Key(10)]
    public string? GuardEntity { get; set; }

    public override (BTStatus Status, bool Fired) Abort()
    {
        if (!this.CheckInit())
            return DontAbort;
        if (Room.FindEntity(SpecifyEntity) is not { IsDead: false } target)
            return StopAbort();

        var distanceSquare = Territory.GroundDistanceSquare(Self.position, target.position);
        if (IsInRange(target, MathF.Sqrt(distanceSquare)))
            return SkipAbort();
        if (ShouldGiveUpWhenTooFar && distanceSquare > DetectEnemyAbort.MaxDetectRangeSquare)
            return StopAbort();
        return StopIf(FromCenterRangeSquare > 0 && (this.HasLostGuardEntity() || !this.Covers(target)));
    }

    // A unit to spare, so that the target is still in range when the attack begins.
    private bool IsInRange(Entity target, float distance) =>
        distance == 0
        || (distance + 1 < Self.GetAttackRange()
            && !NormalSkill.IsBarrierBetween(Room, Self.position, target.position));
}
