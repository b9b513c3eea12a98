namespace ZoServer.Ai;

/// <summary>Walks to a unit or, when a place item is named, to a free seat of that item.</summary>
[MessagePackObject]
public sealed class MoveToTargetTask : EntityTask, IBarrierChecker
{
    /// <summary><see cref="Int2.Max"/> while the task has no target.</summary>
    [Key(6)]
    public Int2 TargetUnit = Int2.Max();

    [Key(7)]
    public Vector3 TargetPos;

    [Key(8)]
    public string? PlaceItemUuid;

    /// <summary>Look for another seat when someone else stands on the target.</summary>
    [Key(9)]
    public bool AvoidEntityWhenAdjust = true;

    [Key(10)]
    public bool SendTip;

    private Walker? walker;
    private HashSet<string>? excludeEntities;

    public MoveToTargetTask()
    {
    }

    public MoveToTargetTask(Int2 targetUnit) => Reset(targetUnit);

    private Walker Walker => walker ??= new Walker(this);

    public void Reset(Int2 unit)
    {
        TargetUnit = unit;
        TargetPos = HexMath.CenterOf(unit);
        walker?.DropQueuedWaypoints();
    }

    /// <summary>For the seat search: a seat is free when nobody but this entity stands on it.</summary>
    public bool IsUnitBarrier(Int2 unit) => !Room.IsUnitOperateSeat(unit, excludeEntities ??= [Self.uuid]);

    public override bool ShouldSkip()
    {
        if (!this.CheckInit())
            return true;
        if (TargetUnit == Int2.Max())
        {
            ZoEngineLogger.LogErrorEnqueue("MoveToTargetTask Has No Target");
            return true;
        }

        // Only a team's members load the land they walk into.
        return (string.IsNullOrEmpty(Self.TeamName) && !Room.IsUnitLoaded(TargetUnit)) || IsIntoTargetPos();
    }

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit())
            return SkipStatus();

        // Another creature on the unit sends a walk to a free seat of the machine it goes to; with no machine there is
        // no other seat, and the unit is shared, as a picker shares the unit of a pile with the one who dropped it.
        if (IsIntoTargetPos())
        {
            if (!AvoidEntityWhenAdjust || !Room.IsTakenByOther(TargetUnit, Self) || Room.FindMachine(PlaceItemUuid) is null)
                return TurnIdle();
            AdjustTarget(force: true);
        }

        if (!Walker.Steer(this, static task => task.CalcNextPath()))
            return BTStatus.FAILURE;
        if (Walker.TryStep())
            return BTStatus.RUNNING;

        Reset(HexMath.UnitOf(Self));
        return BTStatus.FAILURE;
    }

    public override void OnReturnStatus(BTStatus status)
    {
        if (status != BTStatus.RUNNING)
            walker?.Stop();
        ExeReturnFunc(status);
    }

    private bool IsIntoTargetPos() => Walker.HasReached(TargetPos);

    private BTStatus TurnIdle()
    {
        Walker.SendMove(TargetPos, AnimState.idle);
        return BTStatus.SUCCESS;
    }

    private bool CalcNextPath()
    {
        AdjustTarget(force: false);
        if (!Walker.CanReach(TargetUnit, SendTip))
            return false;

        var heading = (TargetPos - Self.position) with { Y = 0 };
        if (heading.LengthSquared() == 0)
            Walker.PlanStraightTo(TargetPos);
        else
            Walker.Plan(heading, TargetUnit, TargetPos);
        return true;
    }

    /// <summary>Aims at the place item's seat that is best from where the entity stands now.</summary>
    private void AdjustTarget(bool force)
    {
        if (Room.FindMachine(PlaceItemUuid) is not var (item, machine))
            return;
        if (!force && HexMath.UnitOf(Self) == TargetUnit)
            return;

        Func<Int2, bool>? isFree = AvoidEntityWhenAdjust ? unit => !Room.IsTakenByOther(unit, Self) : null;
        var seat = Seats.Choose(this, item, machine, this, spareTries: 1, isFree);
        if (seat != TargetUnit)
            Reset(seat);
    }
}
