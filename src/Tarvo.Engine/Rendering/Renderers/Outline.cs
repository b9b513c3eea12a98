namespace Tarvo.Engine;

/// <summary>While it runs, a line is drawn around the solid meshes of its object and children.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = Color.Hex(0x4FD1C5);

    /// <summary>In pixels of a picture 720 high. Outlines that show together take the widest setting.</summary>
    public float Width { get; set; } = 3;

    /// <summary>The nearest running outline on or above an object.</summary>
    internal static Outline? Around(SceneObject? member) =>
        member is null ? null : member.Get<Outline>() is { IsRunning: true } outline ? outline : Around(member.Parent);

    protected override void Enabled() => MeshRenderer.RefreshAllIn(Owner);

    protected override void Disabled() => MeshRenderer.RefreshAllIn(Owner);
}
