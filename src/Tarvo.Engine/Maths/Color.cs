/*
 * Turns names, hex text, 24-bit numbers and bytes into four floats and back. Parse wraps TryParse,
 * which looks up a name or widens hex digits to eight, then builds the colour through Hex and
 * FromBytes. Lerp and multiplication go through Vector4, so alpha is treated like the other
 * components. Components are stored unclamped and limited only in ToBytes, so Shaded can exceed 1
 * until then.
 */
using System.Globalization;

namespace Tarvo.Engine;

/// <summary>A colour as a screen shows it (sRGB), with straight alpha; components run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);

    /// <summary>
    /// Names match in any case and take no #. Some differ from the field of the same name: "green"
    /// gives 0x008000, while Green is 0x00FF00.
    /// </summary>
    private static readonly Dictionary<string, uint> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = 0xFFFFFF,
        ["black"] = 0x000000,
        ["gray"] = 0x808080,
        ["grey"] = 0x808080,
        ["red"] = 0xFF0000,
        ["green"] = 0x008000,
        ["blue"] = 0x0000FF,
        ["yellow"] = 0xFFFF00,
        ["cyan"] = 0x00FFFF,
        ["magenta"] = 0xFF00FF,
        ["orange"] = 0xFFA500,
        ["purple"] = 0x800080,
    };

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Parse(string html) =>
        TryParse(html, out var color) ? color : throw new FormatException($"'{html}' is not a colour.");

    /// <summary>Reads #rgb, #rgba, #rrggbb, #rrggbbaa or a common name; gives white when it fails.</summary>
    public static bool TryParse(string? html, out Color color)
    {
        color = White;
        if (html is not null && Names.TryGetValue(html, out var rgb))
        {
            color = Hex(rgb);
            return true;
        }

        if (html is not ['#', .. var digits])
            return false;
        // Each short digit is doubled: "f80" becomes "ff8800" and "f808" becomes "ff880088".
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "FF";
        // AllowHexSpecifier admits no sign, space or 0x prefix, so all eight characters must be
        // hex digits.
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;

        // For "ff880080" the shift leaves 0xFF8800 as the colour, and the cast keeps 0x80, an
        // alpha of 128 / 255.
        color = Hex(rgba >> 8).WithAlpha((byte)rgba / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Math.Clamp(t, 0, 1)));

    public static Color FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1, brighter above; alpha stays.</summary>
    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public Vector4 ToVector() => new(R, G, B, A);

    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>#RRGGBB, or #RRGGBBAA when not opaque.</summary>
    public string ToHtml()
    {
        var (r, g, b, a) = ToBytes();
        // Opacity is judged after rounding, so an alpha of 0.999 becomes 255 and is left out.
        return a == byte.MaxValue ? $"#{r:X2}{g:X2}{b:X2}" : $"#{r:X2}{g:X2}{b:X2}{a:X2}";
    }

    /// <summary>
    /// The cast cuts off the fraction, so adding a half rounds to nearest: 0.5 gives 127.5 + 0.5 =
    /// 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
