namespace ZoClient;

/// <summary>Writes the world map's picture of each chunk that the view comes near, once, and one a frame.</summary>
internal sealed class MapTileSaver
{
    /// <summary>Of the tiles, in the world's folder.</summary>
    public const string TileFolderName = "MapTex";

    private const int ChunkRadius = 2;
    private const int ChunksPerFrame = 4;

    private readonly V3UnitStreamer streamer = new();
    private readonly HashSet<int> saved = [];
    private readonly HashQueue<bool> waiting = new(poolSize: 0);
    private readonly ReadOnlyRoomDataMgr world;

    /// <summary>A world whose name is no plain folder name keeps no tiles.</summary>
    private readonly bool keepsTiles;

    public MapTileSaver(ReadOnlyRoomDataMgr world, Int2 centerChunk)
    {
        this.world = world;
        keepsTiles = MapPanel.WorldFolder(world.Config) is not null;
        var radius = Math.Min(ChunkRadius, world.Config.userChunkLoadRadius);
        streamer.Init(radius, centerChunk, ChunksPerFrame, SaveMapUnit, (int)StreamerType.USER_CAMERA);
    }

    public static string PathOf(RoomConfig config, Int2 chunk) => ZoTools.MakePathAbs(
        Path.Join(config.SlotFolder(), TileFolderName, FormattableString.Invariant($"{chunk.x}_{chunk.y}.png")));

    public void Update(Int2 centerChunk)
    {
        streamer.Update(centerChunk);
        ProcessMapUnitTexTaskQueue();
    }

    private UNIT_ACTION_RESULT SaveMapUnit(Int3 chunk, UNIT_ACTION action, IUnitStreamer caller)
    {
        if (action == UNIT_ACTION.UNLOAD || !keepsTiles)
            return UNIT_ACTION_RESULT.UNLOADED;

        // Right after joining most chunks are still on their way; passing them over would leave holes in the map.
        if (!world.ChunkMgrForRead.HasItem(chunk.ToInt))
            return UNIT_ACTION_RESULT.REMAIN;

        if (saved.Contains(chunk.ToInt) || File.Exists(PathOf(world.Config, chunk.xz())))
            saved.Add(chunk.ToInt);
        else if (!waiting.ContainsKey(chunk.ToInt))
            waiting.AddLast(chunk.ToInt, true);
        return UNIT_ACTION_RESULT.LOADED;
    }

    private void ProcessMapUnitTexTaskQueue()
    {
        while (waiting.Count > 0 && waiting.RemoveFirst() is var (key, _))
        {
            var chunk = Int2.FromInt(key);
            if (MapUnitTexGenerator.GenerateChunkMapTex(chunk) is not { } tile)
                continue;

            saved.Add(key);
            _ = ZoTools.WriteBytesAsync(PathOf(world.Config, chunk), ZoUtils.EncodeTexture(tile, ImageFormat.PNG));
            return;
        }
    }
}
