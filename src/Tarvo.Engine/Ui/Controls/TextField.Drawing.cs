/*
 * Draws the text field and converts between caret positions and horizontal distances. DrawBelow
 * puts the unfinished composition into the text at the caret, masks it, scrolls, and then paints
 * marks and text inside a clip. The caret, the selection, the scrolling and StopNearest measure
 * through WidthOf, so a change there moves them together.
 */
using System.Globalization;
using SkiaSharp;

namespace Tarvo.Engine.Ui;

public partial class TextField
{
    private const char Dot = '●';
    private const float UsualWidth = 200;
    private const float LineHeight = Theme.BodyText * TextBlock.LineSpacing;
    private const float CaretWidth = 1.5f;
    private const float BlinkSeconds = 1;
    private const float SelectionAlpha = 0.35f;
    private const float PlaceholderAlpha = 0.7f;

    [NotCopied] private FittedText? shownText;
    [NotCopied] private float scrolled;
    /// <summary>
    /// Edit sets this to the stage time, which restarts the blink, so the caret stays visible while
    /// the player types.
    /// </summary>
    [NotCopied] private float lastTouched;

    /// <summary>Whether the field, while nobody types in it, is too narrow to show all of its text.</summary>
    public bool IsOverflowing => !IsFocused && WidthOf(Text) > InnerWidth;

    private float InnerWidth => Size.X - Padding.Total.X;

    private float LineTop => (Size.Y - LineHeight) / 2;

    internal override float ContentWidth() => UsualWidth;

    internal override void DrawBelow(Painter painter)
    {
        base.DrawBelow(painter);
        var shown = Masked(Text.Insert(editor.Caret, composition));
        if (shown.Length == 0)
        {
            // Cut to the inner width. Drawing then goes on, because an empty field with the focus
            // still needs its caret.
            var placeholder = Set(Captions.TextOf(PlaceholderKey)).Within(Size with { X = InnerWidth });
            var top = (Size.Y - placeholder.Size.Y) / 2;
            placeholder.Draw(painter, new Vector2(Padding.Left, top), Theme.MutedText.WithAlpha(PlaceholderAlpha));
        }

        KeepCaretInView();
        // Wider by one caret, or the caret would be clipped away when it stands at the right end
        // of a full field.
        painter.PushClip(SKRect.Create(Padding.Left, 0, InnerWidth + CaretWidth, Size.Y));
        if (IsFocused)
            DrawMarks(painter);
        if (shown.Length > 0)
            Set(shown).Natural.Draw(painter, new Vector2(Padding.Left - scrolled, LineTop), Theme.Text);
        painter.PopClip();
    }

    internal override void DrawAbove(Painter painter) =>
        painter.Outline(Box, Radius, IsFocused ? Theme.Selection : IsHovered && IsUsable ? Theme.MutedText : Border, 1);

    private void DrawMarks(Painter painter)
    {
        var (from, to) = (WidthUpTo(editor.SelectionStart), WidthUpTo(editor.SelectionEnd));
        painter.Box(Stretch(from, to - from), 0, Theme.Selection.WithAlpha(SelectionAlpha));

        var (caret, unfinished) = (WidthUpTo(editor.Caret), WidthOf(composition));
        // Moving only the top edge leaves a strip one unit high at the bottom of the line, which
        // underlines the composition.
        painter.Box(Stretch(caret, unfinished) with { Top = LineTop + LineHeight - 1 }, 0, Theme.Text);
        if ((Stage.Time - lastTouched) % BlinkSeconds < BlinkSeconds / 2)
            painter.Box(Stretch(caret + unfinished, CaretWidth), 0, Theme.Text);
    }

    private SKRect Stretch(float from, float width) =>
        SKRect.Create(Padding.Left + from - scrolled, LineTop, width, LineHeight);

    private void KeepCaretInView()
    {
        var caret = IsFocused ? WidthUpTo(editor.Caret) + WidthOf(composition) : 0;
        var farthest = MathF.Max(0, WidthOf(Text + composition) - InnerWidth);
        // Moves only as far as the caret requires: with an inner width of 100, a caret at 130
        // turns 0 into 30, and a caret at 10 then turns 30 into 10. The clamp takes back empty
        // room after text is erased. Without the focus the caret counts as 0, so the start of the
        // text shows.
        scrolled = Math.Clamp(MathF.Min(MathF.Max(scrolled, caret - InnerWidth), caret), 0, farthest);
    }

    private int StopNearest(Vector2 screenPosition)
    {
        var x = FromScreen(screenPosition).X - Padding.Left + scrolled;
        // Measures only the editor's stops, so a click can't land inside a combined character.
        return editor.Stops.MinBy(stop => MathF.Abs(WidthUpTo(stop) - x));
    }

    private float WidthUpTo(int position) => WidthOf(Text[..position]);

    private float WidthOf(string part) =>
        Masked(part).EnumerateRunes().Sum(rune => Fonts.GlyphOf(rune, bold: false).Advance) * Theme.BodyText;

    /// <summary>
    /// One dot for each text element, not each char, so a combined character shows as a single dot.
    /// </summary>
    private string Masked(string part) =>
        IsPassword ? new string(Dot, new StringInfo(part).LengthInTextElements) : part;

    private FittedText Set(string line) =>
        FittedText.Reuse(ref shownText, new TextLook(line, Theme.BodyText, Wraps: false, IsRich: false));
}
