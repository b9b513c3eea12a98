/*
 * Stores a box as its lowest and highest corner. Boxes are immutable: start from Empty and keep
 * the result of each Including call to gather points or other boxes.
 */
namespace Tarvo.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; a union with it gives the other box.</summary>
    public static readonly Bounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    /// <summary>
    /// A box around a single point has equal corners and is not empty.
    /// </summary>
    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Points on the faces count as inside.
    /// </summary>
    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    public Vector3[] Corners() =>
    [
        Min, Min with { X = Max.X }, Min with { Y = Max.Y }, Min with { Z = Max.Z },
        Max, Max with { X = Min.X }, Max with { Y = Min.Y }, Max with { Z = Min.Z },
    ];

    /// <summary>The smallest box along the axes that holds this one after the transform.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        // The size of Empty overflows to minus infinity, which would spoil the sums below.
        if (IsEmpty)
            return this;

        var extents = Extents;
        // Each row of the matrix is where one axis goes. Extents (2, 1, 1) turned 90 degrees about
        // Z reach (1, 2, 1). Translation affects the center alone.
        var reach = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * extents.X
            + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * extents.Y
            + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * extents.Z;
        var center = Vector3.Transform(Center, m);
        return new Bounds(center - reach, center + reach);
    }
}
