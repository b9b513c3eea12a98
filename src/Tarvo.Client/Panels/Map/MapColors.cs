using SkiaSharp;

namespace ZoClient.UI.Panels;

/// <summary>The colour of each kind of ground on the world map, varied a little from unit to unit.</summary>
internal static class MapColors
{
    private static readonly SKColor Unknown = new(0x55, 0x5E, 0x6E);

    private static readonly Dictionary<string, SKColor> ByGround = new()
    {
        ["UnitWater"] = new(0x3A, 0x8F, 0xD0),
        ["UnitGrass"] = new(0x7C, 0xC0, 0x5A),
        ["UnitClover"] = new(0x6A, 0xB4, 0x52),
        ["UnitMoss"] = new(0x4E, 0x8E, 0x4A),
        ["UnitVillage"] = new(0xC8, 0xA8, 0x72),
        ["UnitMine"] = new(0x8C, 0x86, 0x80),
        ["UnitLoam"] = new(0x8A, 0x6E, 0x4C),
        ["UnitSand"] = new(0xE6, 0xD3, 0x8E),
        ["UnitRedSand"] = new(0xD8, 0x8E, 0x5C),
        ["UnitSnow"] = new(0xF0, 0xF4, 0xF8),
        ["UnitIce"] = new(0xB8, 0xDC, 0xF0),
        ["UnitAsh"] = new(0x6A, 0x64, 0x66),
        ["UnitBasalt"] = new(0x44, 0x40, 0x46),
    };

    public static SKColor Of(string? groundPrefab, int i, int j)
    {
        var color = groundPrefab is null ? Unknown : ByGround.GetValueOrDefault(Path.GetFileName(groundPrefab), Unknown);

        // The same small shift for a unit every time the tile is painted, so that repainted tiles match.
        var shift = (((i * 73856093) ^ (j * 19349663)) & 7) - 3;
        return new SKColor(Shift(color.Red, shift), Shift(color.Green, shift), Shift(color.Blue, shift));
    }

    private static byte Shift(byte channel, int by) => (byte)Math.Clamp(channel + by * 2, 0, 255);
}
