namespace Tarvo.Engine;

/// <summary>A light beside the sky's; it casts no shadows.</summary>
public abstract class Light : Component
{
    private protected Light()
    {
    }

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;

    internal static HashSet<Light> Running { get; } = [];

    internal Vector3 Energy => Lighting.Linear(Color) * Intensity;

    protected override void Enabled() => Running.Add(this);

    protected override void Disabled() => Running.Remove(this);
}

/// <summary>Shines on everything along its object's +Z.</summary>
public sealed class DirectionalLight : Light;

/// <summary>Lights its surroundings once the day fades. The few nearest to the camera's focus are drawn.</summary>
public sealed class PointLight : Light
{
    public float Range { get; set; } = 4;

    /// <summary>From 0 to 1, how much it wavers like a fire.</summary>
    public float Flicker { get; set; }
}
