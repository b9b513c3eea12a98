namespace Tarvo.Engine;

/// <summary>
/// A named movement of bones. Its times are shares of its length, from 0 to 1; tracks of one bone add up.
/// </summary>
public sealed class Clip(string name, float seconds, bool loops = false) : ISharedAsset
{
    private readonly List<(string Bone, Func<float, Pose> At)> tracks = [];
    private readonly List<(float At, string Name)> events = [];

    public string Name => name;
    public int Hash { get; } = Animator.HashOf(name);
    public float Seconds { get; } = seconds > 0 ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds));
    public bool Loops => loops;

    /// <summary>The clip that the animator goes on to when this one ends.</summary>
    public string? Next { get; init; }

    public IReadOnlyList<(string Bone, Func<float, Pose> At)> Tracks => tracks;
    public IReadOnlyList<(float At, string Name)> Events => events;

    public Clip Track(string bone, Func<float, Pose> poseAt)
    {
        tracks.Add((bone, poseAt));
        return this;
    }

    /// <summary>Turns a bone by Euler degrees.</summary>
    public Clip Turn(string bone, Func<float, Vector3> degreesAt) =>
        Track(bone, t => Pose.Rest with { Turn = Rotations.FromEuler(degreesAt(t)) });

    public Clip Move(string bone, Func<float, Vector3> offsetAt) =>
        Track(bone, t => Pose.Rest with { Offset = offsetAt(t) });

    public Clip Scale(string bone, Func<float, Vector3> scaleAt) =>
        Track(bone, t => Pose.Rest with { Scale = scaleAt(t) });

    public Clip Turn(string bone, params (float At, Vector3 Degrees)[] keys) => Turn(bone, t => Between(keys, t));

    public Clip Move(string bone, params (float At, Vector3 Offset)[] keys) => Move(bone, t => Between(keys, t));

    public Clip Scale(string bone, params (float At, Vector3 Scale)[] keys) => Scale(bone, t => Between(keys, t));

    /// <summary>Has <see cref="Animator.EventRaised"/> fire each time the play passes this point.</summary>
    public Clip Event(float at, string eventName)
    {
        events.Add((at, eventName));
        return this;
    }

    /// <summary>Eases from key to key and holds the first and the last.</summary>
    private static Vector3 Between((float At, Vector3 Value)[] keys, float t)
    {
        var next = 0;
        while (next < keys.Length && keys[next].At <= t)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return Vector3.Lerp(from.Value, to.Value, Ease.InOutSine.Apply((t - from.At) / (to.At - from.At)));
    }
}
