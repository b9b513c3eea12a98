/*
 * Lays out styled characters once, in the constructor: Shape gives each its glyph and size, Break
 * deals them into lines, CutTo drops or shortens what exceeds the room, and Size is measured from
 * what remains. Afterwards the lines don't change. Placed derives the letters' boxes and baselines
 * from them on demand, and both drawing and link lookup go through it, so that what is seen and
 * what is hit agree.
 */
using System.Text;
using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>
/// Text broken into lines for one width, ready to measure, draw and hit. Its y runs down from the top.
/// </summary>
internal sealed partial class TextBlock
{
    public const float LineSpacing = 1.4f;

    /// <summary>How far below the middle of a line its baseline lies, in font sizes; centres both scripts.</summary>
    private const float BaselineDrop = 0.37f;

    /// <summary>Forgives rounding when a text is laid out again in the size that it asked for.</summary>
    private const float Slack = 0.05f;

    private static readonly Rune Ellipsis = new('…');

    private readonly List<Line> lines = [];
    private readonly float fontSize;
    private readonly float alignment;

    /// <summary>An alignment of 0 sets the lines flush left, 0.5 centred and 1 flush right.</summary>
    public TextBlock(List<StyledRune> text, float fontSize, Vector2 room, bool wraps, float alignment = 0)
    {
        this.fontSize = fontSize;
        this.alignment = alignment;
        // Without wrapping, only line feeds end a line. Break adds at least one line even for an
        // empty text, which CutTo and Max rely on.
        Break([.. text.Select(Shape)], wraps ? room.X : float.PositiveInfinity);
        CutTo(room);
        Size = new Vector2(lines.Max(line => line.Width), lines.Sum(line => line.Height));
    }

    public static Vector2 Unlimited { get; } = new(float.PositiveInfinity);

    public Vector2 Size { get; }

    /// <summary>Whether some of the text had to give way to an ellipsis.</summary>
    public bool IsCut { get; private set; }

    public IEnumerable<string> Lines => lines.Select(line => string.Concat(line.Letters.Select(letter => letter.Rune)));

    public string? LinkAt(Vector2 point) =>
        Placed().FirstOrDefault(placed => placed.Box.Contains(point.X, point.Y)).Letter.Style.Link;

    /// <summary>
    /// Gives the centre of the link's first letter. The cast turns a missing link into null;
    /// without it the default would be the point (0, 0).
    /// </summary>
    public Vector2? PointOnLink(string id) =>
        Placed()
            .Where(placed => placed.Letter.Style.Link == id)
            .Select(placed => (Vector2?)new Vector2(placed.Box.MidX, placed.Box.MidY))
            .FirstOrDefault();

    private Letter Shape(StyledRune piece)
    {
        // Control characters borrow the glyph of a space but keep their rune, by which Break knows
        // a line feed.
        var glyph = Fonts.GlyphOf(Rune.IsControl(piece.Rune) ? new Rune(' ') : piece.Rune, piece.Style.Bold);
        return new Letter(piece.Rune, piece.Style, glyph, fontSize * piece.Style.Scale);
    }

    private void Break(List<Letter> letters, float width)
    {
        var start = 0;
        var lastChance = 0;
        var used = 0f;
        for (var at = 0; at < letters.Count; at++)
        {
            var letter = letters[at];
            if (letter.Rune.Value == '\n')
            {
                AddLine(letters[start..at]);
                (start, used) = (at + 1, 0);
                continue;
            }

            if (at > start && LineBreaks.AllowedBetween(letters[at - 1].Rune, letter.Rune))
                lastChance = at;
            used += letter.Width;
            // Spaces may hang over the edge, and a letter that starts a line stays even if too
            // wide, or the loop would never get past it.
            if (used <= width + Slack || at == start || Rune.IsWhiteSpace(letter.Rune))
                continue;

            // A lastChance at or before start is left from an earlier line, so the word itself is
            // split. With room for 4 equal letters, "ab cd" overflows at d, yields the line "ab"
            // and goes on from c.
            var end = lastChance > start ? lastChance : at;
            AddLine(WithoutTrailingSpace(letters[start..end]));
            (start, used, at) = (end, 0, end - 1);
        }

        AddLine(letters[start..]);
    }

    private static List<Letter> WithoutTrailingSpace(List<Letter> letters) =>
        letters[..(letters.FindLastIndex(letter => !Rune.IsWhiteSpace(letter.Rune)) + 1)];

    private void AddLine(List<Letter> letters) =>
        lines.Add(new Line(letters, letters.Count > 0 ? letters.Max(letter => letter.Size) : fontSize));

    private void CutTo(Vector2 room)
    {
        var fitting = 1;
        for (var height = lines[0].Height; fitting < lines.Count; fitting++)
        {
            height += lines[fitting].Height;
            if (height > room.Y + Slack)
                break;
        }

        if (fitting < lines.Count)
        {
            lines.RemoveRange(fitting, lines.Count - fitting);
            EndWithEllipsis(lines[^1], room.X);
        }

        foreach (var line in lines.Where(line => line.Letters.Count > 1 && line.Width > room.X + Slack))
            EndWithEllipsis(line, room.X);
    }

    private void EndWithEllipsis(Line line, float width)
    {
        IsCut = true;
        var style = line.Letters.Count > 0 ? line.Letters[^1].Style : new TextStyle { Scale = 1 };
        var ellipsis = Shape(new StyledRune(Ellipsis, style));
        // Starting from the ellipsis reserves its place: in a width of 10, an ellipsis of 2 leaves
        // room for two letters of 3.
        var used = ellipsis.Width;
        var kept = line.Letters.TakeWhile(letter => (used += letter.Width) <= width + Slack).Count();
        line.Letters.RemoveRange(kept, line.Letters.Count - kept);
        line.Letters.Add(ellipsis);
    }

    private IEnumerable<(Letter Letter, SKRect Box, float Baseline)> Placed()
    {
        var top = 0f;
        foreach (var line in lines)
        {
            // Aligns within the widest line, not the room: at 0.5, a line of 60 in a block of 100
            // starts at 20.
            var x = (Size.X - line.Width) * alignment;
            var baseline = top + line.Height / 2 + line.FontSize * BaselineDrop;
            foreach (var letter in line.Letters)
            {
                yield return (letter, SKRect.Create(x, top, letter.Width, line.Height), baseline);
                x += letter.Width;
            }

            top += line.Height;
        }
    }

    private readonly record struct Letter(Rune Rune, TextStyle Style, Glyph Glyph, float Size)
    {
        public float Width => Glyph.Advance * Size;
    }

    private sealed record Line(List<Letter> Letters, float FontSize)
    {
        public float Width => Letters.Sum(letter => letter.Width);

        public float Height => MathF.Round(FontSize * LineSpacing);
    }
}
