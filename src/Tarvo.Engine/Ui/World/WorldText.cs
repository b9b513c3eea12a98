namespace Tarvo.Engine.Ui;

/// <summary>Outlined rich text on a world canvas.</summary>
public sealed class WorldText : WorldElement
{
    /// <summary>The text is set once at this size and scaled from there.</summary>
    private const float SetSize = 20;

    [NotCopied] private FittedText? fitted;

    public string Text { get; set; } = "";

    /// <summary>In world units.</summary>
    public float FontSize { get; set; } = 0.28f;

    /// <summary>Of the text as it stands, in world units.</summary>
    public Vector2 Size => Block.Size * FontSize / SetSize;

    private TextBlock Block =>
        FittedText.Reuse(ref fitted, new TextLook(Text, SetSize, Bold: true, Alignment: 0.5f)).Natural;

    internal override void Draw(Painter painter, Vector2 scale)
    {
        scale *= FontSize / SetSize;
        painter.Note(scale.X, scale.Y);
        painter.Canvas.Scale(scale.X, scale.Y);
        Block.Draw(painter, CornerFor(Block.Size), Color, outlined: true);
    }
}
