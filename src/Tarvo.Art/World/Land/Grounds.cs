using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The tiles of the land. Thousands are in view, so only the rarer kinds carry any detail.</summary>
internal static class Grounds
{
    public const string Grass = "BiomesPrefab/Normal/UnitGrass";
    public const string Clover = "BiomesPrefab/Normal/UnitClover";
    public const string Paving = "BiomesPrefab/Village/UnitVillage";
    public const string Beach = "BiomesPrefab/Desert/UnitSand";

    /// <summary>Tiles overlap by a hair, so that the sea never glints through a seam.</summary>
    private const float TileRadius = Hexagon.Radius + 0.002f;

    private const float Lift = 0.012f;

    public static IReadOnlyDictionary<string, Func<Model>> All { get; } = new Dictionary<string, Func<Model>>
    {
        [Grass] = () => Tile(0x86C562),
        [Clover] = () => Model.Of(Tile(0x80C262), Tuft(0x69B058).At(0.17f, 0, 0.2f), Fleck(0xEAF5C4).At(-0.2f, 0, -0.14f)),
        ["BiomesPrefab/Forest/UnitMoss"] = () => Tile(0x4A9B74),
        ["BiomesPrefab/Forest/UnitLoam"] = () => Flecked(0x50946C, 0xB99A56),
        [Beach] = () => Tile(0xEBCF92),
        ["BiomesPrefab/Desert/UnitRedSand"] = () => Model.Of(Tile(0xE8C388), Streaks(0xD9A670)),
        ["BiomesPrefab/Tundra/UnitSnow"] = () => Tile(0xE4EDF5),
        ["BiomesPrefab/Tundra/UnitIce"] = () => Model.Of(Tile(0xD0E5F4), Streaks(0xF4FAFF)),
        ["BiomesPrefab/Ashland/UnitAsh"] = () => Tile(0x7D7488),
        ["BiomesPrefab/Ashland/UnitBasalt"] = () =>
            Model.Of(Tile(0x726A7F), Fleck(0xE8804A).LitAtNight(0.7f).At(0.15f, 0, -0.1f)),
        [Paving] = () => Model.Of(Tile(0xC4B08C), Disc(Hexagon.Radius - 0.04f, Color.Hex(0xD9C7A3)).At(y: Lift)),
        ["BiomesPrefab/Mine/UnitMine"] = Vein,
        ["mapPrefabs/UnitWater"] = () => Disc(TileRadius, Water),
    };

    private static Model Tile(uint color) => Disc(TileRadius, Color.Hex(color));

    private static Model Flecked(uint ground, uint fleck) =>
        Model.Of(Tile(ground), Fleck(fleck).At(0.2f, 0, 0.12f), Fleck(fleck).Turned(y: 50).At(-0.14f, 0, -0.22f));

    private static Model Fleck(uint color) => Disc(0.05f, Color.Hex(color), 4).At(y: Lift);

    private static Model Tuft(uint color) => Lathe(3, Color.Hex(color), (0.05f, 0), (0, 0.13f));

    private static Model Streaks(uint color) =>
        Disc(0.03f, Color.Hex(color), 4).Stretched(x: 8).Row(2, x: 0.12f, z: 0.22f).Turned(y: 25).At(y: Lift);

    private static Model Vein() => Model.Of(
        Tile(0x5C5668),
        Model.Of(new[] { Gold, Copper, Crystal }.Select((ore, i) =>
            Lathe(4, ore, (0.12f, 0), (0, 0.12f)).Glowing(0.3f).At(z: 0.27f).Turned(y: 20 + 120 * i))));
}
