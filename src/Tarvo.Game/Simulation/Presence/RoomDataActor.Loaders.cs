namespace ZoServer.Simulation;

// A loader keeps a window of chunks around a user's view or a team member. A chunk is in memory while any loader
// holds it, and on a client while a loader of that client's team does.
public sealed partial class RoomDataActor
{
    /// <summary>One chunk a tick for each loader, which spreads generating and sending over time.</summary>
    private const int LoaderBatchSize = 1;

    /// <summary>How many of each loader's next chunks are made ahead, off the tick.</summary>
    private const int ChunksMadeAhead = 2;

    /// <summary>The loaders by the uuid of the user or entity that they follow.</summary>
    public readonly Dictionary<string, IUnitStreamer> AOIChunkLoader = [];

    public void AddAOILoader(
        string uuid, int loadRadius, StreamerType loaderType, int batchSize, Action? OnLoadFinished = null)
    {
        var start = _dataMgrForWrite.CalcChunkUnit(FindLoaderTarget(uuid, loaderType) ?? Vector3.Zero);
        var loader = new V3UnitStreamer();
        loader.Init(loadRadius, start, batchSize, ProcessAOIUnit, (int)loaderType);
        loader.OnLoadFinished = OnLoadFinished;
        loader.uuid = uuid;
        AOIChunkLoader.Add(uuid, loader);
    }

    public void UpdateChunkLoader()
    {
        // Loading a chunk can bring a member to life, and with it another loader.
        foreach (var (loaderUuid, loader) in AOIChunkLoader.ToArray())
        {
            if (IsCamera(loader))
                FollowBoundEntity(loaderUuid);

            var target = FindLoaderTarget(loaderUuid, (StreamerType)loader.type);
            loader.Update(target is { } position ? _dataMgrForWrite.CalcChunkUnit(position) : loader.GetCenter());
        }

        foreach (var loader in AOIChunkLoader.Values)
        {
            foreach (var chunk in loader.NextLoads(ChunksMadeAhead))
                _dataMgrForWrite.MakeAhead(chunk);
        }
    }

    /// <summary>The uuids of the loaders, of any team, that hold the chunk.</summary>
    public HashSet<string> GetLoaderInterested(Int2 chunk) =>
        [.. AOIChunkLoader.Where(entry => entry.Value.IsLoaded(chunk)).Select(entry => entry.Key)];

    public string? GetLoaderTeam(IUnitStreamer loader) => IsCamera(loader)
        ? loader.uuid
        : FindEntity(loader.uuid)?.TeamName ?? FindTeamListing(loader.uuid);

    /// <summary>Whether no loader of the team but <paramref name="selfUuid"/> is among the given ones.</summary>
    public bool IsOtherTeamMemberAllUnloadChunk(string? teamName, HashSet<string> loaderInterested, string? selfUuid) =>
        FindUser(teamName) is { } user
        && !loaderInterested.Any(
            other => other != selfUuid && (other == teamName || user.TeamEntities.ContainsKey(other)));

    /// <summary>Whether any loader of the team holds the chunk.</summary>
    public bool IsTeamLoadUnit(string? teamName, Int2 chunk)
    {
        if (FindUser(teamName) is not { } user)
            return false;
        if (AOIChunkLoader.GetValueOrDefault(user.uuid)?.IsLoaded(chunk) == true)
            return true;

        // Every move asks this of every user, so the walk is over the loaders, which makes no enumerator.
        foreach (var (loaderUuid, loader) in AOIChunkLoader)
        {
            if (loader.IsLoaded(chunk) && user.TeamEntities.ContainsKey(loaderUuid))
                return true;
        }

        return false;
    }

    /// <summary>The chunks that the given loaders hold, each with true when no other loader holds it.</summary>
    public Dictionary<Int2, bool> GetChunksAboutAOIs(IReadOnlyCollection<string> aoiUuids)
    {
        var chunks = new Dictionary<Int2, bool>();
        foreach (var loaderUuid in aoiUuids)
        {
            if (!AOIChunkLoader.TryGetValue(loaderUuid, out var loader))
            {
                ZoEngineLogger.LogErrorEnqueue(loaderUuid + " Should Have An AOIChunkLoader But Not");
                continue;
            }

            foreach (var chunk in loader.LoadedUnits())
                chunks[chunk] = GetLoaderInterested(chunk).All(aoiUuids.Contains);
        }

        return chunks;
    }

    /// <summary>Stages and unloads the chunks that only the given loaders hold. Clients are not told.</summary>
    public void UnLoadChunksAboutAOIs(IReadOnlyCollection<string> aoiUuids)
    {
        foreach (var (chunk, isTheirsAlone) in GetChunksAboutAOIs(aoiUuids))
        {
            if (isTheirsAlone)
                UnloadChunkFromMemory(chunk);
        }
    }

    private static bool IsCamera(IUnitStreamer loader) => (StreamerType)loader.type == StreamerType.USER_CAMERA;

    private Vector3? FindLoaderTarget(string loaderUuid, StreamerType loaderType) => loaderType switch
    {
        StreamerType.TEAM_MEMBER => FindEntity(loaderUuid)?.position,
        StreamerType.USER_CAMERA => FindUser(loaderUuid)?.ViewCenter,
        _ => null,
    };

    private string? FindTeamListing(string memberUuid) => _dataMgrForWrite._userMgr.Items()
        .FirstOrDefault(user => user.Value.TeamEntities.ContainsKey(memberUuid)).Key;

    private void FollowBoundEntity(string userName)
    {
        if (FindUser(userName) is { IsFreeCamera: false } user
            && FindEntity(user.BindEntityUuid) is { } bound)
        {
            user.ViewCenter = bound.position;
        }
    }

    /// <summary>The caller records the outcome only afterwards: it still holds a chunk that it unloads.</summary>
    private UNIT_ACTION_RESULT ProcessAOIUnit(Int3 chunkUnit, UNIT_ACTION action, IUnitStreamer caller)
    {
        var chunk = new Int2(chunkUnit.x, chunkUnit.z);
        var interested = GetLoaderInterested(chunk);
        if (action == UNIT_ACTION.LOAD)
        {
            OnChunkJoinAOI(EnsureChunkInMemory(chunk), caller, interested);
            return UNIT_ACTION_RESULT.LOADED;
        }

        if (interested.All(holder => holder == caller.uuid))
            UnloadChunkFromMemory(chunk);
        OnChunkLeaveAOI(chunkUnit, caller, interested);
        return UNIT_ACTION_RESULT.UNLOADED;
    }

    private void OnChunkJoinAOI(ChunkData chunk, IUnitStreamer caller, HashSet<string> otherInterested)
    {
        var team = GetLoaderTeam(caller);
        if (IsOtherTeamMemberAllUnloadChunk(team, otherInterested, caller.uuid))
            SendToTeamClient(team, chunk, ZoMessageType.TO_CLIENT_LOAD_CHUNK);
    }

    private void OnChunkLeaveAOI(Int3 chunkUnit, IUnitStreamer caller, HashSet<string> otherInterested)
    {
        var team = GetLoaderTeam(caller);
        if (IsOtherTeamMemberAllUnloadChunk(team, otherInterested, caller.uuid))
            SendToTeamClient(team, chunkUnit, ZoMessageType.TO_CLIENT_UNLOAD_CHUNK);
    }
}
