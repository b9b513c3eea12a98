namespace Tarvo.Engine.Ui;

/// <summary>A track that fills from the left, with room for a text on it.</summary>
public class Bar : Node
{
    private const float UsualWidth = 96;

    /// <summary>The filled part; the x of its upper anchor is the value.</summary>
    public Node Filling => Owner.Children[0].Require<Node>();

    public Label Label => Owner.Children[1].Require<Label>();

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Filling.AnchorMax.X;
        set => Filling.AnchorMax = new Vector2(float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1), 1);
    }

    internal override bool IsContainer => false;

    internal override float ContentWidth() => MathF.Max(UsualWidth, base.ContentWidth());
}
