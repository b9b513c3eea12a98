namespace Tarvo.Engine;

/// <summary>
/// Rotations of a left-handed world (+X right, +Y up, +Z forward), in degrees. In a * b, b acts first.
/// </summary>
public static class Rotations
{
    private const float Tiny = 1e-10f;

    /// <summary>
    /// Rolls about Z, then pitches about X (positive looks down), then turns about Y (+Z towards +X).
    /// </summary>
    public static Quaternion FromEuler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Yaw(float degrees) => FromEuler(0, degrees, 0);

    /// <summary>The turn about the vertical axis that takes +Z to the direction.</summary>
    public static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    public static Quaternion About(Vector3 axis, float degrees) => axis.LengthSquared() < Tiny
        ? Quaternion.Identity
        : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>
    /// Points +Z along <paramref name="forward"/>, keeping +Y as near to <paramref name="up"/> as it can.
    /// </summary>
    public static Quaternion Look(Vector3 forward, Vector3? up = null)
    {
        var z = forward.Normalized();
        var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized();
        if (x == Vector3.Zero)
            return Between(Vector3.UnitZ, z);

        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest rotation that takes one direction onto another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized(), to.Normalized());
        if (axis.LengthSquared() < Tiny)
            axis = MathF.Abs(from.Normalized().Y) < 0.9f ? Vector3.Cross(from, Vector3.Cross(Vector3.UnitY, from))
                : Vector3.Cross(from, Vector3.UnitZ);
        return About(axis, Vectors.Angle(from, to));
    }

    /// <summary>Turns the shorter way; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Math.Clamp(t, 0, 1)));

    public static float Angle(Quaternion a, Quaternion b) =>
        float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)))));

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The angles of <see cref="FromEuler(Vector3)"/>, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var upright = level > 1e-4f;
        var yaw = upright ? MathF.Atan2(m.M31, m.M33) : MathF.Atan2(-m.M13, m.M11);
        var roll = upright ? MathF.Atan2(m.M12, m.M22) : 0;
        return new Vector3(Wrapped(MathF.Atan2(-m.M32, level)), Wrapped(yaw), Wrapped(roll));
    }

    private static float Wrapped(float radians) => (float.RadiansToDegrees(radians) + 360) % 360;
}
