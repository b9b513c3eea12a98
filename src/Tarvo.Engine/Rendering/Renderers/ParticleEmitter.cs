namespace Tarvo.Engine;

/// <summary>
/// Sends out particles along its object's +Y. A particle's state follows from its number and its age, so an emitter
/// that no camera sees costs nothing.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    [NotCopied] private float? startTime;
    [NotCopied] private float stopTime;

    public ParticleEmitter() => Material = Material.Spark;

    /// <summary>The seconds for which it emits, unless it loops.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }
    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Particles sent out at once when it starts.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>The longest life of a particle in seconds.</summary>
    public float Lifetime { get; set; } = 1;

    public float Speed { get; set; } = 1;

    /// <summary>Degrees away from +Y: 0 is a jet, 180 every direction.</summary>
    public float Spread { get; set; } = 25;

    /// <summary>Particles start anywhere on a disc of this radius.</summary>
    public float Radius { get; set; }

    /// <summary>Gravity or wind, along the world's axes.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>How quickly the starting speed dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The diameter that <see cref="Growth"/> multiplies.</summary>
    public float StartSize
    {
        get;
        set => Change(ref field, value);
    } = 0.2f;

    /// <summary>The share of the size at birth and at death.</summary>
    public (float Birth, float Death) Growth { get; set; } = (1, 0);

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Unset, the start colour fades out.</summary>
    public Color? EndColor { get; set; }

    /// <summary>From 0 to 1, by how much a particle's life, speed and size may fall short.</summary>
    public float Variation { get; set; } = 0.3f;

    /// <summary>
    /// A mesh that tumbles, such as a chip or a puff of smoke, in place of a quad that faces the camera.
    /// </summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Lays the quads on the ground, as for a wave.</summary>
    public bool LiesFlat { get; set; }

    /// <summary>Whether it still emits.</summary>
    public bool IsPlaying => startTime is not null && Stage.Time < stopTime;

    /// <summary>Whether it emits or may still have particles in the air.</summary>
    public bool HasParticles => startTime is { } start && Stage.Time < (Rate > 0 ? stopTime : start) + Lifetime;

    /// <summary>Starts anew unless it is playing.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;

        Clear();
        startTime = Stage.Time;
        stopTime = Loops ? float.PositiveInfinity : Stage.Time + Duration;
        Changed();
    }

    /// <summary>Emits no more; the particles live out their time.</summary>
    public void Stop() => stopTime = MathF.Min(stopTime, Stage.Time);

    /// <summary>Stops, and removes the particles at once.</summary>
    public void Clear()
    {
        startTime = null;
        path.Clear();
    }

    protected override void Enabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void Disabled() => Clear();
}
