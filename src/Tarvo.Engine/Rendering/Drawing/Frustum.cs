/*
 * Tests boxes against six inward-facing planes taken from a view-projection matrix.
 */
namespace Tarvo.Engine;

/// <summary>The room that a camera sees.</summary>
internal sealed class Frustum
{
    private readonly Plane[] sides;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = Matrix4x4.Transpose(viewProjection);
        // Points are row vectors, so the clip tests come from the matrix's columns; near is Z
        // alone, as depth starts at 0.
        Vector4[] rows = [m.W + m.X, m.W - m.X, m.W - m.Y, m.W + m.Y, m.Z, m.W - m.Z];
        sides = [.. rows.Select(row => Plane.Normalize(new Plane(row)))];
    }

    public bool Touches(in Bounds box)
    {
        var (center, extents) = (box.Center, box.Extents);
        foreach (var side in sides)
        {
            if (Plane.DotCoordinate(side, center) < -Vector3.Dot(Vector3.Abs(side.Normal), extents))
                return false;
        }

        // A box beyond a corner may pass, since no single side excludes it.
        return true;
    }
}
