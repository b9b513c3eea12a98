namespace Tarvo.Engine;

/// <summary>Sets the hour, and with it sky, sun, moon and fog. A scene without one is at noon.</summary>
public sealed class Sky : Component
{
    private static readonly Sky Noon = new();
    private static readonly List<Sky> Running = [];

    /// <summary>From 0 to 24; other values wrap. The sun is up from 5:30 to 18:30 and rises at +X.</summary>
    public float Hour { get; set; } = 12;

    /// <summary>The level distance from the camera's focus at which fog begins.</summary>
    public float FogStart { get; set; } = 26;

    /// <summary>The distance at which the fog is complete; nothing beyond it is drawn.</summary>
    public float FogEnd { get; set; } = 54;

    /// <summary>0 by day and 1 at night.</summary>
    public float Darkness => Daylight.At(Hour).Darkness;

    internal static Sky Current => Running.LastOrDefault() ?? Noon;

    protected override void Enabled() => Running.Add(this);

    protected override void Disabled() => Running.Remove(this);
}
