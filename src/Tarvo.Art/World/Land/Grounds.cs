using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>
/// The tiles of the land. Thousands are in view, so only the rarer kinds carry any detail. Out of doors the flat
/// hexagons of a tile are painted with all the others as one sheet; only what stands on them is a mesh of its own.
/// </summary>
internal static class Grounds
{
    public const string Grass = "BiomesPrefab/Normal/UnitGrass";
    public const string Clover = "BiomesPrefab/Normal/UnitClover";
    public const string Paving = "BiomesPrefab/Village/UnitVillage";
    public const string Beach = "BiomesPrefab/Desert/UnitSand";
    public const string Water = "mapPrefabs/UnitWater";

    /// <summary>Tiles overlap by a hair, so that the sea never glints through a seam.</summary>
    private const float TileRadius = Hexagon.Radius + 0.002f;

    private const float InsetRadius = Hexagon.Radius - 0.04f;

    private const float Lift = 0.012f;

    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        [Grass] = new(0x86C562),
        [Clover] = new(0x80C262, Decoration: () =>
            Model.Of(Tuft(0x69B058).At(0.17f, 0, 0.2f), Fleck(0xEAF5C4).At(-0.2f, 0, -0.14f))),
        ["BiomesPrefab/Forest/UnitMoss"] = new(0x4A9B74),
        ["BiomesPrefab/Forest/UnitLoam"] = new(0x50946C, Decoration: () => Flecks(0xB99A56)),
        [Beach] = new(0xEBCF92),
        ["BiomesPrefab/Desert/UnitRedSand"] = new(0xE8C388, Decoration: () => Streaks(0xD9A670)),
        ["BiomesPrefab/Tundra/UnitSnow"] = new(0xE4EDF5),
        ["BiomesPrefab/Tundra/UnitIce"] = new(0xD0E5F4, Decoration: () => Streaks(0xF4FAFF)),
        ["BiomesPrefab/Ashland/UnitAsh"] = new(0x7D7488),
        ["BiomesPrefab/Ashland/UnitBasalt"] = new(0x726A7F, Decoration: () =>
            Fleck(0xE8804A).LitAtNight(0.7f).At(0.15f, 0, -0.1f)),
        [Paving] = new(0xC4B08C, Inset: 0xD9C7A3),
        ["BiomesPrefab/Mine/UnitMine"] = new(0x5C5668, Decoration: Ores),
    };

    /// <summary>Every kind of tile with its whole model, as a studio or a contact sheet shows it.</summary>
    public static IReadOnlyDictionary<string, Func<Model>> All { get; } =
        Kinds.ToDictionary(kind => kind.Key, kind => (Func<Model>)kind.Value.Model)
            .Append(new(Water, () => Disc(TileRadius, Palette.Water)))
            .ToDictionary();

    /// <summary>A tile of the kind: its whole model, with its face for the ground sheet where it has one.</summary>
    public static SceneObject Tile(string path)
    {
        var tile = All[path]().ToObject(path, Material.Ground);
        if (Kinds.TryGetValue(path, out var kind))
            tile.Get<MeshRenderer>()!.Face = kind.Face(path);
        return tile;
    }

    private static Model Flat(float radius, uint color) => Disc(radius, Color.Hex(color));

    private static Model Flecks(uint fleck) =>
        Model.Of(Fleck(fleck).At(0.2f, 0, 0.12f), Fleck(fleck).Turned(y: 50).At(-0.14f, 0, -0.22f));

    private static Model Fleck(uint color) => Disc(0.05f, Color.Hex(color), 4).At(y: Lift);

    private static Model Tuft(uint color) => Lathe(3, Color.Hex(color), (0.05f, 0), (0, 0.13f));

    private static Model Streaks(uint color) =>
        Disc(0.03f, Color.Hex(color), 4).Stretched(x: 8).Row(2, x: 0.12f, z: 0.22f).Turned(y: 25).At(y: Lift);

    private static Model Ores() =>
        Model.Of(new[] { Gold, Copper, Crystal }.Select((ore, i) =>
            Lathe(4, ore, (0.12f, 0), (0, 0.12f)).Glowing(0.3f).At(z: 0.27f).Turned(y: 20 + 120 * i)));

    /// <param name="Color">The tile's hexagon.</param>
    /// <param name="Inset">A lighter hexagon inside it, which leaves a rim.</param>
    /// <param name="Decoration">What lies on it besides.</param>
    private sealed record Kind(uint Color, uint? Inset = null, Func<Model>? Decoration = null)
    {
        public Model Model() => Art.Model.Of(
            [
                Flat(TileRadius, Color),
                .. Inset is { } inset ? [Flat(InsetRadius, inset).At(y: Lift)] : Array.Empty<Model>(),
                .. Decoration is { } decoration ? [decoration()] : Array.Empty<Model>(),
            ]);

        public TileFace Face(string path)
        {
            var rest = Decoration?.Invoke().Mesh;
            if (rest is not null)
                rest.Name = path + "/Rest";
            return new(Tarvo.Engine.Color.Hex(Color),
                Inset is { } inset ? (Tarvo.Engine.Color.Hex(inset), InsetRadius) : null, rest);
        }
    }
}
