namespace Tarvo.Engine;

/// <summary>Where an object has lately been. It is told only of moves, so standing still costs nothing.</summary>
internal sealed class RecentPath
{
    /// <summary>A longer step is a jump, such as out of a pool, which leaves no track.</summary>
    private const float LongestStep = 20;

    private readonly List<(float Time, Vector3 Position)> points = [];

    public Bounds Bounds => points.Aggregate(Bounds.Empty, (box, point) => box.Including(point.Position));

    public void Clear() => points.Clear();

    public void Record(Vector3 position, float keptSeconds)
    {
        var now = Stage.Time;
        if (points.Count > 0 && Vector3.Distance(points[^1].Position, position) > LongestStep)
            points.Clear();
        if (points.Count > 0 && points[^1].Time >= now)
            points.RemoveAt(points.Count - 1);
        if (points.Count > 0 && points[^1].Time < now - Stage.DeltaTime * 1.5f)
            points.Add((now - Stage.DeltaTime, points[^1].Position));

        points.Add((now, position));
        while (points.Count > 1 && points[1].Time < now - keptSeconds)
            points.RemoveAt(0);
    }

    public Vector3 At(float time, Vector3 present)
    {
        var next = 0;
        while (next < points.Count && points[next].Time <= time)
            next++;
        if (next == points.Count)
            return present;
        if (next == 0)
            return points[0].Position;

        var (from, to) = (points[next - 1], points[next]);
        return Vector3.Lerp(from.Position, to.Position, (time - from.Time) / (to.Time - from.Time));
    }
}
