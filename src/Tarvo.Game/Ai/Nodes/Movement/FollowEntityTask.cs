namespace ZoServer.Ai;

/// <summary>Walks to a free unit beside another entity, aiming anew as that entity moves.</summary>
[MessagePackObject]
public sealed class FollowEntityTask : EntityTask
{
    private const int MaxRing = 9;
    private const float NearEnoughToGoStraightSquared = 0.5f;

    [Key(6)]
    public Int2 TargetUnit = Int2.Max();

    [Key(7)]
    public Vector3 TargetPos;

    /// <summary>Keep a unit's gap to the followed entity and to other followers.</summary>
    [Key(8)]
    public bool AvoidClustering;

    /// <summary>None once the task has given up following.</summary>
    [Key(9)]
    public string? TargetEntityUuid;

    [Key(10)]
    public bool SendTip;

    private Walker? walker;

    public FollowEntityTask()
    {
    }

    public FollowEntityTask(string? targetEntityUuid, bool avoidClustering)
    {
        Reset(Int2.Max(), targetEntityUuid);
        AvoidClustering = avoidClustering;
    }

    private Walker Walker => walker ??= new Walker(this);

    public void Reset(Int2 unit, string? targetEntityUuid)
    {
        AimAt(unit);
        TargetEntityUuid = targetEntityUuid;
        walker?.DropQueuedWaypoints();
    }

    public override bool ShouldSkip()
    {
        if (!this.CheckInit())
            return true;
        if (TargetUnit == Int2.Max() && TargetEntityUuid is null)
        {
            ZoEngineLogger.LogErrorEnqueue("MoveToTargetTask Has No Target");
            return true;
        }

        UpdateTargetEntity();
        var hasArrived = Walker.HasReached(TargetPos);
        ResetData();
        return hasArrived;
    }

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit())
            return SkipStatus();
        if (FindFollowed() is not { } followed)
            return BTStatus.FAILURE;

        // The follower of someone who isn't idle keeps its stride, or it would stutter between run and idle.
        var keepRunning = followed.State != AnimState.idle;
        if (HasCaughtUp())
        {
            Walker.SendMove(TargetPos, keepRunning ? AnimState.run : AnimState.idle);
            return BTStatus.SUCCESS;
        }

        if (TargetUnit != Int2.Max() && Room.IsTakenByOther(TargetUnit, Self))
            Walker.DropRoute();
        if (!Walker.Steer(this, static task => task.CalcNextPath()))
            return BTStatus.FAILURE;
        if (Walker.TryStep(keepRunning))
            return BTStatus.RUNNING;

        Reset(HexMath.UnitOf(Self), null);
        return BTStatus.FAILURE;
    }

    public override void OnReturnStatus(BTStatus status)
    {
        ExeReturnFunc(status);
        var endsRunning = EndsRunning(status);
        if (endsRunning)
            SendAnim(AnimState.idle, Self.weaponUuid);
        if (endsRunning || BeginsRunning(status))
            ResetData();
        if (status != BTStatus.RUNNING)
            walker?.Stop();
    }

    private Entity? FindFollowed() =>
        Room.FindEntity(TargetEntityUuid) is { IsDead: false, IsOnline: true } followed ? followed : null;

    private bool HasCaughtUp()
    {
        if (!Walker.HasReached(TargetPos))
            return false;

        UpdateTargetEntity();
        return Walker.HasReached(TargetPos);
    }

    private bool CalcNextPath()
    {
        UpdateTargetEntity();
        if (!Walker.CanReach(TargetUnit, SendTip))
            return false;

        var heading = TargetPos - Self.position;
        if (heading.LengthSquared() < NearEnoughToGoStraightSquared)
            Walker.PlanStraightTo(TargetPos);
        else
            Walker.Plan(heading, TargetUnit, TargetPos);
        return true;
    }

    private void UpdateTargetEntity()
    {
        if (FindFollowed() is { } followed)
            AimAt(CalcNearestAround(HexMath.UnitOf(followed), HexMath.UnitOf(Self)));
        else if (TargetEntityUuid is not null)
            Reset(HexMath.UnitOf(Self), null);
    }

    /// <summary>The free unit nearest to the follower in the innermost ring that has one; else the centre.</summary>
    private Int2 CalcNearestAround(Int2 center, Int2 follower)
    {
        var spacing = AvoidClustering ? 2 : 1;
        for (var radius = spacing; radius <= MaxRing; radius += spacing)
        {
            if (NearestInRing(center, radius, follower) is { } unit)
                return unit;
        }

        return center;
    }

    private Int2? NearestInRing(Int2 center, int radius, Int2 follower)
    {
        Int2? best = null;
        var bestDistance = int.MaxValue;
        foreach (var (index, unit) in ZoTools.DefaultNeighborGetter.Around(center, radius).Index())
        {
            var distance = (unit - follower).LengthSquared();
            if ((AvoidClustering && index % 2 == 0) || distance >= bestDistance)
                continue;
            if (!Room.IsTakenByOther(unit, Self) && Room.AreaMgr.IsExistPath(center, unit))
                (best, bestDistance) = (unit, distance);
        }

        return best;
    }

    private void AimAt(Int2 unit)
    {
        TargetUnit = unit;
        TargetPos = HexMath.CenterOf(unit);
    }

    /// <summary>
    /// Forgets the aim but not whom to follow, so that the next step aims anew. A task that has given up following
    /// keeps the unit where it gave up: with nobody to aim at anew, it would otherwise read as one built without any
    /// target, while it is only over (arrived there, or failing for want of someone to follow).
    /// </summary>
    private void ResetData()
    {
        walker?.DropRoute();
        LastStatus = BTStatus.NONE;
        if (TargetEntityUuid is not null)
            AimAt(Int2.Max());
    }
}
