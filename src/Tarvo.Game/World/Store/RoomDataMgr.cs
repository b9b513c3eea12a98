namespace ZoServer.World;

/// <summary>
/// The live world of one room: its loaded chunks, what occupies each unit, and its entities, place items and users.
/// </summary>
/// <remarks>
/// The server holds the authoritative world. A client holds a local copy that is fed by messages: it touches no
/// files, generates nothing and keeps no walls or interests. Only the owning thread writes; others use the views.
/// </remarks>
public sealed partial class RoomDataMgr : IHasBackpack, IHasNeighborGetter, ICanCheckRayCast, IBarrierChecker
{
    public readonly DataMgr<PlaceItem> _placeItemMgr = new(isBinary: false);
    public readonly DataMgr<Entity> _entityMgr = new(isBinary: true);
    public readonly IntKeyDataMgr<ChunkData> _chunkMgr = new(isBinary: true);
    public readonly DataMgr<ClientUser> _userMgr = new(isBinary: true);

    private readonly SnapshotMap<string, string> nameMapRunTimeClient = new();
    private readonly ConcurrentDictionary<string, string> runTimeClientMapName = new();
    private readonly ChunkCreator? _chunkCreator;
    private readonly ChunksAhead? _chunksAhead;
    private readonly int saveChunkSize;

    public RoomDataMgr(RoomConfig config, bool isLocalServer = false)
    {
        Config = config;
        IsLocalServer = isLocalServer;
        saveChunkSize = config.log2ChunkSize;
        PlaceItemMgr = new ReadOnlyDataMgr<PlaceItem>(_placeItemMgr);
        EntityMgr = new ReadOnlyDataMgr<Entity>(_entityMgr);
        ChunkMgr = new ReadOnlyIntKeyDataMgr<ChunkData>(_chunkMgr);
        UserMgr = new ReadOnlyDataMgr<ClientUser>(_userMgr);

        if (!isLocalServer)
        {
            PoiMgr = new ZoPoiMgr { ChunkSizeLog2 = config.log2ChunkSize };
            PoiMgr.LoadFromDisk(StageFolder);
            RoiMgr = new ZoRoiMgr { ChunkSizeLog2 = config.log2ChunkSize };
            RoiMgr.LoadFromDisk(StageFolder);
            _userMgr.LoadAllDataFromMultiFile(StageFolder, false);
            _usersSetAside.UnionWith(ZoTools.SetAsideNames(Path.Join(ZoTools.MakePathAbs(StageFolder), nameof(ClientUser)))
                .Select(Path.GetFileNameWithoutExtension)
                .OfType<string>()
                .Where(name => !_userMgr.HasItem(name)));
            AreaMgr.Load(StageFolder, resetUniqueId: true);
            _chunkCreator = new ChunkCreator(config);
            _chunksAhead = new ChunksAhead(_chunkCreator);
        }

        InitDynStdDifficulty();
    }

    public RoomConfig Config { get; }

    /// <summary>True on a client's local copy of the world.</summary>
    public bool IsLocalServer { get; }

    public ReadOnlyDataMgr<PlaceItem> PlaceItemMgr { get; }
    public ReadOnlyDataMgr<Entity> EntityMgr { get; }
    public ReadOnlyIntKeyDataMgr<ChunkData> ChunkMgr { get; }
    public ReadOnlyDataMgr<ClientUser> UserMgr { get; }

    private readonly HashSet<string> _usersSetAside = new(StringComparer.Ordinal);

    /// <summary>
    /// The users whose records could not be read and were set aside: their creatures stay in the world, offline,
    /// until they join again and get them back. Empty on a local copy.
    /// </summary>
    public IReadOnlySet<string> UsersSetAside => _usersSetAside;

    /// <summary>Wall connectivity; stays empty on a local copy.</summary>
    public IAreaMgr AreaMgr { get; } = new PathAreaMgr();

    /// <summary>The teams' points of interest; null on a local copy.</summary>
    public ZoPoiMgr? PoiMgr { get; }

    /// <summary>The teams' resources of interest; null on a local copy.</summary>
    public ZoRoiMgr? RoiMgr { get; }

    public INeighborGetter? neighborGetter { get; set; }

    /// <summary>The working save slot.</summary>
    public string StageFolder => Config.StageFolder();

    /// <summary>The last finished save slot.</summary>
    public string VersionFolder => Config.VersionFolder();

    /// <summary>Finds a record in memory, else in the working slot, else in the last finished one.</summary>
    public T? LoadDataMgrData<T>(DataMgr<T> dataMgr, string uuid)
        where T : class, UUIDJson, new() =>
        dataMgr.LoadItem(uuid, StageFolder) ?? dataMgr.LoadItem(uuid, VersionFolder);
}
