namespace ZoServer.World;

public sealed partial class RoomDataMgr
{
    /// <summary>Gives a unit's chunk, null when it is not loaded, and the unit's offset inside it.</summary>
    public void GetUnitInfo(Int3 unit, out ChunkData? chunkData, out int dx, out int dz)
    {
        int mask = (1 << saveChunkSize) - 1;
        dx = unit.x & mask;
        dz = unit.z & mask;
        chunkData = ChunkOf(unit.xz());
    }

    /// <summary>Gives a unit's record and chunk. A unit has a record only while something occupies it.</summary>
    public void GetUnit(Int3 unit, out MapUnitData? unitData, out ChunkData? chunkData, bool addUnit = false)
    {
        chunkData = ChunkOf(unit.xz());
        if (chunkData is null)
            unitData = null;
        else
            unitData = addUnit ? EnsureUnit(chunkData, unit.xz()) : FindUnit(chunkData, unit.xz());
    }

    /// <summary>Records an occupant on the unit of its position; does nothing when that unit is not loaded.</summary>
    public void AddItemToUnitData(MapItemData data, PlaceItem? placeItem = null, Entity? entity = null)
    {
        data.srcUnit = ZoTools.PosToUnit(data.position);
        if (ChunkOf(data.srcUnit.xz()) is not { } chunk)
            return;

        var occupant = new AddData { data = data, time = ZoTools.UtcMilliseconds() };
        var unitData = EnsureUnit(chunk, data.srcUnit.xz());
        unitData.add.TryAdd(data.GetMasterUuid(), occupant);
        NoteOccupants(chunk, data.srcUnit.xz());
        chunk.FileState = DataFileState.SAVE;

        if (placeItem is not null)
        {
            _placeItemMgr.TryAddItem(placeItem, false);
            placeItem.FileState = DataFileState.SAVE;
        }

        if (entity is not null)
        {
            _entityMgr.TryAddItem(entity, false);
            entity.FileState = DataFileState.SAVE;
        }

        if (data.itemType == MapItemType.Entity)
            AddEntityToChunk(data, chunk);
        else if (data.itemType == MapItemType.Place)
            AddPlaceItemToChunk(data, chunk);
    }

    public void AddPlaceItemToChunk(MapItemData data, ChunkData chunkData)
    {
        if (RegisterRecordOf(data, _placeItemMgr) is { } item)
            chunkData.placeItems.TryAdd(item.uuid, item);
    }

    public void AddEntityToChunk(MapItemData data, ChunkData chunkData)
    {
        if (RegisterRecordOf(data, _entityMgr) is { } entity)
            chunkData.entities.TryAdd(entity.uuid, entity);
    }

    /// <summary>Whether a collider covers the unit. Entities never fill one.</summary>
    public UnitState IsUnitFill(Int3 unit, ChunkData? data = null)
    {
        data ??= ChunkOf(unit.xz());
        if (data is null)
            return UnitState.UNLOADED;
        if (FindUnit(data, unit.xz()) is not { } unitData)
            return UnitState.EMPTY;

        foreach (var (_, occupant) in unitData.add)
        {
            if (IsCollider(occupant.data))
                return UnitState.FILL | UnitState.LOADED;
        }

        return UnitState.EMPTY;
    }

    public UnitState IsUnitFill(Int2 unit) => IsUnitFill(unit.AsInt3xz());

    /// <summary>Filled units and those of unloaded chunks are barriers.</summary>
    public bool IsUnitBarrier(Int2 unit) => IsUnitFill(unit) != UnitState.EMPTY;

    /// <summary>Whether a worker may stand on the unit: it holds no collider and none but the named entities.</summary>
    public bool IsUnitOperateSeat(Int2 unit, HashSet<string>? excludeEntities = null)
    {
        if (ChunkOf(unit) is not { } chunk)
            return false;
        if (FindUnit(chunk, unit) is not { } unitData)
            return true;

        foreach (var (masterUuid, occupant) in unitData.add)
        {
            if (occupant.data.itemType == MapItemType.Entity && excludeEntities?.Contains(masterUuid) != true)
                return false;
            if (PlaceItem.IsCollider(occupant.data.template))
                return false;
        }

        return true;
    }

    public bool IsNothingInUnit(Int2 unit, ChunkData? data = null)
    {
        data ??= ChunkOf(unit);
        return data is not null && FindUnit(data, unit) is null;
    }

    /// <summary>Finds the nearest empty unit other than the centre; without one it gives the centre.</summary>
    public bool GetAroundEmpty(Int2 center, out Int2 emptyUnit, int radius = 10)
    {
        foreach (var unit in this.GetNeighborGetter().AroundFill(center, radius, 1))
        {
            if (!IsUnitBarrier(unit))
            {
                emptyUnit = unit;
                return true;
            }
        }

        emptyUnit = center;
        return false;
    }

    private bool IsFilled(Int2 unit) => (IsUnitFill(unit) & UnitState.FILL) != 0;

    /// <summary>The item's own record decides; its template stands in while the item's chunk is not loaded.</summary>
    private bool IsCollider(MapItemData occupant) =>
        occupant.itemType == MapItemType.Place
        && (_placeItemMgr.GetItem(occupant.MasterUuid)?.isCollider ?? PlaceItem.IsCollider(occupant.template));

    private T? RegisterRecordOf<T>(MapItemData data, DataMgr<T> store)
        where T : class, UUIDJson, new()
    {
        if (data.IsTemplate())
            return null;

        var record = IsLocalServer ? store.GetItem(data.dataUuid) : store.LoadItem(data.dataUuid, StageFolder);
        if (record is not null)
            store.TryAddItem(record, false);
        return record;
    }

    private MapUnitData? FindUnit(Int2 unit) => ChunkOf(unit) is { } chunk ? FindUnit(chunk, unit) : null;

    private static MapUnitData? FindUnit(ChunkData chunk, Int2 unit) =>
        chunk.units.TryGetValue(unit.ToInt, out var unitData) ? unitData : null;

    private static MapUnitData EnsureUnit(ChunkData chunk, Int2 unit) =>
        chunk.units.GetOrAdd(unit.ToInt, static (_, at) => new MapUnitData { unit = at }, unit);

    /// <summary>Takes an occupant off a unit, whose record goes with its last occupant.</summary>
    private static AddData? TakeOccupant(ChunkData chunk, Int2 unit, string masterUuid)
    {
        if (FindUnit(chunk, unit) is not { } unitData || !unitData.add.TryRemove(masterUuid, out var occupant))
            return null;

        if (unitData.add.IsEmpty)
            chunk.units.TryRemove(unit.ToInt, out _);
        NoteOccupants(chunk, unit);
        return occupant;
    }

    /// <summary>The keys of the chunk's units that hold an entity.</summary>
    internal static HashSet<int> EntityUnitsOf(ChunkData chunk)
    {
        if (chunk.EntityUnits is { } known)
            return known;

        var entityUnits = new HashSet<int>();
        foreach (var (key, unitData) in chunk.units)
        {
            if (HoldsEntity(unitData))
                entityUnits.Add(key);
        }

        return chunk.EntityUnits = entityUnits;
    }

    /// <summary>Brings the chunk's entity units up to date after the occupants of one of its units changed.</summary>
    private static void NoteOccupants(ChunkData chunk, Int2 unit)
    {
        if (chunk.EntityUnits is not { } known)
            return;

        if (FindUnit(chunk, unit) is { } unitData && HoldsEntity(unitData))
            known.Add(unit.ToInt);
        else
            known.Remove(unit.ToInt);
    }

    private static bool HoldsEntity(MapUnitData unitData)
    {
        foreach (var (_, occupant) in unitData.add)
        {
            if (occupant.data.itemType == MapItemType.Entity)
                return true;
        }

        return false;
    }
}
