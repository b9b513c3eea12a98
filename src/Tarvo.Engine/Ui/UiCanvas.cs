namespace Tarvo.Engine.Ui;

/// <summary>The root of a tree of nodes; it covers the window. Later children are drawn over earlier ones.</summary>
public sealed class UiCanvas : Node
{
    public UiCanvas() => (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);

    public static UiCanvas Create(string name = "Canvas") => new SceneObject(name).Add<UiCanvas>();

    protected override void Enabled() => UiSystem.Canvases.Add(this);

    protected override void Disabled() => UiSystem.Canvases.Remove(this);
}
