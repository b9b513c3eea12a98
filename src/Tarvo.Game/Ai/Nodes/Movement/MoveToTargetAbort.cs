namespace ZoServer.Ai;

/// <summary>Fires while the entity is more than a step from the target unit's centre.</summary>
[MessagePackObject]
public sealed class MoveToTargetAbort : EntityAbort
{
    [Key(6)]
    public Int2 TargetUnit;

    [Key(7)]
    public Vector3 TargetPos;

    public MoveToTargetAbort()
    {
    }

    public MoveToTargetAbort(Int2 targetUnit)
    {
        TargetUnit = targetUnit;
        TargetPos = HexMath.CenterOf(targetUnit);
    }

    public override (BTStatus Status, bool Fired) Abort() =>
        StopIf(this.CheckInit() && HexMath.Distance(Self.position, TargetPos) > Self.StepLength(Ctx.FixedDeltaTime));
}
