namespace Tarvo.Engine.Ui;

/// <summary>Everything that decides the shape of a text.</summary>
internal readonly record struct TextLook(
    string Text, float FontSize, bool Bold = false, bool Wraps = true, bool IsRich = true, float Alignment = 0);

/// <summary>
/// A text with the few layouts of it that every frame asks for, so that it is only set when it changes.
/// </summary>
internal sealed class FittedText
{
    /// <summary>How far a single line shrinks before it is cut short instead.</summary>
    private const float SmallestShare = 0.75f;
    private const float SmallestFont = 12;

    private const int KeptLayouts = 4;

    private readonly TextLook look;
    private readonly List<StyledRune> runes;
    private readonly Dictionary<Vector2, TextBlock> fitted = [];

    private FittedText(TextLook look)
    {
        this.look = look;
        runes = look.IsRich ? RichText.Parse(look.Text, look.Bold) : RichText.Plain(look.Text, look.Bold);
        Natural = Set(look.FontSize, TextBlock.Unlimited);
    }

    /// <summary>The text with all the room it wants.</summary>
    public TextBlock Natural { get; }

    public static FittedText Reuse(ref FittedText? kept, TextLook look) =>
        kept?.look == look ? kept : kept = new FittedText(look);

    public TextBlock Within(Vector2 room)
    {
        if (Natural.Size.X <= room.X && Natural.Size.Y <= room.Y)
            return Natural;
        if (fitted.TryGetValue(room, out var known))
            return known;

        if (fitted.Count == KeptLayouts)
            fitted.Clear();
        return fitted[room] = Set(look.Wraps ? look.FontSize : ShrunkFor(room.X), room);
    }

    private float ShrunkFor(float width)
    {
        const float rounding = 0.01f;
        var smallest = MathF.Min(look.FontSize, MathF.Max(SmallestFont, MathF.Ceiling(look.FontSize * SmallestShare)));
        var fitting = MathF.Floor(look.FontSize * width / MathF.Max(1, Natural.Size.X) + rounding);
        return Math.Clamp(fitting, smallest, look.FontSize);
    }

    private TextBlock Set(float fontSize, Vector2 room) => new(runes, fontSize, room, look.Wraps, look.Alignment);
}
