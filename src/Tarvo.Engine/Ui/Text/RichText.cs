/*
 * Turns markup into a flat list of characters, each with the complete style it has at that point,
 * which is the form TextBlock lays out. Parse walks the string once: TagAt looks for a tag at the
 * current position, OpenTags.Apply takes it into the open styles or refuses it, and what is
 * refused goes into the list as text. Plain makes the same kind of list without looking for tags.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>How a stretch of text looks; no colour means the label's own.</summary>
internal readonly record struct TextStyle(SKColor? Color, float Scale, bool Bold, bool Underlined, string? Link);

internal readonly record struct StyledRune(Rune Rune, TextStyle Style);

/// <summary>
/// Reads the tags color, size, b, u, br and link. Whatever is no such tag, a bare "&lt;" too, is text.
/// </summary>
public static class RichText
{
    private const float LargestScale = 8;

    private static readonly Dictionary<string, SKColor> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = SKColors.White,
        ["black"] = SKColors.Black,
        ["grey"] = new SKColor(0x9A, 0xA7, 0xBD),
        ["red"] = new SKColor(0xFF, 0x5C, 0x5C),
        ["green"] = new SKColor(0x6E, 0xD6, 0x7C),
        ["blue"] = new SKColor(0x6C, 0xB0, 0xFF),
        ["yellow"] = new SKColor(0xFF, 0xE0, 0x66),
        ["orange"] = new SKColor(0xFF, 0xB5, 0x47),
        ["purple"] = new SKColor(0xB9, 0x8C, 0xFF),
    };

    /// <summary>The text as the player reads it, without its tags.</summary>
    public static string Strip(string markup) => string.Concat(Parse(markup, bold: false).Select(piece => piece.Rune));

    internal static List<StyledRune> Plain(string text, bool bold) =>
        [.. text.EnumerateRunes().Select(rune => new StyledRune(rune, new TextStyle(null, 1, bold, false, null)))];

    internal static List<StyledRune> Parse(string markup, bool bold)
    {
        var runes = new List<StyledRune>(markup.Length);
        var open = new OpenTags(bold);
        for (var at = 0; at < markup.Length;)
        {
            var tag = TagAt(markup, at);
            if (tag is "br" or "br/")
            {
                runes.Add(new StyledRune(new Rune('\n'), open.Style));
            }
            else if (tag is null || !open.Apply(tag))
            {
                // A refused "<" is added alone and reading goes on right behind it, so a tag
                // further on still counts. A lone surrogate decodes to the replacement character
                // with a length of 1, so the loop advances even over broken text.
                Rune.DecodeFromUtf16(markup.AsSpan(at), out var rune, out var length);
                runes.Add(new StyledRune(rune, open.Style));
                at += length;
                continue;
            }

            at += tag.Length + "<>".Length;
        }

        return runes;
    }

    private static string? TagAt(string markup, int at)
    {
        if (markup[at] != '<')
            return null;

        // Meeting another "<" first means that this one opens nothing: in "1 < 2 <b>" the first
        // stays text and the second starts the tag.
        var end = markup.IndexOfAny(['<', '>'], at + 1);
        return end >= 0 && markup[end] == '>' ? markup[(at + 1)..end] : null;
    }

    private static SKColor? ParseColor(string value)
    {
        if (NamedColors.TryGetValue(value, out var named))
            return named;
        if (!value.StartsWith('#'))
            return null;

        // Tags put the alpha last; Skia expects it first.
        var hex = value[1..];
        // With 4 or 8 digits the last quarter is the alpha: "#FF000080" becomes "80FF0000". With
        // any other length nothing moves, and TryParse judges the digits as they are.
        var alphaDigits = hex.Length is 4 or 8 ? hex.Length / 4 : 0;
        return SKColor.TryParse(hex[^alphaDigits..] + hex[..^alphaDigits], out var color) ? color : null;
    }

    /// <summary>
    /// "150%" gives 1.5 and "1000%" stops at 8. Null, as for "20" or "0%", makes Apply refuse the
    /// tag, which then shows as text.
    /// </summary>
    private static float? ParseScale(string value) =>
        value.EndsWith('%') && float.TryParse(value[..^1], CultureInfo.InvariantCulture, out var percent) && percent > 0
            ? MathF.Min(percent / 100, LargestScale)
            : null;

    /// <summary>One stack for each kind of tag, so that tags need not close in the order they opened.</summary>
    private sealed class OpenTags(bool bold)
    {
        private readonly Stack<SKColor?> colors = new();
        private readonly Stack<float> scales = new();
        private int boldDepth;
        private int underlineDepth;
        private string? link;

        /// <summary>
        /// The innermost colour and size win outright; sizes don't multiply, so 50% inside 200%
        /// gives 0.5. Text that is bold from the start stays bold whatever tags close.
        /// </summary>
        public TextStyle Style => new(
            colors.TryPeek(out var color) ? color : null,
            scales.TryPeek(out var scale) ? scale : 1,
            bold || boldDepth > 0,
            underlineDepth > 0,
            link);

        public bool Apply(string tag)
        {
            // Splits at the first "=" only, so a link's value may contain more of them.
            var parts = tag.Split('=', 2);
            var value = parts.Length > 1 ? parts[1].Trim().Trim('"') : null;
            switch (parts[0].ToLowerInvariant(), value)
            {
                case ("color", not null) when ParseColor(value) is { } color:
                    colors.Push(color);
                    break;
                case ("/color", null):
                    colors.TryPop(out _);
                    break;
                case ("size", not null) when ParseScale(value) is { } scale:
                    scales.Push(scale);
                    break;
                case ("/size", null):
                    scales.TryPop(out _);
                    break;
                case ("b" or "/b", null):
                    boldDepth = Nested(boldDepth, tag);
                    break;
                case ("u" or "/u", null):
                    underlineDepth = Nested(underlineDepth, tag);
                    break;
                // Links don't nest: a second one replaces the first, and "/link", whose value is
                // null, clears whichever is open.
                case ("link", not null) or ("/link", null):
                    link = value;
                    break;
                default:
                    return false;
            }

            return true;
        }

        /// <summary>
        /// Stops at 0, so that a stray closing tag doesn't cancel a later opening one.
        /// </summary>
        private static int Nested(int depth, string tag) => tag.Contains('/') ? Math.Max(0, depth - 1) : depth + 1;
    }
}
