/*
 * Checks LampMap, a square texture of lamp light on the ground, against a direct sum over the same
 * lamps. Exact computes that sum for one point, while Sampled reads the painted texels back as a
 * smoothing texture lookup would, with Texel fetching each one. A map must be painted before it is
 * read, and it must be read with the area that AreaOf gives for the same lamps, since the texels
 * alone do not say where they lie. The other tests cover repainting after a lamp moves and the
 * dark border that the square keeps around the lamps.
 */
using System.Numerics;

namespace Tarvo.Engine.Tests;

public class LampMapTests
{
    /// <summary>
    /// Two lamps overlap and two stand far apart, so the square must span a wide area while the
    /// smallest range is only 2.
    /// </summary>
    private static readonly (Vector3 Position, float Range, Vector3 Energy)[] Village =
    [
        (new Vector3(3, 1.2f, 4), 4.5f, new Vector3(0.9f, 0.6f, 0.3f)),
        (new Vector3(5, 1.4f, 6), 5, new Vector3(1.6f, 0.9f, 0.4f)),
        (new Vector3(-30, 1, 20), 2, new Vector3(0.3f, 0.5f, 1)),
        (new Vector3(12, 1, -25), 10, new Vector3(2.5f, 1.2f, 0.3f)),
    ];

    /// <summary>What the surface shader sums for a face turned up at height 0.</summary>
    private static Vector3 Exact(Vector2 point, ReadOnlySpan<(Vector3 Position, float Range, Vector3 Energy)> lamps)
    {
        var sum = Vector3.Zero;
        foreach (var (position, range, energy) in lamps)
        {
            var offset = position - new Vector3(point.X, 0, point.Y);
            // Falls from 1 at the lamp to 0 at its range; the Max keeps points farther out from
            // turning negative, which the cube below would preserve.
            var near = MathF.Max(1 - offset.LengthSquared() / (range * range), 0);
            // The last factor depends on lamp height alone: it is 0.55 at the ground and reaches 1
            // from a height of 0.75 up.
            sum += energy * (near * near * near * Math.Clamp(0.55f + offset.Y * 0.6f, 0, 1));
        }

        return sum;
    }

    /// <summary>What the ground reads: the four nearest texels smoothed, clamped at the edges, the root undone.</summary>
    private static Vector3 Sampled(LampMap map, Vector2 point, (Vector2 Origin, float Side) area)
    {
        // Texel centres lie at half steps, so taking off 0.5 makes a whole number mean exactly on
        // a centre.
        var place = (point - area.Origin) / area.Side * LampMap.Size - new Vector2(0.5f);
        // Floor and not a plain cast, because place can be negative: -0.3 must give column -1 with
        // across 0.7, where a cast would give column 0.
        var (column, row) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
        var (across, along) = (place.X - column, place.Y - row);
        var shown = Vector3.Lerp(
            Vector3.Lerp(Texel(map, column, row), Texel(map, column + 1, row), across),
            Vector3.Lerp(Texel(map, column, row + 1), Texel(map, column + 1, row + 1), across), along);
        // Squaring comes after the smoothing, since the texels hold roots; squaring each texel
        // first would give another result between them.
        return shown * shown * LampMap.Scale;
    }

    private static Vector3 Texel(LampMap map, int column, int row)
    {
        // Four bytes make a texel, row by row. Clamping repeats the edge texels outward, so points
        // outside the square read whatever the border holds.
        var index = (Math.Clamp(row, 0, LampMap.Size - 1) * LampMap.Size + Math.Clamp(column, 0, LampMap.Size - 1)) * 4;
        return new Vector3(map.Texels[index], map.Texels[index + 1], map.Texels[index + 2]) / 255;
    }

    [Fact]
    public void TheGroundReadsNearlyTheLightThatEachPixelWouldSum()
    {
        var map = new LampMap();
        map.Paint(Village);
        var area = LampMap.AreaOf(Village);

        // A fixed seed repeats the same points in each run.
        var random = new Random(5);
        var worst = 0f;
        for (var i = 0; i < 4000; i++)
        {
            // Most points near a lamp, the rest anywhere, out past the square too.
            var lamp = Village[i % Village.Length];
            // Every fifth point falls anywhere within 60 units of the origin; the others reach 1.2
            // ranges to each side of a lamp, so the rim where light ends is tested too.
            var point = i % 5 == 0
                ? new Vector2(random.NextSingle() * 120 - 60, random.NextSingle() * 120 - 60)
                : new Vector2(lamp.Position.X, lamp.Position.Z)
                    + new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * lamp.Range * 1.2f;
            var error = Vector3.Abs(Sampled(map, point, area) - Exact(point, Village));
            worst = MathF.Max(worst, MathF.Max(error.X, MathF.Max(error.Y, error.Z)));
        }

        Assert.True(worst < 0.06f, $"the map is off by up to {worst}");
        // Guards against a map that is merely dim: the second lamp alone gives 1.6 * (1 - 1.96 /
        // 25)³, about 1.25, in red right below it.
        Assert.True(Sampled(map, new Vector2(5, 6), area).X > 1, "the lamp's own spot is bright");
    }

    [Fact]
    public void WhereALampWasGoesDarkWhenItMoves()
    {
        var map = new LampMap();
        (Vector3, float, Vector3)[] before = [(new Vector3(0, 1, 0), 4, Vector3.One), (new Vector3(20, 1, 20), 4, Vector3.One)];
        (Vector3, float, Vector3)[] after = [(new Vector3(0, 1, 0), 4, Vector3.One), (new Vector3(20, 1, 10), 3, Vector3.One)];
        map.Paint(before);
        // A copy, so that the second Paint on the same map cannot alter what is compared later.
        var old = map.Texels.ToArray();
        map.Paint(after);

        // Painted over, the map is the one that these lamps alone would make, and the square has moved with them.
        var fresh = new LampMap();
        fresh.Paint(after);
        Assert.Equal(fresh.Texels, map.Texels);
        Assert.NotEqual(LampMap.AreaOf(before), LampMap.AreaOf(after));

        // What the graphics card is sent holds every texel that changed.
        var (left, top, right, bottom) = map.Changed;
        for (var i = 0; i < old.Length; i++)
        {
            if (old[i] == map.Texels[i])
                continue;
            // Turns a byte index back into its texel; right and bottom are exclusive in the check
            // that follows.
            var (column, row) = (i / 4 % LampMap.Size, i / 4 / LampMap.Size);
            Assert.True(column >= left && column < right && row >= top && row < bottom, $"texel {column}, {row} changed unsent");
        }
    }

    [Fact]
    public void TheSquareHoldsEveryReachWithClearTexelsAround()
    {
        // The single small lamp tests the lower limit on the side, the village a square that must
        // fit several reaches.
        foreach (var lamps in new[] { Village, [(new Vector3(7, 1, -3), 2, Vector3.One)] })
        {
            var (origin, side) = LampMap.AreaOf(lamps);
            Assert.True(side >= LampMap.Size * LampMap.FinestTexel);
            var texel = side / LampMap.Size;
            foreach (var (position, range, _) in lamps)
            {
                // origin.Y is a world Z here. Two texels must stay clear on each side, because
                // clamped reads outside the square repeat its edge, and light there would smear
                // outward without end.
                foreach (var edge in (ReadOnlySpan<float>)[position.X - range - origin.X, position.Z - range - origin.Y])
                    Assert.True(edge >= 2 * texel - 1e-3f, "a clear border before the reach");
                foreach (var edge in (ReadOnlySpan<float>)[origin.X + side - position.X - range, origin.Y + side - position.Z - range])
                    Assert.True(edge >= 2 * texel - 1e-3f, "and after it");
            }
        }
    }
}
