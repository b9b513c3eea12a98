/*
 * Gathers the ground, items and unit claims of one chunk, then resolves them into a ChunkData.
 * ChunkCreator sets the ground from parallel rows, then adds natural items, then the structure's
 * part, and calls Finish last. Several items may claim a unit until SettleClaims leaves one claim
 * on each, from which MakeUnitRecords builds the records. Everything after the ground runs on one
 * thread, as the claims sit in a plain dictionary.
 */
namespace ZoServer.Simulation;

/// <summary>A chunk in the making, on whose units several items may still lay claim.</summary>
internal sealed class ChunkDraft(Int2 chunkUnit, int log2Size)
{
    private readonly int[,] _baseUnits = new int[1 << log2Size, 1 << log2Size];
    private readonly int[,] _biomeUnits = new int[1 << log2Size, 1 << log2Size];
    private readonly ConcurrentDictionary<string, PlaceItem> _placeItems = new();
    /// <summary>
    /// Claims by unit key. A unit that nobody claims has no entry, not an empty list.
    /// </summary>
    private readonly Dictionary<int, List<MapItemData>> _claims = [];

    public Int2 ChunkUnit => chunkUnit;

    public Int2 FirstUnit { get; } = chunkUnit.Mul(1 << log2Size);

    public void SetGround(Int2 unit, int baseId, int biomeId)
    {
        // The unit must lie in this chunk, or the index is out of range; the second index is the
        // world's z.
        var local = unit - FirstUnit;
        _baseUnits[local.x, local.y] = baseId;
        _biomeUnits[local.x, local.y] = biomeId;
    }

    /// <summary>An item that would reach into another chunk is left out: that chunk may exist already.</summary>
    public void AddNaturalItem(PlaceItem item)
    {
        var entries = ChunkCreator.CalcOccupyUnit(item, ChunkCreator.MasterEntry(item), item.Unit).ToList();
        // Checked before anything is stored, so a rejected item leaves neither a record nor a
        // claim.
        if (!entries.TrueForAll(entry => Contains(entry.srcUnit.xz())))
            return;

        _placeItems[item.uuid] = item;
        entries.ForEach(Claim);
    }

    /// <summary>Lays this chunk's part of a structure, whose ground clears whatever grew there.</summary>
    public void AddStructure(StructureData structure, int biomeId)
    {
        int key = chunkUnit.ToInt;
        // Ground comes before the buildings' claims, because clearing a unit afterwards would
        // remove those claims too.
        foreach (var (unitKey, baseId) in structure.BaseUnits.GetValueOrDefault(key) ?? [])
        {
            SetGround(Int2.FromInt(unitKey), baseId, biomeId);
            _claims.Remove(unitKey);
        }

        foreach (var (_, entries) in structure.ChunkDatas.GetValueOrDefault(key) ?? [])
            entries.ForEach(Claim);
        // A building's record goes only to the chunk of its own unit, though its claims may reach
        // into others.
        foreach (var (uuid, item) in structure.PlaceItems.GetValueOrDefault(key) ?? [])
            _placeItems.TryAdd(uuid, item);
    }

    public ChunkData Finish()
    {
        // Must run before MakeUnitRecords, which reads just the first claim of a unit.
        SettleClaims();
        return new ChunkData
        {
            uuid = chunkUnit.ToInt,
            x = chunkUnit.x,
            z = chunkUnit.y,
            FileState = DataFileState.SAVE,
            baseUnits = _baseUnits,
            biomeUnits = _biomeUnits,
            placeItems = _placeItems,
            units = MakeUnitRecords(),
        };
    }

    private bool Contains(Int2 unit) => ZoTools.PosUnitToChunkUnit(unit, log2Size).EqualTo(chunkUnit);

    private void Claim(MapItemData entry)
    {
        // The draft makes its own list for each unit, so later removals do not touch the lists in
        // the shared StructureData. An item claims a unit once at most.
        if (!_claims.TryGetValue(entry.srcUnit.ToInt, out var claims))
            _claims[entry.srcUnit.ToInt] = [entry];
        else if (!claims.Exists(claim => claim.GetMasterUuid() == entry.GetMasterUuid()))
            claims.Add(entry);
    }

    /// <summary>Who wins one unit can depend on who lost another, so the units are taken in a fixed order.</summary>
    private void SettleClaims()
    {
        // OrderBy reads the whole dictionary before the first pass, so Withdraw can remove keys
        // during the loop.
        foreach (var (_, claims) in _claims.Where(unit => unit.Value.Count > 1).OrderBy(unit => unit.Key))
        {
            // An earlier withdrawal may have shrunk this list since it was selected.
            if (claims.Count < 2)
                continue;

            // The earlier claim stays unless the next one ranks strictly higher. With priorities
            // 1, 3 and 3, the second wins unless the third's template name sorts after it.
            var winner = claims.Aggregate((best, next) => ChunkCreator.IsHigherPriority(next, best) ? next : best);
            var losers = claims.FindAll(claim => claim != winner);
            claims.RemoveAll(claim => claim != winner);
            losers.ForEach(Withdraw);
        }
    }

    /// <summary>A loser gives up all its units; its record stays in the chunk.</summary>
    private void Withdraw(MapItemData loser)
    {
        // Without a record here the item's other units cannot be worked out, so it gives up just
        // the contested one, which SettleClaims has already cleared.
        if (!_placeItems.TryGetValue(loser.GetMasterUuid(), out var item))
            return;

        foreach (var offset in item.GetOffsetOccupyUnitsInLocal())
        {
            int key = (item.Unit + offset).ToInt;
            if (!_claims.TryGetValue(key, out var claims))
                continue;

            // An emptied unit loses its key as well, since MakeUnitRecords logs an empty list as
            // an error.
            claims.RemoveAll(claim => claim.GetMasterUuid() == item.uuid);
            if (claims.Count == 0)
                _claims.Remove(key);
        }
    }

    private ConcurrentDictionary<int, MapUnitData> MakeUnitRecords()
    {
        var units = new ConcurrentDictionary<int, MapUnitData>(concurrencyLevel: 1, capacity: _claims.Count);
        long now = ZoTools.UtcMilliseconds();
        foreach (var (key, claims) in _claims)
        {
            if (claims is not [var entry, ..])
            {
                ZoEngineLogger.LogErrorEnqueue("UnitItemData In UnitDict Should Not Be Empty");
            }
            else if (Contains(entry.MasterUnit) && !_placeItems.ContainsKey(entry.GetMasterUuid()))
            {
                // Logged only when the master unit is in this chunk; a building that reaches in
                // from a neighbour has its record there.
                ZoEngineLogger.LogErrorEnqueue("units and placeItems is Not Consistent");
            }
            else
            {
                var unit = units[key] = new MapUnitData { unit = Int2.FromInt(key) };
                unit.add[entry.GetMasterUuid()] = new AddData { data = entry, time = now };
            }
        }

        return units;
    }
}
