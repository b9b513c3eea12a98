using System.Collections.Concurrent;
using System.Globalization;

namespace ZoCore.Utils;

public static partial class ZoTools
{
    private static readonly ConcurrentDictionary<(string Text, string Separator), string[]> SplitCache = new();

    /// <summary>"#rrggbb" of channels from 0 to 255.</summary>
    public static string RgbToHex(int[] rgb)
    {
        if (rgb.Length < 3)
            throw new ArgumentException("RGB 数组必须包含至少3个元素");

        return "#" + Convert.ToHexStringLower([.. rgb.Take(3).Select(byte.CreateSaturating)]);
    }

    /// <summary>"#rrggbb" of channels from 0 to 1.</summary>
    public static string RgbToHex(float[] rgb) => RgbToHex(Array.ConvertAll(rgb, channel => (int)(channel * 255)));

    /// <summary>For display: two decimals, or none for a whole number.</summary>
    public static string FloatToText(float f) => (f + 0f).ToString(IsFloatInt(f) ? "F0" : "F2", CultureInfo.CurrentCulture);

    public static string ToTitleCase(string input) =>
        input.Length == 0 ? input : char.ToUpperInvariant(input[0]) + input[1..].ToLowerInvariant();

    /// <summary>Splits a text once for the life of the process; the parts are shared, so only read them.</summary>
    public static string[] SplitStr(string s, string sep) =>
        SplitCache.GetOrAdd((s, sep), key => key.Text.Split(key.Separator));
}
