using SkiaSharp;

namespace ZoClient.UI.Panels;

/// <summary>
/// The colour of each kind of ground on the world map. The two kinds that a biome is sown with share one tone, a shade
/// apart, so that a biome reads as one field of its own colour and water, beach, grass, forest, rock, snow and ash tell
/// apart at a glance.
/// </summary>
internal static class MapColors
{
    private static readonly SKColor Unknown = new(0x55, 0x5E, 0x6E);

    private static readonly Dictionary<string, SKColor> ByGround = new()
    {
        ["UnitWater"] = new(0x3C, 0x8C, 0xD8),
        ["UnitGrass"] = new(0x86, 0xC6, 0x5E),
        ["UnitClover"] = new(0x82, 0xC3, 0x5D),
        ["UnitMoss"] = new(0x3A, 0x86, 0x58),
        ["UnitLoam"] = new(0x3E, 0x89, 0x5A),
        ["UnitVillage"] = new(0xCF, 0xB2, 0x84),
        ["UnitMine"] = new(0xA3, 0x9F, 0xAB),
        ["UnitSand"] = new(0xEC, 0xD5, 0x96),
        ["UnitRedSand"] = new(0xE8, 0xCE, 0x8E),
        ["UnitSnow"] = new(0xF2, 0xF6, 0xFA),
        ["UnitIce"] = new(0xE4, 0xEE, 0xF7),
        ["UnitAsh"] = new(0x74, 0x6B, 0x7D),
        ["UnitBasalt"] = new(0x70, 0x67, 0x79),
    };

    /// <summary>The same colour wherever the kind lies, so that a field of it is smooth and repainted tiles match.</summary>
    public static SKColor Of(string? groundPrefab) =>
        groundPrefab is null ? Unknown : ByGround.GetValueOrDefault(Path.GetFileName(groundPrefab), Unknown);
}
