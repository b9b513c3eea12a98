/*
 * Turns a layout into the units that get village ground. CalcBaseUnitsByLayout takes the plazas
 * first and then the roads. CalcPoint works in rings on the unit grid, whereas CalcRoad samples
 * world positions through CalcLine and maps each sample back to a unit. Both leave the choice of
 * edge units to IsDrawn, which depends on the unit and the seeded GridRandom alone.
 */
namespace ZoServer.Simulation;

public sealed partial class VillageStructureGenerator
{
    private const float SampleStep = 0.5f;
    private const float FadeChance = 0.5f;

    /// <summary>The units of all plazas and roads, with repeats where they overlap.</summary>
    public static List<Int2> CalcBaseUnitsByLayout(Int2 center, ZoStructureLayout layout, GridRandom generalRandom)
    {
        var units = new List<Int2>();
        foreach (var (id, offset) in layout.PointsId)
        {
            var plaza = layout.GetPointDesc(id);
            units.AddRange(CalcPoint(center + offset, plaza.Radius, plaza.FadeRadius, generalRandom));
        }

        foreach (string[] road in layout.Roads)
        {
            // Ids that the layout lacks are dropped, since PositionOf would throw on them. If none
            // remain, Skip(1) yields nothing and ids[0] is not read.
            string[] ids = [.. road.Where(layout.PointsId.ContainsKey)];
            foreach (string end in ids.Skip(1))
            {
                var (halfWidth, fadeWidth) = layout.GetRoadDesc(ids[0], end);
                units.AddRange(CalcRoad(PositionOf(ids[0]), PositionOf(end), halfWidth, fadeWidth, generalRandom));
            }
        }

        return units;

        Vector3 PositionOf(string id) => ZoTools.UnitToPos((center + layout.PointsId[id]).AsInt3xz());
    }

    /// <summary>A plaza: a full hexagon, and rings around it that thin out.</summary>
    public static List<Int2> CalcPoint(Int2 center, int radius, int fadeRadius, GridRandom generalRandom)
    {
        // A radius left at NotSet (-1) means no plaza at all, not even its rings.
        if (radius < 0)
            return [];

        var grid = ZoTools.DefaultNeighborGetter;
        var units = grid.AroundFill(center, radius, 0).ToList();
        // A fade radius of 3 adds two rings, at radius + 1 with chance (1 - 1/3) * 0.5 = 0.33 and
        // at radius + 2 with 0.17. A fade radius of 1 or less adds none.
        for (int i = 1; i < fadeRadius; i++)
        {
            float chance = (1 - (float)i / fadeRadius) * FadeChance;
            units.AddRange(grid.Around(center, radius + i).Where(unit => IsDrawn(unit, chance, generalRandom)));
        }

        return units;
    }

    /// <summary>A stretch of road with rounded ends and frayed edges, each unit once.</summary>
    public static List<Int2> CalcRoad(
        Vector3 start, Vector3 end, float halfWidth, float fadeWidth, GridRandom generalRandom)
    {
        halfWidth = Math.Max(halfWidth, 0);
        fadeWidth = Math.Max(fadeWidth, 0);
        var (direction, length) = Heading(start, end);
        Vector3[] sides = [new(direction.Z, 0, -direction.X), new(-direction.Z, 0, direction.X)];
        // The walk starts half a width before the first point and ends as far past the last, which
        // leaves room for the rounded ends.
        var tip = start - direction * halfWidth;

        var units = new List<Int2>();
        foreach (var (point, unit) in CalcLine(tip, end + direction * halfWidth))
        {
            float scale = WidthScale(Vector3.Distance(point, tip), halfWidth, length);
            units.Add(unit);
            foreach (var side in sides)
            {
                var paved = CalcLine(point, point + side * halfWidth * scale).ToList();
                // The frayed strip continues from the last paved sample, or from the centre line
                // where the paving has shrunk to nothing.
                var edge = paved.Count > 0 ? paved[^1].Position : point;
                var frayed = CalcLine(edge, edge + side * fadeWidth * scale)
                    .Where(sample => IsDrawn(sample.Unit, FadeChance, generalRandom));
                units.AddRange(paved.Concat(frayed).Select(sample => sample.Unit));
            }
        }

        // Samples lie closer together than units, and both sides start on the centre line, so the
        // same unit turns up repeatedly.
        return [.. units.Distinct()];
    }

    /// <summary>Points half a unit apart from the start up to, but never on, the end.</summary>
    public static IEnumerable<(Vector3 Position, Int2 Unit)> CalcLine(Vector3 start, Vector3 end)
    {
        var (direction, length) = Heading(start, end);
        // A length of 2 gives samples at 0, 0.5, 1 and 1.5; a length of 0 gives none.
        for (int n = 0; SampleStep * n < length; n++)
        {
            var point = start + direction * (SampleStep * n);
            yield return (point, ZoTools.PosToUnit(point).xz());
        }
    }

    /// <summary>1 along the stretch; past its ends the width shrinks as a circle does.</summary>
    private static float WidthScale(float fromTip, float halfWidth, float length)
    {
        // With a half width of 2, a sample 1 before the start has an overhang of 1 and a scale of
        // sqrt(4 - 1) / 2 = 0.87. The early return also covers a half width of 0, which would
        // divide by zero.
        float overhang = Math.Abs(fromTip - Math.Clamp(fromTip, halfWidth, halfWidth + length));
        if (ZoTools.Approximately(overhang, 0, 1e-9) || halfWidth < overhang)
            return 1;

        return MathF.Sqrt(halfWidth * halfWidth - overhang * overhang) / halfWidth;
    }

    /// <summary>
    /// Height is ignored, and coinciding points give a zero direction instead of NaN.
    /// </summary>
    private static (Vector3 Direction, float Length) Heading(Vector3 start, Vector3 end)
    {
        var delta = (end - start) with { Y = 0 };
        float length = delta.Length();
        return (length > 0 ? delta / length : Vector3.Zero, length);
    }

    /// <summary>
    /// Repeated samples of a unit get the same draw, so overlap does not raise its chance.
    /// </summary>
    private static bool IsDrawn(Int2 unit, float chance, GridRandom rand) =>
        rand.RandomDoubleByGrid(unit.x, unit.y) < chance;
}
