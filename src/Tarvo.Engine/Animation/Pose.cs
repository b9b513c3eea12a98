namespace Tarvo.Engine;

/// <summary>How far a bone is from its rest: moved in its parent's axes, turned in its own, and scaled.</summary>
public readonly record struct Pose(Vector3 Offset, Quaternion Turn, Vector3 Scale)
{
    public static readonly Pose Rest = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static Pose Lerp(in Pose from, in Pose to, float t) => new(
        Vector3.Lerp(from.Offset, to.Offset, t),
        Rotations.Slerp(from.Turn, to.Turn, t), Vector3.Lerp(from.Scale, to.Scale, t));

    /// <summary>This pose with another on top of it.</summary>
    public Pose Then(in Pose other) => new(Offset + other.Offset, Turn * other.Turn, Scale * other.Scale);
}
