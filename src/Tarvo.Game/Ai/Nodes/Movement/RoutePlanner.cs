namespace ZoServer.Ai;

/// <summary>
/// Plans the next stretch of a walk: a few units of the straight line to the goal, or, when a wall stands on that
/// stretch, a searched way around it.
/// </summary>
internal sealed class RoutePlanner(IAreaMgr areas) : IBarrierChecker
{
    private const float SampleStep = 0.6f;
    private const float MaxLineLength = 10_000;

    /// <summary>The line ends after this many free samples in a row, or at the first free one this far out.</summary>
    private const int FreeSamples = 10;

    private const float FarOut = 30;

    private AstarTask? pathFinder;

    public bool IsUnitBarrier(Int2 unit) => areas.IsInFillArea(unit);

    /// <summary>
    /// The samples can miss a wall whose corner the line only clips. A walker that has run into one asks for
    /// <paramref name="unitByUnit"/>, and gets a searched way from centre to centre.
    /// </summary>
    public void Plan(
        Vector3 from, Vector3 direction, Int2 targetUnit, Vector3 targetPos, bool unitByUnit, Queue<Vector3> waypoints)
    {
        if (HexMath.UnitAt(from) == targetUnit)
        {
            waypoints.Enqueue(targetPos);
            return;
        }

        var (end, detourStart) = FollowLine(from, direction, targetUnit);
        if ((unitByUnit ? HexMath.UnitAt(from) : detourStart) is { } start)
            PlanDetour(start, end, waypoints);
        else
            waypoints.Enqueue(end == targetUnit ? targetPos : HexMath.CenterOf(end));
    }

    /// <summary>Answers where the stretch ends and, when it meets a wall, the last unit before the first one.</summary>
    private (Int2 End, Int2? DetourStart) FollowLine(Vector3 from, Vector3 direction, Int2 targetUnit)
    {
        var unit = HexMath.UnitAt(from);
        Int2? detourStart = null;
        IArea? obstacle = null;
        var freeSamples = 0;
        for (var along = 0f; along < MaxLineLength; along += SampleStep)
        {
            unit = HexMath.UnitAt(from + direction * along);
            if (unit == targetUnit)
                break;

            if (obstacle is not null)
            {
                obstacle = obstacle.IsInBbox(unit) ? obstacle : areas.GetArea(unit);
                freeSamples = 0;
            }
            else if ((obstacle = areas.GetArea(unit)) is not null)
            {
                detourStart ??= HexMath.UnitAt(from + direction * (along - SampleStep));
            }
            else if (along > FarOut || ++freeSamples > FreeSamples)
            {
                break;
            }
        }

        return (unit, detourStart);
    }

    private void PlanDetour(Int2 start, Int2 end, Queue<Vector3> waypoints)
    {
        waypoints.Enqueue(HexMath.CenterOf(start));
        if (Search(start, end) is not { } last || last.pos != end)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Find Path To Temp End");
            return;
        }

        var way = new Stack<Int2>();
        for (var node = last; node.parent is not null; node = node.parent)
            way.Push(node.pos);
        foreach (var unit in way)
            waypoints.Enqueue(HexMath.CenterOf(unit));
    }

    private AstarNode? Search(Int2 start, Int2 end)
    {
        pathFinder ??= new AstarTask();
        pathFinder.Reset(start, end, this);
        var steps = 0;
        while (steps < AstarTask.MaxSteps && pathFinder.Update())
            steps++;
        return pathFinder.endNode;
    }
}
