namespace ZoClient.Display;

/// <summary>
/// A projectile that flies level towards its target, or straight on without one, and reports the hit of an enemy
/// to the server. The report is what does the damage.
/// </summary>
public abstract partial class AbsZoArrow : Component, IFrequencyController
{
    private const float FramesPerSecond = 20;
    private const float TinyLength = 1e-5f;

    /// <summary>A target is reached within the square root of this, on the ground plane.</summary>
    private const float ReachSquared = 0.5f;

    private const int HitTest = 0;
    private const int LeastFramesBetweenTests = 2;
    private const int FramesBetweenTestsBelow = 5;

    public ZoArrowData? ArrowData;

    /// <summary>The axis of the model that points the way it flies.</summary>
    public Vector3 forwardInLocal = Vector3.UnitZ;

    protected SceneObject? m_Target;
    protected SceneObject? m_Self;
    protected Vector3 m_InitDir;
    protected Vector3 prevPosition;
    protected float m_StartTime;

    /// <summary>Set once the projectile has done what it came for; it is then on its way out.</summary>
    protected bool IsSpent;

    public Dictionary<int, int>? Records { get; set; }

    protected virtual void OnStart()
    {
    }

    protected abstract void OnHit(SceneObject hitTsf, Vector3 point, Vector3 normal);

    protected override void Started()
    {
        if (ArrowData is not { } data)
            return;

        (prevPosition, m_StartTime) = (Owner.Position, Stage.Time);
        if (Shown.Object(data.SrcUuid) is { } source)
            (m_Self, m_InitDir) = (source, source.Forward);
        m_Target = Shown.Object(data.DstUuid);
        OnStart();
    }

    protected override void Frame()
    {
        if (ArrowData is not { } data || IsSpent)
            return;

        if (!m_Self.IsAlive())
            Owner.Destroy();

        Fly(data);
        if (this.IsNextTimeStamp(HitTest, Stage.FrameCount, LeastFramesBetweenTests, FramesBetweenTestsBelow))
            TestHit();
        if (Stage.Time > m_StartTime + data.ValidDuration / FramesPerSecond)
            Owner.Destroy();
    }

    private static Vector3 FlatDirection(Vector3 towards)
    {
        var length = towards.Length();
        return length > TinyLength ? new Vector3(towards.X / length, 0, towards.Z / length) : Vector3.Zero;
    }

    /// <summary>Level, and never past the target: overshooting it at speed would make the hit depend on the frame rate.</summary>
    private void Fly(ZoArrowData data)
    {
        var target = m_Target.OrNull();
        var direction = FlatDirection(target is null ? m_InitDir : target.Position - Owner.Position);
        if (direction != Vector3.Zero && forwardInLocal != Vector3.Zero)
            Owner.Rotation = Rotations.Between(forwardInLocal.Normalized(), direction);

        var step = data.Speed * Stage.DeltaTime;
        if (target is not null)
            step = MathF.Min(step, (target.Position - Owner.Position).Flat().Length());
        Owner.Position += direction * step;
    }

    private void TestHit()
    {
        if (m_Target.OrNull() is { } target)
        {
            var apart = (target.Position - Owner.Position).Flat();
            if (apart.LengthSquared() <= ReachSquared)
                OnHit(Owner, Owner.Position, apart.Length() > TinyLength ? apart.Normalized() : Vector3.Zero);
        }
        else if (Owner.Position - prevPosition is var path && path.Length() > 0
            && Rays.Cast(new Ray(prevPosition, path.Normalized()), path.Length(), LayerSet.All.Except(AbsArrowShooter.ArrowLayer))
                is { } hit)
        {
            OnHit(hit.Collider.Owner, hit.Point, hit.Normal);
        }

        prevPosition = Owner.Position;
    }
}
