/*
 * Holds seven quality weights for one skill level and draws a quality in proportion to them.
 * RandomQuality walks the qualities in order and reads each weight through GetQualityProp. The
 * static helpers turn a quality into its display color.
 */
namespace ZoServer.Data;

/// <summary>The relative chances of each quality when a worker of one skill level crafts an item.</summary>
[MessagePackObject]
public sealed class LevelProb
{
    /// <summary>Red, green and blue from 0 to 255, a row for each quality.</summary>
    public static readonly float[,] QualityColorMap =
    {
        { 255, 255, 255 },
        { 0, 216, 230 },
        { 0, 0, 139 },
        { 0, 128, 0 },
        { 255, 0, 0 },
        { 128, 0, 128 },
        { 255, 165, 0 },
    };

    [Key(0)] public int Level { get; set; }
    [Key(1)] public float Awful { get; set; }
    [Key(2)] public float Poor { get; set; }
    [Key(3)] public float Normal { get; set; }
    [Key(4)] public float Good { get; set; }
    [Key(5)] public float Excellent { get; set; }
    [Key(6)] public float Masterwork { get; set; }
    [Key(7)] public float Legendary { get; set; }

    public float GetQualityProp(LevelQuality q) => q switch
    {
        LevelQuality.Awful => Awful,
        LevelQuality.Poor => Poor,
        LevelQuality.Normal => Normal,
        LevelQuality.Good => Good,
        LevelQuality.Excellent => Excellent,
        LevelQuality.Masterwork => Masterwork,
        LevelQuality.Legendary => Legendary,
        _ => 0,
    };

    /// <summary>
    /// Gives each quality a slice of 0 to 1 as wide as its share of the sum, so the weights need
    /// not add up to 1. With Awful 1, Normal 3 and the rest 0, Awful covers 0 to 0.25 and Normal
    /// 0.25 to 1; a draw of 0.5 gives Normal.
    /// </summary>
    public LevelQuality RandomQuality()
    {
        var draw = ZoRandom.Range(0f, 1f);
        var sum = Awful + Poor + Normal + Good + Excellent + Masterwork + Legendary;
        var below = 0f;
        foreach (var quality in EnumCache<LevelQuality>.Values)
        {
            var above = below + GetQualityProp(quality);
            if (below / sum <= draw && draw < above / sum)
                return quality;
            below = above;
        }

        // Reached when no slice holds the draw, as when all weights are 0: the divisions then give
        // NaN and every comparison fails.
        return LevelQuality.Awful;
    }

    /// <summary>
    /// The enum value is the row number, so the color rows must keep the order of LevelQuality; a
    /// value outside it throws.
    /// </summary>
    public static float[] GetRgb(LevelQuality q) =>
        [QualityColorMap[(int)q, 0], QualityColorMap[(int)q, 1], QualityColorMap[(int)q, 2]];

    /// <summary>
    /// Good, with 0, 128, 0, becomes "#008000".
    /// </summary>
    public static string GetRgbHex(LevelQuality q) =>
        "#" + Convert.ToHexStringLower(Array.ConvertAll(GetRgb(q), channel => (byte)channel));
}
