using System.Text;
using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>Finds the system font that has a character, and keeps its glyph and width.</summary>
internal static class Fonts
{
    private const int SampleChineseCharacter = '汉';

    /// <summary>Widths are measured once at this size; they scale linearly.</summary>
    private const float MeasuringSize = 64;

    /// <summary>Families that have both scripts, so that mixed text has one look.</summary>
    private static readonly string[] PreferredFamilies = ["Noto Sans CJK SC", "Microsoft YaHei UI", "PingFang SC"];

    private static readonly Dictionary<(Rune, bool), Glyph> Glyphs = [];
    private static readonly Dictionary<(SKTypeface, float), SKFont> Sized = [];
    private static readonly SKTypeface Regular = Primary(SKFontStyle.Normal);
    private static readonly SKTypeface Bold = Primary(SKFontStyle.Bold);

    public static bool HaveChinese => GlyphOf(new Rune(SampleChineseCharacter), bold: false).Id != 0;

    public static Glyph GlyphOf(Rune character, bool bold)
    {
        if (!Glyphs.TryGetValue((character, bold), out var glyph))
            Glyphs[(character, bold)] = glyph = Find(character, bold ? Bold : Regular);
        return glyph;
    }

    public static SKFont At(SKTypeface face, float size)
    {
        if (!Sized.TryGetValue((face, size), out var font))
        {
            Sized[(face, size)] = font = new SKFont(face, size)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.Slight,
                Edging = SKFontEdging.Antialias,
            };
        }

        return font;
    }

    private static Glyph Find(Rune character, SKTypeface face)
    {
        if (At(face, MeasuringSize).GetGlyph(character.Value) == 0)
            face = Having(character.Value, face.FontStyle) ?? face;

        var font = At(face, MeasuringSize);
        var id = font.GetGlyph(character.Value);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static SKTypeface Primary(SKFontStyle style) =>
        PreferredFamilies
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null)
        ?? Having(SampleChineseCharacter, style)
        ?? SKTypeface.Default;

    private static SKTypeface? Having(int character, SKFontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], character);
}

/// <summary>A character as one font draws it; the advance is for a font size of 1.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
