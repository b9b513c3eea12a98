namespace Tarvo.Engine;

/// <summary>
/// Keeps its object at an offset from a target. It moves before the late steps, so billboards see it settled.
/// </summary>
public sealed class CameraFollow : Component
{
    /// <summary>A target that jumps further than this is not glided after.</summary>
    private const float LongestGlide = 12;

    [NotCopied] private Vector3? anchor;

    public SceneObject? Target { get; set; }

    /// <summary>From the target to the camera, along the world's axes.</summary>
    public Vector3 Offset { get; set; } = new(0, 7.07f, -7.07f);

    public bool LooksAtTarget { get; set; } = true;

    /// <summary>The seconds by which the camera trails a moving target; changes of the offset act at once.</summary>
    public float Lag { get; set; } = 0.1f;

    protected override void Enabled() => Stage.Following += Follow;

    protected override void Disabled() => Stage.Following -= Follow;

    private void Follow()
    {
        if (!Target.IsAlive())
            return;

        var point = Target.Position;
        if (Lag > 0 && anchor is { } last && Vector3.Distance(last, point) < LongestGlide)
            point = Vector3.Lerp(point, last, MathF.Exp(-Stage.DeltaTime / Lag));
        anchor = point;
        Owner.Position = point + Offset;
        if (LooksAtTarget)
            Owner.LookAt(point);
    }
}
