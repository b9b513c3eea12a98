namespace ZoCore.Utils;

// Where units lie in the world. Conversions work in double and narrow once at the end: terrain depends on it.
public static partial class ZoTools
{
    public const double sqrt3 = 1.7320508075688772;
    public const double sqrt3over3 = 0.5773502691896257;
    public const double sqrt3over2 = 0.8660254037844386;

    /// <summary>The unit's lattice point, which is a corner of it and not its centre.</summary>
    public static Vector3 UnitToPos(Int3 unit) => new((float)(unit.x + 0.5 * unit.z), 0, (float)(sqrt3over2 * unit.z));

    /// <summary>The world position of a point given in lattice coordinates.</summary>
    public static Vector3 UnitToPos(Vector3 v) => new((float)(v.X + 0.5 * v.Z), 0, (float)(sqrt3over2 * v.Z));

    public static Vector2 UnitToPos(Int2 unit) => new((float)(unit.x + 0.5 * unit.y), (float)(sqrt3over2 * unit.y));

    public static Vector2 UnitToPos(Vector2 v) => new((float)(v.X + 0.5 * v.Y), (float)(sqrt3over2 * v.Y));

    /// <summary>A point inside the unit, in lattice coordinates; by default its centre.</summary>
    public static Vector3 UnitOffset(Int3 unit, float offset = 0.5f) => new(unit.x + offset, 0, unit.z + offset);

    public static Vector3 UnitOffset(Int2 unit, float offset = 0.5f) => new(unit.x + offset, 0, unit.y + offset);

    /// <summary>The world position of the unit's centre.</summary>
    public static Vector3 UnitCenter(Int2 unit) => UnitToPos(UnitOffset(unit));

    /// <summary>The lattice coordinates of a world point.</summary>
    public static Vector3 XZAsHexagon(Vector3 v) =>
        new((float)(v.X - sqrt3over3 * v.Z), 0, (float)(2 * sqrt3over3 * v.Z));

    /// <summary>The unit whose rhombus holds the point: the cheap test that entities are filed by.</summary>
    public static Int3 PosToUnit(Vector3 v)
    {
        var lattice = XZAsHexagon(v);
        return new Int3(FloorToInt(lattice.X), 0, FloorToInt(lattice.Z));
    }

    public static Int2 PosToUnit(Int2 p) => PosToUnit(new Vector3(p.x, 0, p.y)).xz();

    /// <summary>The unit whose hexagon holds the point: the exact test for picking and placing.</summary>
    public static Int3 PosInUnit(Vector3 v)
    {
        var lattice = XZAsHexagon(v);
        var corner = new Int2(FloorToInt(lattice.X - 0.5f), FloorToInt(lattice.Z - 0.5f));
        var best = corner;
        var bestDistance = Vector3.DistanceSquared(v, UnitCenter(corner));
        foreach (var step in (ReadOnlySpan<Int2>)[new(0, 1), new(1, 0), new(1, 1)])
        {
            var distance = Vector3.DistanceSquared(v, UnitCenter(corner + step));
            if (distance < bestDistance)
                (best, bestDistance) = (corner + step, distance);
        }

        return best.AsInt3xz();
    }

    public static Int3 PosToChunkUnit(Vector3 v, int sizelog2) => PosUnitToChunkUnit(PosToUnit(v), sizelog2);

    public static Int3 PosUnitToChunkUnit(Int3 unit, int sizelog2) => new(unit.x >> sizelog2, 0, unit.z >> sizelog2);

    public static Int2 PosUnitToChunkUnit(Int2 unit, int sizelog2) => new(unit.x >> sizelog2, unit.y >> sizelog2);

    /// <summary>Every unit of a chunk, z running fastest.</summary>
    public static IEnumerable<Int3> YieldUnitInChunk(Int3 chunk, int sizelog2)
    {
        var edge = 1 << sizelog2;
        for (var dx = 0; dx < edge; dx++)
        {
            for (var dz = 0; dz < edge; dz++)
                yield return new Int3((chunk.x << sizelog2) + dx, 0, (chunk.z << sizelog2) + dz);
        }
    }

    public static string Int3ToStr(Int3 unit) =>
        FormattableString.Invariant($"{unit.x}{ZoConst.comma}{unit.y}{ZoConst.comma}{unit.z}");

    public static Vector3 Arr2v3(float[] a) => new(a[0], a[1], a[2]);

    public static Int3 Arr2v3(int[] a) => new(a[0], a[1], a[2]);

    /// <summary>The angle between two vectors in radians; 0 when either has no length.</summary>
    public static float CalculateAngle(Vector2 a, Vector2 b)
    {
        if (a.Length() == 0 || b.Length() == 0)
            return 0;

        var cosine = Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b));
        return (float)Math.Acos(Math.Clamp(cosine, -1f, 1f));
    }

    /// <summary>Turns a vector about the Y axis, from +Z towards +X.</summary>
    public static Vector3 RotateVectorAroundY(Vector3 v, float angleDegrees) =>
        Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angleDegrees * MathF.PI / 180));
}
