namespace Tarvo.Engine.Ui;

/// <summary>
/// Rich text. It wraps, or as one line shrinks a little and then ends in an ellipsis; it is never clipped.
/// </summary>
public class Label : Node
{
    /// <summary>The width that running text asks for at most; it takes more when it is given more.</summary>
    private const float WidestParagraph = 520;

    private string text = "";
    private string? key;
    private int translatedAt;
    [NotCopied] private FittedText? fitted;

    public Label() => Color = Theme.Text;

    /// <summary>Raised with the id of a clicked link.</summary>
    public event Action<string>? LinkClicked;

    /// <summary>What is shown, tags included. Text that is set here is not translated.</summary>
    public string Text
    {
        get
        {
            if (key is not null && translatedAt != Captions.Version)
                (text, translatedAt) = (Captions.TextOf(key), Captions.Version);
            return text;
        }
        set => (text, key) = (value, null);
    }

    /// <summary>The caption key whose translation is shown, in whichever language is current.</summary>
    public string? Key
    {
        get => key;
        set => (key, translatedAt) = (value, Captions.Version - 1);
    }

    public float FontSize { get; set; } = Theme.BodyText;

    public bool IsBold { get; set; }

    public bool Wraps { get; set; } = true;

    /// <summary>Off for what players type, so that tags in it are shown as they stand.</summary>
    public bool IsRich { get; set; } = true;

    /// <summary>A dark edge, for text that stands directly on the world.</summary>
    public bool IsOutlined { get; set; }

    public Align TextAlign { get; set; } = Align.Start;

    public Align VerticalAlign { get; set; } = Align.Center;

    /// <summary>Whether the rectangle is too small for all of the text.</summary>
    public bool IsOverflowing => Block.IsCut;

    /// <summary>The lines as they are shown, without tags.</summary>
    public IReadOnlyList<string> Lines => [.. Block.Lines];

    internal override bool IsContainer => false;

    internal override Color Background => Color.Clear;

    internal override bool TakesPresses => base.TakesPresses || LinkClicked is not null;

    internal override PointerShape Shape =>
        LinkAt(Input.PointerPosition) is null ? PointerShape.Arrow : PointerShape.Hand;

    internal override string? TooltipText => base.TooltipText ?? (IsRich && IsOverflowing ? Text : null);

    private FittedText Fitted =>
        FittedText.Reuse(ref fitted, new TextLook(Text, FontSize, IsBold, Wraps, IsRich, ShareOf(TextAlign)));

    private TextBlock Block => Fitted.Within(Size - Padding.Total);

    private Vector2 TextCorner =>
        Padding.TopLeft + (Size - Padding.Total - Block.Size) * new Vector2(ShareOf(TextAlign), ShareOf(VerticalAlign));

    /// <summary>The id of the link under a screen position.</summary>
    public string? LinkAt(Vector2 screenPosition) => Block.LinkAt(FromScreen(screenPosition) - TextCorner);

    internal Vector2? ScreenPointOfLink(string id) =>
        Block.PointOnLink(id) is { } point ? OnScreen(TextCorner + point) : null;

    internal override float ContentWidth() =>
        MathF.Ceiling(Wraps ? MathF.Min(Fitted.Natural.Size.X, WidestParagraph) : Fitted.Natural.Size.X);

    internal override float ContentHeight(float width) =>
        (Wraps ? Fitted.Within(TextBlock.Unlimited with { X = width }) : Fitted.Natural).Size.Y;

    internal override void Answer(PointerAction action, PointerEvent happened)
    {
        if (action == PointerAction.Click && LinkAt(happened.Position) is { } id)
            LinkClicked?.Invoke(id);
    }

    internal override void DrawBelow(Painter painter) => Block.Draw(painter, TextCorner, Color, IsOutlined);
}
