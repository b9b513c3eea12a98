namespace ZoServer.Simulation;

// What lies on one unit. New land must join land saved earlier, so the precision of each step here is fixed.
public sealed partial class ChunkCreator
{
    private const string SeaBiome = "sea";
    private const string NormalBiome = "normal";
    private const double CoastBand = 0.1;
    private const float CoastRoughness = 0.2f;
    private const int Facings = 6;

    /// <summary>The square cell of a unit and the type drawn for it, before the sea and the border apply.</summary>
    public static void CalcBiomeInfo(
        Int3 unit,
        RoomConfig gmConfig,
        GridRandom rand,
        out Int3 biomeCenter,
        out Int3 biomeStart,
        out string? biomeType,
        out int biomeRadius)
    {
        int shift = gmConfig.biomeGridSize;
        int cellX = unit.x >> shift, cellZ = unit.z >> shift;
        biomeType = gmConfig.biomeRandomConfig.RandomByValue((float)rand.RandomDoubleByGrid(cellX, cellZ));
        biomeRadius = gmConfig.SizeOfBiomeGrid >> 1;
        biomeStart = new Int3(cellX << shift, unit.y, cellZ << shift);
        biomeCenter = biomeStart + new Int3(biomeRadius, 0, biomeRadius);
    }

    public (int BaseId, int BiomeId, string? Template, byte Dir) CalcUnit(Int3 unit)
    {
        var biome = CalcBiomeOld(unit, CalcNoise(unit));
        var (template, dir) = CalcPlaceItemData(unit, biome);
        return (CalcBaseUnit(unit, biome.BiomeType), _config.biomeTypeMap[biome.BiomeType], template, dir);
    }

    /// <summary>The height of a unit; a finer noise roughens the coast.</summary>
    public float CalcNoise(Int3 unit)
    {
        float height = heightGridPerlin.Perlin(unit.x, unit.z, _config.heightMapGridSize);
        if (_config.seaLevel + CoastBand > height && _config.seaLevel - CoastBand < height)
            height += CoastRoughness * heightEdgeGridPerlin.Perlin(unit.x, unit.z, _config.heightEdgeMapGridSize);
        return height;
    }

    /// <summary>A cell's type holds in a blob around its centre; the rest of the cell is ordinary land.</summary>
    public BiomeInfo CalcBiomeOld(Int3 unit, float heightNoise)
    {
        CalcBiomeInfo(unit, _config, generalRandom, out var center, out var start, out string? type, out int radius);
        if (heightNoise < _config.seaLevel)
            type = SeaBiome;
        else if (type is null or NormalBiome || IsBeyondBorder(unit, center, radius))
            type = NormalBiome;
        return new BiomeInfo(center, start, type, radius);
    }

    public int CalcBaseUnit(Int3 unit, string biomeType)
    {
        var biome = _config.biomeUnitConfig[biomeType];
        string? name = biome.baseUnits is { Count: > 0 } names
            ? ZoRandom.Choose(names, generalRandom.RandomDoubleByGrid(unit.x, unit.z))
            : biome.baseUnit;
        return _config.baseUnitMap[name ?? throw new InvalidOperationException($"\"{biomeType}\" has no ground.")];
    }

    public (string? Template, byte Dir) CalcPlaceItemData(Int3 unit, BiomeInfo biomeInfo)
    {
        if (biomeInfo.BiomeType == SeaBiome || IsLandingSite(unit))
            return (null, 0);

        float draw = (float)generalRandom.RandomDoubleByGrid(unit.x, unit.z);
        if (_config.biomeUnitConfig[biomeInfo.BiomeType].itemRandomTree?.RandomByValue(draw) is not { } template)
            return (null, 0);

        // The swapped pair keeps the facing independent of the choice of item.
        float turn = (float)generalRandom.RandomDoubleByGrid(unit.z, unit.x);
        return (template, (byte)((int)(turn * Facings) % Facings));
    }

    /// <summary>A first colonist appears at the world's origin, which must not be inside a tree.</summary>
    private static bool IsLandingSite(Int3 unit) => Math.Abs(unit.x) <= 1 && Math.Abs(unit.z) <= 1;

    private bool IsBeyondBorder(Int3 unit, Int3 center, int radius)
    {
        var offset = new Vector3(unit.x - center.x, 0, unit.z - center.z);
        int firstOrder = GridRandom.SignedCantorPair(unit.x >> _config.biomeGridSize, unit.z >> _config.biomeGridSize);
        float turn = (float)((MathF.Atan2(offset.Z, offset.X) + Math.PI) / Math.Tau);
        float wobble = biomePerlin.Perlin1D(firstOrder, firstOrder + _config.biomeSpec, turn);
        return offset.Length() > ZoTools.Lerp(_config.biomeInner, _config.biomeOuter, wobble) * radius;
    }
}
