/*
 * Keeps a set's outline and box in step with its members as units come and go, so that neither has
 * to be rebuilt. Adding and removing look only at the unit's surroundings, apart from a scan along
 * its row or column when it stood at the edge of the box. The box may be wider than needed but
 * must not be too tight, because the search for enclosed regions takes a unit outside it as open
 * land.
 */
namespace ZoServer.World;

/// <summary>The upkeep of members, outline and box that wall groups and enclosed regions share.</summary>
public static class IAreaExt
{
    public const int BoxMargin = 2;

    /// <summary>Strictly inside the box, which reaches one unit past the members.</summary>
    public static bool IsInBbox(this IArea area, Int2 unit)
    {
        var (min, max) = area.Bbox;
        return min.x < unit.x && unit.x < max.x && min.y < unit.y && unit.y < max.y;
    }

    public static int CalcBboxArea(this IArea area)
    {
        var size = area.Bbox.xyMax - area.Bbox.xyMin;
        return size.x * size.y;
    }

    public static bool Contains(this IArea area, Int2 unit) => area.Units.ContainsKey(unit.ToInt);

    /// <summary>A checker for which the area's members block and nothing else does.</summary>
    public static IBarrierChecker GetUnitBarrierChecker(this IArea area) => new TempBarrierChecker(area.Contains);

    public static void DefaultAddUnit(this IArea area, Int2 unit)
    {
        // Read before the unit goes in, because an empty set must start from the unit itself and
        // not from a default or leftover box. A first unit at (5, 5) gives (3, 3) to (7, 7).
        var (min, max) = area.Units.Count == 0 ? (unit, unit) : area.Bbox;
        if (!area.Units.TryAdd(unit.ToInt, true))
            return;

        area.Bbox = (
            new Int2(Math.Min(min.x, unit.x - BoxMargin), Math.Min(min.y, unit.y - BoxMargin)),
            new Int2(Math.Max(max.x, unit.x + BoxMargin), Math.Max(max.y, unit.y + BoxMargin)));
        area.Outlines.Remove(unit.ToInt);
        foreach (var neighbor in area.Ring(unit))
        {
            if (!area.Contains(neighbor))
                area.Outlines[neighbor.ToInt] = true;
        }
    }

    public static void DefaultDelUnit(this IArea area, Int2 unit)
    {
        if (!area.Units.Remove(unit.ToInt))
        {
            ZoEngineLogger.LogErrorEnqueue("The Unit You Del From Area Is Not In Area");
            return;
        }

        area.Outlines[unit.ToInt] = true;
        // Must follow the removal, since it looks for members still standing in the unit's column
        // or row.
        area.ResetBboxWhenDel(unit);
        foreach (var neighbor in area.Ring(unit))
        {
            if (!area.Contains(neighbor) && !area.Touches(neighbor))
                area.Outlines.Remove(neighbor.ToInt);
        }
    }

    internal static IEnumerable<Int2> Ring(this IHasNeighborGetter grid, Int2 unit) =>
        grid.GetNeighborGetter().Around(unit, 1);

    internal static bool Touches(this IArea area, Int2 unit) => area.Ring(unit).Any(area.Contains);

    /// <summary>Pulls in by one each side of the box on which the unit was the last member.</summary>
    private static void ResetBboxWhenDel(this IArea area, Int2 unit)
    {
        var (min, max) = area.Bbox;
        bool isLeft = unit.x == min.x + BoxMargin, isRight = unit.x == max.x - BoxMargin;
        if ((isLeft || isRight) && !Span(min.y, max.y).Any(y => area.Contains(new Int2(unit.x, y))))
        {
            // With members from x = 5 to 9 the box runs from 3 to 11; losing the last one at 5
            // moves its left side to 4.
            min.x += isLeft ? 1 : 0;
            max.x -= isRight ? 1 : 0;
        }

        bool isLow = unit.y == min.y + BoxMargin, isHigh = unit.y == max.y - BoxMargin;
        // The x range may just have shrunk by one on a side, which the margin absorbs, so the scan
        // still covers every member in the row.
        if ((isLow || isHigh) && !Span(min.x, max.x).Any(x => area.Contains(new Int2(x, unit.y))))
        {
            min.y += isLow ? 1 : 0;
            max.y -= isHigh ? 1 : 0;
        }

        area.Bbox = (min, max);
    }

    private static IEnumerable<int> Span(int from, int below) => Enumerable.Range(from, below - from);
}
