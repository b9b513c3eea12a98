/*
 * Draws a laid-out text as runs, stretches of letters that share baseline, style and typeface and
 * so fit into one Skia blob. The first Draw builds the runs from Placed and keeps them; later
 * calls only shift them to the given corner and choose the paint. Each run is noted under its
 * serial before it is drawn, and its text is reported to the painter after the fill.
 */
using SkiaSharp;

namespace Tarvo.Engine.Ui;

internal sealed partial class TextBlock
{
    private const float UnderlineDrop = 0.18f;
    private const float UnderlineThickness = 0.07f;
    private const float OutlineThickness = 0.22f;

    /// <summary>How far letters reach above and below the baseline, in font sizes, in either script.</summary>
    private const float Ascent = 0.8f, Descent = 0.2f;

    /// <summary>
    /// Positions in here are relative to the block's own corner, so a text that moves or changes
    /// colour needs no rebuilding. That relies on the lines staying as the constructor left them.
    /// </summary>
    private List<Run>? runs;

    /// <summary>An outline keeps text readable where it stands on the world instead of on a sheet.</summary>
    public void Draw(Painter painter, Vector2 topLeft, Color color, bool outlined = false)
    {
        runs ??= BuildRuns();
        var shown = runs.Where(run => painter.ShowsWhole(LettersAt(run, topLeft))).ToList();
        if (outlined)
        {
            // The outlines go down before any letter is filled, or one run's outline could cover
            // the edge of its neighbour's letters. The width follows the block's font size, not
            // the run's scale: 3.52 at size 16.
            var stroke = painter.Stroke(Theme.TextOutline, fontSize * OutlineThickness, opacity: color.A);
            foreach (var run in shown)
            {
                painter.Note(run.Serial, topLeft.X, topLeft.Y);
                painter.Canvas.DrawText(run.Blob, topLeft.X, topLeft.Y, stroke);
            }
        }

        foreach (var run in shown)
        {
            // A run with its own colour still takes the label's alpha, so both fade together.
            var paint = run.Color is { } own ? painter.Fill(own, opacity: color.A) : painter.Fill(color);
            painter.Note(run.Serial, topLeft.X, topLeft.Y);
            painter.Canvas.DrawText(run.Blob, topLeft.X, topLeft.Y, paint);
            if (run.Underline is { } line)
                painter.Canvas.DrawRect(line.Left + topLeft.X, line.Top + topLeft.Y, line.Width, line.Height, paint);
            painter.Text(run.Text, run.Scale, run.FontSize, LettersAt(run, topLeft));
        }
    }

    private static SKRect LettersAt(Run run, Vector2 topLeft)
    {
        var letters = run.Letters;
        letters.Offset(topLeft.X, topLeft.Y);
        return letters;
    }

    private List<Run> BuildRuns()
    {
        var built = new List<Run>();
        var placed = Placed().ToList();
        for (var start = 0; start < placed.Count;)
        {
            var (first, _, baseline) = placed[start];
            // The search begins at the run's first letter, which matches itself, so a run holds at
            // least one letter and the loop advances. Baselines can be compared exactly because
            // the letters of a line share one computed value.
            var end = placed.FindIndex(start, next =>
                next.Baseline != baseline
                || next.Letter.Style != first.Style
                || next.Letter.Glyph.Face != first.Glyph.Face);
            end = end < 0 ? placed.Count : end;
            if (BuildRun(placed[start..end]) is { } run)
                built.Add(run);
            start = end;
        }

        return built;
    }

    private static Run? BuildRun(List<(Letter Letter, SKRect Box, float Baseline)> placed)
    {
        var (first, box, baseline) = placed[0];
        using var builder = new SKTextBlobBuilder();
        builder.AddHorizontalRun(
            [.. placed.Select(each => each.Letter.Glyph.Id)],
            Fonts.At(first.Glyph.Face, first.Size),
            [.. placed.Select(each => each.Box.Left)],
            baseline);

        // At size 20 on a baseline at 30, the underline runs from 33.6 to 35 and the box of the
        // letters from 14 to 34.
        var top = baseline + first.Size * UnderlineDrop;
        var underline = new SKRect(box.Left, top, placed[^1].Box.Right, top + first.Size * UnderlineThickness);
        var letters = new SKRect(
            box.Left, baseline - first.Size * Ascent, placed[^1].Box.Right, baseline + first.Size * Descent);
        var text = string.Concat(placed.Select(each => each.Letter.Rune));
        return builder.Build() is { } blob
            ? new Run(blob, first.Style.Color, first.Style.Underlined ? underline : null, Fingerprint.NewSerial())
            {
                Text = text,
                Scale = first.Style.Scale,
                FontSize = first.Size,
                Letters = letters,
            }
            : null;
    }

    /// <param name="Serial">Stands for the run's glyphs in the look of the screens.</param>
    private sealed record Run(SKTextBlob Blob, SKColor? Color, SKRect? Underline, long Serial)
    {
        public required string Text { get; init; }

        public required float Scale { get; init; }

        public required float FontSize { get; init; }

        /// <summary>Where its letters stand, from the top of the tallest to the foot of those that hang below.</summary>
        public required SKRect Letters { get; init; }
    }
}
