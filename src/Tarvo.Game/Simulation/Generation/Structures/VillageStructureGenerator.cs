namespace ZoServer.Simulation;

/// <summary>Lays out a village around the centre of its biome cell: buildings on plazas, joined by roads.</summary>
public sealed partial class VillageStructureGenerator : IStructureGenerator
{
    private const string VillageGround = "BiomesPrefab/Village/UnitVillage";
    private const int Facings = 6;

    private static readonly Vector2[] m_DirVecDict =
        [.. Enumerable.Range(0, Facings).Select(dir => DegreeToDirVec(360f / Facings * dir))];

    public string GetStructureType() => "village";

    public StructureData GenerateStructure(Int2 chunkUnit, RoomConfig cfg) =>
        GenerateStructureByLayout(chunkUnit, Layouts, cfg);

    public static StructureData GenerateStructureByLayout(
        Int2 chunkUnit, IReadOnlyList<ZoStructureLayout> layouts, RoomConfig cfg)
    {
        var rand = new GridRandom(cfg.generalSeed);
        var firstUnit = chunkUnit.Mul(1 << cfg.log2ChunkSize).AsInt3xz();
        ChunkCreator.CalcBiomeInfo(firstUnit, cfg, rand, out var center, out var start, out _, out int radius);

        // Drawn for the cell, not for the chunk that asks: a village may be finished from another side in a later run.
        var firstChunk = cfg.CalcChunkUnitPos(start.xz());
        var layout = ZoRandom.Choose(layouts, rand.RandomDoubleByGrid(firstChunk.x, firstChunk.y));

        var village = new StructureData();
        AddBuildings(village, center.xz(), layout, cfg, rand);
        if (cfg.baseUnitMap.TryGetValue(VillageGround, out int groundId))
        {
            foreach (var unit in CalcBaseUnitsByLayout(center.xz(), layout, rand))
                ZoTools.AddDoubleKey(village.BaseUnits, ChunkKey(unit, cfg), unit.ToInt, groundId, false);
        }

        CoverCell(village, start.xz(), 2 * radius, cfg);
        return village;
    }

    /// <summary>Makes one building, whose id is the same in every run, and lists the occupants of its units.</summary>
    public static List<MapItemData> PutItem(string template, Int2 unit, int dir, out PlaceItem placeItem)
    {
        placeItem = TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(template)
            ?? throw new InvalidOperationException($"The village building \"{template}\" is missing.");
        placeItem.Unit = unit;
        placeItem.uuid = FormattableString.Invariant($"{template.Split('/')[^1]}-{unit.x}-{unit.y}");
        placeItem.MachineType = placeItem.GetDefaultMachine();
        placeItem.Dir = dir;
        return [.. ChunkCreator.CalcOccupyUnit(placeItem, ChunkCreator.MasterEntry(placeItem), unit)];
    }

    /// <summary>The direction on the ground at an angle from +Z towards +X.</summary>
    public static Vector2 DegreeToDirVec(float degree)
    {
        float angle = (float)((90 - degree) / 360 * 2 * Math.PI);
        return new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
    }

    /// <summary>The facing nearest to a direction on the ground; a tie goes to the lower number.</summary>
    public static int GetNearestDir(Vector2 vec) =>
        Enumerable.Range(0, Facings).MinBy(dir => ZoTools.CalculateAngle(vec, m_DirVecDict[dir]));

    private static void AddBuildings(
        StructureData village, Int2 center, ZoStructureLayout layout, RoomConfig cfg, GridRandom rand)
    {
        foreach (var (id, offset) in layout.PointsId)
        {
            if (layout.GetPointDesc(id).Item is not { } template)
                continue;

            var unit = center + offset;
            int dir = layout.GetFacingVec(id, out var facing)
                ? GetNearestDir(facing)
                : (int)(rand.RandomDoubleByGrid(unit.y, unit.x) * Facings);
            var occupants = PutItem(template, unit, dir, out var building);
            ZoTools.AddDoubleKey(village.PlaceItems, ChunkKey(unit, cfg), building.uuid, building, false);
            foreach (var occupant in occupants)
            {
                occupant.IsAllowCrossChunk = true;
                int chunkKey = ChunkKey(occupant.srcUnit.xz(), cfg), unitKey = occupant.srcUnit.ToInt;
                ZoTools.AddDoubleKey(village.ChunkDatas, chunkKey, unitKey, new List<MapItemData>(), false);
                village.ChunkDatas[chunkKey][unitKey].Add(occupant);
            }
        }
    }

    /// <summary>Lists the chunks that get nothing too, so that none of them lays the village out again.</summary>
    private static void CoverCell(StructureData village, Int2 start, int side, RoomConfig cfg)
    {
        int chunkSide = 1 << cfg.log2ChunkSize;
        for (int x = 0; x < side; x += chunkSide)
        {
            for (int z = 0; z < side; z += chunkSide)
                village.ChunkDatas.TryAdd(ChunkKey(start + new Int2(x, z), cfg), []);
        }
    }

    private static int ChunkKey(Int2 unit, RoomConfig cfg) => cfg.CalcChunkUnitPos(unit).ToInt;
}
