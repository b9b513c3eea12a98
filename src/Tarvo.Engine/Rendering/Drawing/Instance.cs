using System.Runtime.InteropServices;

namespace Tarvo.Engine;

/// <summary>One drawn copy of a mesh as the graphics card takes it: the columns of its matrix, and a tint.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Tint)
{
    public Instance(in Matrix4x4 m, Color tint) : this(
        new Vector4(m.M11, m.M21, m.M31, m.M41),
        new Vector4(m.M12, m.M22, m.M32, m.M42),
        new Vector4(m.M13, m.M23, m.M33, m.M43),
        tint.ToVector())
    {
    }

    public static Instance Along(Vector3 x, Vector3 y, Vector3 z, Vector3 position, Color tint) => new(
        new Vector4(x.X, y.X, z.X, position.X),
        new Vector4(x.Y, y.Y, z.Y, position.Y),
        new Vector4(x.Z, y.Z, z.Z, position.Z),
        tint.ToVector());

    /// <summary>A quad stretched between two points and turned towards the eye.</summary>
    public static Instance Ribbon(Vector3 from, Vector3 to, float width, Vector3 eye, Color tint)
    {
        var middle = (from + to) / 2;
        var away = (middle - eye).Normalized();
        return Along(to - from, Vector3.Cross(away, to - from).Normalized() * width, away, middle, tint);
    }

    public Vector3 Transform(Vector4 v) => new(Vector4.Dot(X, v), Vector4.Dot(Y, v), Vector4.Dot(Z, v));
}
