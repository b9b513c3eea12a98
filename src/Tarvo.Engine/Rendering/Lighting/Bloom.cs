namespace Tarvo.Engine;

/// <summary>
/// Sets the halo around bright things; the one enabled last holds. Glowing things have one regardless.
/// </summary>
public sealed class Bloom : Component
{
    private static readonly Bloom Usual = new();
    private static readonly List<Bloom> Running = [];

    /// <summary>The brightness above which anything blooms: everything at 0, only what glows at 1.</summary>
    public float Threshold { get; set; } = 1;

    public float Intensity { get; set; } = 1;

    internal static Bloom Current => Running.LastOrDefault() ?? Usual;

    protected override void Enabled() => Running.Add(this);

    protected override void Disabled() => Running.Remove(this);
}
