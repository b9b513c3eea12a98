namespace ZoServer.World;

public sealed partial class RoomDataMgr
{
    private const float SpawnHeight = 2;
    private const float SpawnSpread = 10;

    /// <summary>Spawns an entity, near the origin unless told where. Null when the id is taken.</summary>
    public Entity? AddNewEntity(string entityId, string templateName, float? _x = null, float? _z = null)
    {
        if (_entityMgr.HasItem(entityId))
            return null;

        float x = _x ?? ZoRandom.Range(-SpawnSpread, 0);
        float z = _z ?? ZoRandom.Range(-SpawnSpread, 0);
        var chunkUnit = CalcChunkUnit(new Vector3(x, SpawnHeight, z));
        if (!IsChunkLoaded(chunkUnit))
            AddChunk(LoadOrCreateChunk(chunkUnit.AsInt3xz()));
        return CreateEntityDataFromTemplate(templateName, entityId, x, SpawnHeight, z);
    }

    public Entity CreateEntityDataFromTemplate(string templateName, string uuid, float x, float y, float z)
    {
        var entity = TemplateMgr.Instance.EntityTemplates.CreateItemFrom(templateName)
            ?? throw new ArgumentException($"There is no entity template \"{templateName}\".", nameof(templateName));
        entity.position = new Vector3(x, y, z);
        entity.uuid = uuid;
        entity.FileState = DataFileState.SAVE;
        if (entity.Backpack is { } backpack)
            RenewStackUuids(backpack);

        Enter(entity);
        return entity;
    }

    /// <summary>Adds an entity that arrives whole; false when its unit is filled or not loaded.</summary>
    public bool AddExistedEntity(Entity entity)
    {
        if (IsUnitFill(ZoTools.PosToUnit(entity.position)) != UnitState.EMPTY)
        {
            ZoEngineLogger.LogErrorEnqueue("Unit Of Entity Position Is Not Empty");
            return false;
        }

        if (_entityMgr.HasItem(entity.uuid))
            ZoEngineLogger.LogErrorEnqueue("Entity Should Not In Mgr");
        else
            Enter(entity);
        return true;
    }

    public void RemoveEntity(string eUuid)
    {
        if (_entityMgr.GetItem(eUuid) is not { } entity)
        {
            ZoEngineLogger.LogErrorEnqueue("You Are Trying To Remove An Null Entity");
            return;
        }

        var unit = ZoTools.PosToUnit(entity.position).xz();
        if (ChunkOf(unit) is not { } chunk || FindUnit(chunk, unit) is null)
        {
            ZoEngineLogger.LogErrorEnqueue("UnitData Of Entity Is Null");
            return;
        }

        if (!chunk.entities.TryRemove(eUuid, out _))
            ZoEngineLogger.LogErrorEnqueue("Cannot Find Entity In Chunk When Removing");
        if (TakeOccupant(chunk, unit, eUuid) is null)
            ZoEngineLogger.LogErrorEnqueue("Cannot Find Entity MapItem In Chunk When Removing");

        if (IsLocalServer)
            _entityMgr.RemoveItem(eUuid);
        else
            _entityMgr.SoftDeleteItem(eUuid);
        chunk.FileState = DataFileState.SAVE;
    }

    /// <summary>Takes a dying entity off its unit; false when it does not stand there.</summary>
    public bool VacateUnit(Entity entity)
    {
        var unit = ZoTools.PosToUnit(entity.position).xz();
        return ChunkOf(unit) is { } chunk && TakeOccupant(chunk, unit, entity.uuid) is not null;
    }

    /// <summary>Drops a dead entity from its unit, its chunk and the store; nothing stays marked DELETE.</summary>
    public void ForgetEntity(Entity entity)
    {
        VacateUnit(entity);
        ChunkOf(ZoTools.PosToUnit(entity.position).xz())?.entities.TryRemove(entity.uuid, out _);
        _entityMgr.RemoveItem(entity.uuid);
        MarkChanged(entity);
    }

    /// <summary>An online entity that left the store while its chunk is loaded has died, not been unloaded.</summary>
    public bool IsEntityDead(Entity entity) =>
        entity.IsOnline && !_entityMgr.HasItem(entity.uuid) && IsUnitLoaded(ZoTools.PosToUnit(entity.position));

    /// <summary>Enters an entity at its position, whatever stands there.</summary>
    public void Enter(Entity entity)
    {
        _entityMgr.TryAddItem(entity, false);
        AddItemToUnitData(new MapItemData
        {
            itemType = MapItemType.Entity,
            dataUuid = entity.uuid,
            template = entity.templateUuid,
            position = entity.position,
        });
    }

    /// <summary>Copies of one template must not share stack ids; each stack keeps its slots.</summary>
    private static void RenewStackUuids(ZoBackpack backpack)
    {
        var slotsByStack = backpack.GetReverseSlots();
        foreach (var stack in backpack.IterStacks().ToList())
        {
            string oldUuid = stack.Uuid;
            backpack.RemoveStackByUuid(oldUuid);
            stack.Uuid = oldUuid + Guid.NewGuid();
            if (!backpack.TryAddStack(stack, out var finalUuid))
            {
                ZoEngineLogger.LogErrorEnqueue("Cannot Init Entity Backpack Stack");
                continue;
            }

            foreach (string slot in slotsByStack.GetValueOrDefault(oldUuid) ?? [])
                backpack.SetSlot(slot, finalUuid);
        }
    }
}
