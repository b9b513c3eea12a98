namespace ZoServer.Ai;

/// <summary>
/// The legs of a walking task: its waypoints, the way out when it is stuck, and the step that it sends the world
/// each tick. Nothing here is saved; a loaded walk plans again.
/// </summary>
internal sealed class Walker(EntityTask task)
{
    private const int WidestBuilding = 5;

    private readonly Queue<Vector3> waypoints = new();
    private readonly StuckWatch stuckWatch = new();
    private RoutePlanner? planner;
    private Vector3? waypoint;
    private bool isStuck;
    private bool hasEscaped;
    private int lastFrame;

    private Entity Self => task.Self;

    private float StepLength => Self.StepLength(task.Ctx.FixedDeltaTime);

    /// <summary>Arrived means within one step, measured over the ground.</summary>
    public bool HasReached(Vector3 goal) => HexMath.Distance(Self.position, goal) <= StepLength;

    public void DropQueuedWaypoints() => waypoints.Clear();

    /// <summary>Makes the next step plan anew.</summary>
    public void DropRoute()
    {
        waypoints.Clear();
        waypoint = null;
    }

    /// <summary>Ends the walk, so that the next one doesn't first head for a waypoint of this one.</summary>
    public void Stop()
    {
        DropRoute();
        stuckWatch.Clear();
        isStuck = hasEscaped = false;
    }

    /// <summary>
    /// Settles which waypoint this tick's step heads for; false when there is no way on.
    /// <paramref name="plan"/> is asked only when the route has run out, and answers whether a way exists.
    /// </summary>
    public bool Steer<TTask>(TTask owner, Func<TTask, bool> plan)
    {
        // An aborted task is not told; a gap between its steps is the only sign that the entity has been elsewhere.
        if (task.Ctx.FrameCount > lastFrame + 1)
            Stop();
        lastFrame = task.Ctx.FrameCount;

        var needsWaypoint = waypoint is not { } current || HasReached(current);
        if (isStuck || (needsWaypoint && (waypoint is null || waypoints.Count == 0)))
        {
            waypoints.Clear();
            var isWalledIn = task.Room.AreaMgr.IsInFillArea(HexMath.UnitOf(Self));
            if (!(isWalledIn ? PlanWayOutOfWall() : isStuck ? PlanEscape() : plan(owner)))
                return false;

            ShowRoute();
            needsWaypoint = true;
        }

        if (needsWaypoint)
            waypoint = waypoints.TryDequeue(out var next) ? next : null;
        isStuck = stuckWatch.IsStuck(Self.position, StepLength);
        return waypoint is not null;
    }

    /// <summary>Whether the walls leave a way to the unit; if not, tells the team when asked to.</summary>
    public bool CanReach(Int2 target, bool sendTip)
    {
        if (task.Room.AreaMgr.IsExistPath(target, HexMath.UnitOf(Self)))
            return true;

        if (sendTip)
            task.TipTeam(Self.Name + GlobalCfg.GetText("找不到路"));
        return false;
    }

    public void PlanStraightTo(Vector3 targetPos) => waypoints.Enqueue(targetPos);

    public void Plan(Vector3 heading, Int2 targetUnit, Vector3 targetPos)
    {
        planner ??= new RoutePlanner(task.Room.AreaMgr);
        planner.Plan(Self.position, Vector3.Normalize(heading), targetUnit, targetPos, hasEscaped, waypoints);
        hasEscaped = false;
    }

    /// <summary>Sends one step toward the waypoint; false instead if it would leave the loaded land.</summary>
    public bool TryStep(bool keepRunning = false)
    {
        var heading = (waypoint ?? Self.position) - Self.position;
        var move = IEntityNodeExt.MoveOneStep(Self, heading, task.Ctx.FixedDeltaTime);
        if (task.Room.IsUnitFill(move.Pos).HasFlag(UnitState.UNLOADED))
            return false;

        SendMove(move.Pos, keepRunning ? AnimState.run : move.AnimState);
        return true;
    }

    public void SendMove(Vector3 position, AnimState anim) => task.Ctx.SendToWorld(
        ZoMessageType.IN_SERVER_UPDATE_ENTITY_POS,
        new ToClientEntitySimpleMove
        {
            Pos = position,
            EntityUuid = Self.uuid,
            AnimState = anim,
            CtrlState = Self.ControlState,
        });

    private bool PlanEscape()
    {
        Int2? blockedWay = waypoint is { } current ? HexMath.UnitAt(current) : null;
        var neighbours = ZoTools.DefaultNeighborGetter.Around(HexMath.UnitOf(Self), 1);
        return EscapeToFirstFree(neighbours.Where(unit => unit != blockedWay));
    }

    /// <summary>
    /// No path leads from a wall's unit, yet an entity gets there: pushed into its passable corner, or standing on
    /// a building site as it is finished.
    /// </summary>
    private bool PlanWayOutOfWall() => EscapeToFirstFree(ZoTools.DefaultNeighborGetter
        .AroundFill(HexMath.UnitOf(Self), WidestBuilding, 1)
        .OrderBy(unit => HexMath.Distance(Self.position, HexMath.CenterOf(unit))));

    private bool EscapeToFirstFree(IEnumerable<Int2> units)
    {
        foreach (var unit in units.Where(unit => !task.Room.IsUnitBarrier(unit)))
        {
            // The way out gets a fresh watch, or the standstill just noticed would call it off after one step.
            stuckWatch.Clear();
            hasEscaped = true;
            waypoints.Enqueue(HexMath.CenterOf(unit));
            return true;
        }

        return false;
    }

    private void ShowRoute()
    {
        if (task.Ctx.NetActorUuid is { Length: > 0 } connection)
            task.Ctx.Caller.SendTo(connection, waypoints.ToList(), ZoMessageType.TO_CLIENT_DISPLAY_PATH, null, true);
    }
}
