namespace ZoServer.World;

public sealed partial class RoomDataMgr
{
    /// <summary>Raised with a chunk's key before its file is written, while the old file is still there.</summary>
    public event Action<int>? ChunkFileChanging;

    /// <summary>Finds, reads or generates a chunk. It joins the world only through <see cref="AddChunk"/>.</summary>
    public ChunkData LoadOrCreateChunk(Int3 chunkUnit)
    {
        int key = chunkUnit.ToInt;
        if (_chunkMgr.GetItem(key) is { } loaded)
            return loaded;

        var saved = _chunkMgr.LoadItem(key, StageFolder) ?? _chunkMgr.LoadItem(key, VersionFolder);
        if (saved is null)
            return GenerateChunk(chunkUnit);

        saved.FileState = DataFileState.DONT_SAVE;
        return saved;
    }

    /// <summary>Starts making a chunk that has never been saved, so that loading it soon will find it made.</summary>
    public void MakeAhead(Int2 chunk)
    {
        int key = chunk.ToInt;
        if (_chunksAhead is null || _chunksAhead.IsMaking(chunk) || _chunkMgr.HasItem(key)
            || _chunkMgr.HasFile(key, StageFolder) || _chunkMgr.HasFile(key, VersionFolder))
        {
            return;
        }

        _chunksAhead.Request(chunk);
    }

    /// <summary>The chunks being made or made ahead that no load has taken yet.</summary>
    public int ChunksMadeAhead => _chunksAhead?.Count ?? 0;

    /// <summary>Waits for the chunks being made ahead, and forgets them.</summary>
    public void ForgetChunksAhead() => _chunksAhead?.Forget();

    public ChunkData LoadOrCreateChunk(int chunkKey) => LoadOrCreateChunk(Int2.FromInt(chunkKey).AsInt3xz());

    public void AddChunk(ChunkData chunkData, bool replace = false)
    {
        _chunkMgr.TryAddItem(chunkData, replace);
        LoadChunkItemData(chunkData, replace);
    }

    /// <summary>Enters a chunk's place items and entities into their stores.</summary>
    public void LoadChunkItemData(ChunkData chunk, bool replace = false)
    {
        foreach (var (_, item) in chunk.placeItems)
        {
            if (DropWithdrawnPlans(item))
                chunk.FileState = DataFileState.SAVE;
            _placeItemMgr.TryAddItem(item, replace);
        }

        foreach (var (_, entity) in chunk.entities)
            _entityMgr.TryAddItem(entity, replace);

        // Power links are not saved. A machine without one offers no work, and one that nobody works never runs
        // to look for its generator: the links are made again as the land comes in, from either side.
        if (PoiMgr is not null)
        {
            foreach (var (_, item) in chunk.placeItems)
                ConnectPower(item);
        }
    }

    /// <summary>Takes a chunk out of memory. When its write fails, the error is raised and the chunk stays.</summary>
    public void UnloadChunk(Int3 chunkUnit, bool applyChange = true)
    {
        if (_chunkMgr.GetItem(chunkUnit.ToInt) is not { } chunk)
            return;

        if (applyChange)
            SaveChunkOfUnit(chunkUnit, StageFolder);
        UnloadChunkItemData(chunk);
        _chunkMgr.RemoveItem(chunkUnit.ToInt);
    }

    public void UnloadChunk(Int2 chunkUnit, bool applyChange = true) => UnloadChunk(chunkUnit.AsInt3xz(), applyChange);

    public void UnloadChunkItemData(ChunkData chunk)
    {
        foreach (var (uuid, _) in chunk.placeItems)
            _placeItemMgr.RemoveItem(uuid);
        foreach (var (uuid, _) in chunk.entities)
            _entityMgr.RemoveItem(uuid);
    }

    /// <summary>Writes a loaded chunk if it has changed. After a failed write it still counts as changed.</summary>
    public void SaveChunkOfUnit(Int3 chunkUnitPos, string folder)
    {
        if (_chunkMgr.GetItem(chunkUnitPos.ToInt) is not { FileState: DataFileState.SAVE } chunk)
            return;

        ChunkFileChanging?.Invoke(chunk.uuid);

        // The state is part of the file, so it is set first.
        chunk.FileState = DataFileState.DONT_SAVE;
        try
        {
            _chunkMgr.SaveItem(chunkUnitPos.ToInt, folder);
        }
        catch
        {
            chunk.FileState = DataFileState.SAVE;
            throw;
        }
    }

    public void SaveChunk(Int2 chunkUnit, string folder) => SaveChunkOfUnit(chunkUnit.AsInt3xz(), folder);

    /// <summary>Entities are saved inside their chunk: call this after changing any saved member of one.</summary>
    public void MarkChanged(Entity entity) => MarkChunkOf(ZoTools.PosToUnit(entity.position).xz());

    /// <summary>Place items are saved inside their chunk: call this after changing any saved member of one.</summary>
    public void MarkChanged(PlaceItem item) => MarkChunkOf(item.Unit);

    /// <summary>Marks the owner of a backpack, if it is in the world.</summary>
    public void MarkChanged(BackpackDesc desc)
    {
        if (desc.OwnerType == MapItemType.Place && _placeItemMgr.GetItem(desc.OwnerUuid) is { } item)
            MarkChanged(item);
        else if (desc.OwnerType == MapItemType.Entity && _entityMgr.GetItem(desc.OwnerUuid) is { } entity)
            MarkChanged(entity);
    }

    public Int2 CalcChunkUnit(Int3 unitPos) => ZoTools.PosUnitToChunkUnit(unitPos.xz(), saveChunkSize);

    public Int2 CalcChunkUnit(Vector3 position) => CalcChunkUnit(ZoTools.PosToUnit(position));

    public bool IsUnitLoaded(Int3 unitPos) => IsChunkLoaded(CalcChunkUnit(unitPos));

    /// <summary>Takes a chunk coordinate, not a unit.</summary>
    public bool IsChunkLoaded(Int2 unit) => _chunkMgr.HasItem(unit.ToInt);

    private ChunkData? ChunkOf(Int2 unit) => _chunkMgr.GetItem(ZoTools.PosUnitToChunkUnit(unit, saveChunkSize).ToInt);

    private void MarkChunkOf(Int2 unit)
    {
        if (ChunkOf(unit) is { } chunk)
            chunk.FileState = DataFileState.SAVE;
    }

    /// <summary>Only a new chunk brings walls: those of a saved one are already in the saved wall record.</summary>
    private ChunkData GenerateChunk(Int3 chunkUnit)
    {
        var creator = _chunkCreator ?? throw new InvalidOperationException("A local copy cannot generate chunks.");
        var chunk = _chunksAhead?.Take(chunkUnit.xz()) ?? creator.InitChunk(chunkUnit);
        foreach (var (_, unitData) in chunk.units)
        {
            foreach (var (_, occupant) in unitData.add)
            {
                if (occupant.data.itemType == MapItemType.Place && PlaceItem.IsCollider(occupant.data.template))
                    AreaMgr.AddUnit(unitData.unit);
            }
        }

        return chunk;
    }

    /// <summary>
    /// A team that cancels work in an unloaded chunk can only drop it from its index; the item learns of it here.
    /// An item that offers no work at all, such as a station with nothing ordered, is in no index while planned, so
    /// its absence tells nothing and its plans stay.
    /// </summary>
    private bool DropWithdrawnPlans(PlaceItem item)
    {
        if (PoiMgr is not { } pois || item.PlanDict is not { Count: > 0 } plans || ZoPoi.FromItem(item).Count == 0)
            return false;

        var withdrawn = PlanningTeams(item)
            .Where(team => pois.GetTeamXoi(team)?.XoiDataByUuid.ContainsKey(item.uuid) != true)
            .ToList();
        // What a team built or dropped stays its own out of the plan, as when the work is cancelled while loaded.
        var staysOwned = RoomDataActor.OwnersOf(item).Any()
            && item.MachineData?.ContainsKey(ZoMachineType.plants) != true;
        foreach (string team in withdrawn)
        {
            if (staysOwned)
                plans[team] = false;
            else
                plans.Remove(team);
        }

        if (withdrawn.Count > 0 && !plans.ContainsValue(true) && (plans.Count == 0 || staysOwned))
            item.MachineType = item.GetDefaultMachine();
        return withdrawn.Count > 0;
    }
}
