namespace ZoServer.Simulation;

// What comes to life when a chunk enters memory, and is put away when it leaves.
public sealed partial class RoomDataActor
{
    private const string FallbackTreeBuilder = "player";

    /// <summary>Actors that the host was asked to remove, which it does at the start of its next tick.</summary>
    private readonly HashSet<string> _actorsBeingRemoved = [];

    public void LoadChunkToMemory(ChunkData chunk)
    {
        if (_dataMgrForWrite._chunkMgr.HasItem(chunk.uuid))
        {
            ZoEngineLogger.LogErrorEnqueue($"Chunk {chunk.Unit()} Has Already Been Loaded In Memory");
            return;
        }

        _dataMgrForWrite.AddChunk(chunk, false);
        InitChunkPlaceItems(chunk);
        InitChunkEntities(chunk);
        OnChunkLoadedToMemory(chunk);
    }

    /// <summary>The chunk in memory; when it was not, it is read or generated, and brought to life.</summary>
    public ChunkData EnsureChunkInMemory(Int2 chunkUnit)
    {
        var chunk = _dataMgrForWrite.LoadOrCreateChunk(new Int3(chunkUnit.x, 0, chunkUnit.y));
        if (!_dataMgrForWrite.IsChunkLoaded(chunkUnit))
            LoadChunkToMemory(chunk);
        return chunk;
    }

    /// <summary>Gives a living, online entity its actor and its tree, and a present team's member its loader.</summary>
    public void InitEntityAfterAddToData(Entity entity)
    {
        if (ActorMgr.Actors.ContainsKey(entity.uuid) || entity.IsDead)
            return;

        // An auto-save records members as online; they stay away until their user is back, or has a record again.
        var user = FindUser(entity.TeamName);
        if (user is { IsLogin: false } || (user is null && entity.TeamName is { } team && _dataMgrForWrite.UsersSetAside.Contains(team)))
            entity.IsOnline = false;
        if (!entity.IsOnline)
            return;

        if (user is not null && !AOIChunkLoader.ContainsKey(entity.uuid))
            AddAOILoader(entity.uuid, _config.entityChunkLoadRadius, StreamerType.TEAM_MEMBER, LoaderBatchSize);

        var actor = new EntityActor(entity.uuid, ActorMgr, _serverActorUuid, uuid, DataMgrForRead);
        actor.TreeCtx.NetActorUuid = BridgeOfTeam(entity.TeamName);
        entity.BehaviourTree ??= BuildTree(entity);
        entity.BehaviourTree.InitRuntimeContext(actor.TreeCtx, entity.uuid);
        AddSceneActor(actor);
    }

    /// <summary>Has the host remove an entity's or a camera's actor, if there is one.</summary>
    public void RemoveSceneActor(string actorUuid)
    {
        if (ActorMgr.Actors.ContainsKey(actorUuid) && _actorsBeingRemoved.Add(actorUuid))
            SendTo(_serverActorUuid, actorUuid, ZoMessageType.IN_SERVER_REMOVE_SCENE_ACTOR);
    }

    private static EntityTree BuildTree(Entity entity)
    {
        if (string.IsNullOrEmpty(entity.BtTemplate))
            entity.BtTemplate = entity.templateUuid;

        var builder = EntityTreeMgr.Instance.GetBuilder(entity.BtTemplate)
            ?? EntityTreeMgr.Instance.GetBuilder(FallbackTreeBuilder)
            ?? throw new InvalidOperationException($"No Tree Builder For {entity.BtTemplate}");
        return builder.BuildTree(entity);
    }

    private void AddSceneActor(SceneActor actor, ZoMessage? src = null)
    {
        _actorsBeingRemoved.Remove(actor.uuid);
        var request = new InServerAddNewSceneActor { actor = actor, type = actor.GetType() };
        SendImmutableData(_serverActorUuid, request, ZoMessageType.IN_SERVER_ADD_NEW_SCENE_ACTOR, src);
    }

    /// <summary>
    /// A chunk that one loader drops and another takes in the same tick finds its entities' old actors still
    /// registered. They get their new ones here, once the host has removed the old.
    /// </summary>
    private void ReplaceRemovedActors()
    {
        foreach (var actorUuid in _actorsBeingRemoved.Where(old => !ActorMgr.Actors.ContainsKey(old)).ToArray())
        {
            _actorsBeingRemoved.Remove(actorUuid);
            if (FindEntity(actorUuid) is { FileState: not DataFileState.DELETE } entity)
                InitEntityAfterAddToData(entity);
        }
    }

    private void InitChunkPlaceItems(ChunkData chunk)
    {
        foreach (var (_, item) in chunk.placeItems)
        {
            if (item.IsDefaultActive(item.MachineType))
                SetPlaceItemActiveExpireTime(item, int.MaxValue);
            else if (m_FrameCount < item.ExpireFrameCount)
                SetPlaceItemActiveExpireTime(item, item.ExpireFrameCount);
        }
    }

    private void InitChunkEntities(ChunkData chunk)
    {
        foreach (var (_, entity) in chunk.entities)
            InitEntityAfterAddToData(entity);
    }

    private void OnChunkLoadedToMemory(ChunkData chunk)
    {
        var context = new OnLoadCtx { DataMgr = _dataMgrForWrite, DataActor = this, ItemType = MapItemType.Entity };
        foreach (var entity in chunk.entities.Values)
            RunOnLoadHooks(context, entity.uuid, entity.OnLoadFuncList);

        context.ItemType = MapItemType.Place;
        foreach (var item in chunk.placeItems.Values)
            RunOnLoadHooks(context, item.uuid, item.OnLoadFuncList);
    }

    private static void RunOnLoadHooks(OnLoadCtx context, string itemUuid, List<int>? hookIds)
    {
        if (hookIds is null)
            return;

        context.ItemUuid = itemUuid;
        foreach (var id in hookIds)
        {
            if (OnLoadFuncMgr.Instance.Funcs.TryGetValue(id, out var hook))
                hook.OnLoad(context);
            else
                ZoEngineLogger.LogErrorEnqueue($"Cannot Get OnLoad Func By {id}");
        }
    }

    /// <summary>A chunk that cannot be written stays in memory, for the next save to try again.</summary>
    private void UnloadChunkFromMemory(Int2 chunkUnit)
    {
        if (_dataMgrForWrite._chunkMgr.GetItem(chunkUnit.ToInt) is not { } chunk)
            return;

        try
        {
            _dataMgrForWrite.UnloadChunk(chunkUnit, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Stage Chunk {chunk.Unit()}: {e.Message}");
            return;
        }

        OnAOIChunkUnloaded(chunk);
    }

    private void OnAOIChunkUnloaded(ChunkData chunk)
    {
        foreach (var (_, item) in chunk.placeItems)
            SetPlaceItemActiveExpireTime(item, -1);
        foreach (var (entityUuid, _) in chunk.entities)
            RemoveSceneActor(entityUuid);
    }
}
