namespace Tarvo.Art;

/// <summary>The ways in which a part of a machine moves. Beats and turns are counted over one loop of its clip.</summary>
internal static class Motions
{
    public const float LoopSeconds = 8;

    public static Func<float, Pose> Spin(Vector3 axis, float turns) =>
        t => Pose.Rest with { Turn = Rotations.About(axis, 360 * turns * t) };

    /// <summary>Out to the angle and back.</summary>
    public static Func<float, Pose> Swing(Vector3 axis, float degrees, int beats) =>
        t => Pose.Rest with { Turn = Rotations.About(axis, degrees * OutAndBack(t, beats)) };

    /// <summary>Out to the offset and back.</summary>
    public static Func<float, Pose> Slide(Vector3 offset, int beats) =>
        t => Pose.Rest with { Offset = offset * OutAndBack(t, beats) };

    /// <summary>Grows by the share and shrinks again.</summary>
    public static Func<float, Pose> Pulse(Vector3 growth, int beats) =>
        t => Pose.Rest with { Scale = Vector3.One + growth * OutAndBack(t, beats) };

    /// <summary>Turns slowly about the vertical while it bobs.</summary>
    public static Func<float, Pose> Hover(float height, int turns) =>
        t => Spin(Vector3.UnitY, turns)(t) with { Offset = Vector3.UnitY * height * OutAndBack(t, 2 * turns) };

    /// <summary>The restless stretching and turning of a flame.</summary>
    public static Pose Flicker(float t) => Spin(Vector3.UnitY, 2)(t) with
    {
        Scale = new Vector3(1, 0.85f + 0.2f * OutAndBack(t, 17) + 0.15f * OutAndBack(t, 29), 1),
    };

    private static float OutAndBack(float t, int beats) => (1 - MathF.Cos(MathF.Tau * t * beats)) / 2;
}
