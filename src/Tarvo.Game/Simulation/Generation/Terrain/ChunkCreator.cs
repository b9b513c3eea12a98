namespace ZoServer.Simulation;

/// <summary>
/// Makes the chunks that have never been saved. Every choice is a function of a coordinate and the world's seeds,
/// so chunks can be made in any order; only the ids of natural items differ between runs.
/// </summary>
public sealed partial class ChunkCreator(RoomConfig config)
{
    private const string FallbackTemplate = "BiomesPrefab/Normal/grass_clumb";

    private readonly RoomConfig _config = config;
    private readonly ZoPerlin heightGridPerlin = new(config.heightSeed);
    private readonly ZoPerlin heightEdgeGridPerlin = new(config.heightEdgeSeed);
    private readonly ZoPerlin biomePerlin = new(config.biomeEdgeSeed);
    private readonly GridRandom generalRandom = new(config.generalSeed);
    private readonly int chunkSize = 1 << config.log2ChunkSize;
    private readonly Dictionary<int, StructureData> m_GlobalStructureData = [];

    /// <summary>One chunk at a time, since chunks are made ahead on another thread too.</summary>
    private readonly Lock _making = new();

    public ChunkData InitChunk(Int3 chunkUnit)
    {
        lock (_making)
            return MakeChunk(chunkUnit);
    }

    private ChunkData MakeChunk(Int3 chunkUnit)
    {
        var draft = new ChunkDraft(chunkUnit.xz(), _config.log2ChunkSize);
        var rows = new List<PlaceItem>[chunkSize];
        Parallel.For(0, chunkSize, x => rows[x] = GenerateRow(draft, x));

        // Items are entered in row order, not as the threads finish, so that ties always end the same way.
        foreach (var item in rows.SelectMany(row => row))
            draft.AddNaturalItem(item);
        AddStructurePart(draft);
        return draft.Finish();
    }

    /// <summary>The occupant that stands for an item on its own unit.</summary>
    public static MapItemData MasterEntry(PlaceItem item) => new()
    {
        itemType = MapItemType.Place,
        dataUuid = item.uuid,
        template = item.templateUuid,
        position = item.GetPos(),
        srcUnit = item.Unit.AsInt3xz(),
        MasterUuid = item.uuid,
        MasterUnit = item.Unit,
    };

    /// <summary>The occupants of all the units that an item covers, the given master entry last.</summary>
    public static IEnumerable<MapItemData> CalcOccupyUnit(PlaceItem? placeItem, MapItemData? mapItemData, Int2 thisUnit)
    {
        if (placeItem is null || mapItemData is null)
            yield break;

        foreach (var offset in placeItem.GetOffsetOccupyUnitsInLocal())
        {
            if (offset.EqualTo(Int2.Zero()))
                continue;

            var unit = (thisUnit + offset).AsInt3xz();
            yield return new MapItemData
            {
                itemType = mapItemData.itemType,
                template = mapItemData.template,
                dataUuid = mapItemData.template,
                position = ZoTools.UnitToPos(ZoTools.UnitOffset(unit, 0.5f)),
                srcUnit = unit,
                MasterUuid = placeItem.uuid,
                MasterUnit = placeItem.Unit,
            };
        }

        yield return mapItemData;
    }

    /// <summary>Which of two items keeps a unit they both claim: by priority, then by template name.</summary>
    public static bool IsHigherPriority(MapItemData a, MapItemData b)
    {
        var templates = TemplateMgr.Instance.placeItemTemplates;
        if (templates.GetItem(a.template) is not { } first || templates.GetItem(b.template) is not { } second)
            return false;

        return first.priority == second.priority
            ? string.CompareOrdinal(a.template, b.template) > 0
            : first.priority > second.priority;
    }

    /// <summary>Runs beside the other rows, so it writes only the ground of its own units.</summary>
    private List<PlaceItem> GenerateRow(ChunkDraft draft, int localX)
    {
        var items = new List<PlaceItem>();
        for (int localZ = 0; localZ < chunkSize; localZ++)
        {
            var unit = draft.FirstUnit + new Int2(localX, localZ);
            var (baseId, biomeId, template, dir) = CalcUnit(unit.AsInt3xz());
            draft.SetGround(unit, baseId, biomeId);
            if (template is not null)
                items.Add(CreateNaturalItem(template, dir, unit));
        }

        return items;
    }

    private static PlaceItem CreateNaturalItem(string placeId, byte dir, Int2 unit)
    {
        var templates = TemplateMgr.Instance.placeItemTemplates;
        if (templates.CreateItemFrom(placeId) is not { } item)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get PlaceItem By {placeId}");
            item = templates.CreateItemFrom(FallbackTemplate)
                ?? throw new InvalidOperationException($"The place item \"{FallbackTemplate}\" is missing.");
        }

        item.Unit = unit;
        item.Dir = dir;
        return item;
    }

    /// <summary>The first chunk of a structure's cell lays out the whole; the others are cut from that.</summary>
    private void AddStructurePart(ChunkDraft draft)
    {
        CalcBiomeInfo(draft.FirstUnit.AsInt3xz(), _config, generalRandom, out _, out _, out string? cellType, out _);
        cellType ??= NormalBiome;
        if (!StructureGeneratorMgr.Instance.Generators.TryGetValue(cellType, out var generator))
            return;

        if (!m_GlobalStructureData.ContainsKey(draft.ChunkUnit.ToInt))
        {
            var made = generator.GenerateStructure(draft.ChunkUnit, _config);
            foreach (int key in made.ChunkKeys())
                m_GlobalStructureData[key] = made;
        }

        if (m_GlobalStructureData.TryGetValue(draft.ChunkUnit.ToInt, out var structure))
            draft.AddStructure(structure, _config.biomeTypeMap[cellType]);
    }
}
