namespace ZoClient.UI.Panels;

public sealed partial class MapPanel
{
    private const int LeastLoadRadius = 4;
    private const int StreamerBatch = 1000;
    private const int LoadQueueCapacity = 10000;
    private const float ChunkPixels = MapUnitTexGenerator.ChunkUnits * MapUnitTexGenerator.PixelsPerUnit;

    /// <summary>The file errors under which a tile file counts as absent: it is being written meanwhile.</summary>
    private static readonly List<string> allowExceptionList = ["Sharing violation"];

    private static readonly float RowFactor = MathF.Sqrt(3) / 2;

    private readonly Dictionary<int, Picture?> m_TexUnitCache = [];
    private readonly Dictionary<int, SceneObject> m_MapUnits = [];
    private readonly HashQueue<bool> m_LoadTaskQueue = new(LoadQueueCapacity);
    private V3UnitStreamer LoadStreamer = new();

    /// <summary>The chunks of the map around its centre, wider as it zooms out.</summary>
    public int GetLoadRadius() => Math.Max(LeastLoadRadius, (int)(LeastLoadRadius / runtimeScale));

    private void OpenAtViewCenter()
    {
        if (RoomClient.UserRef is not { } user || LocalDataActor.DataMgrForRead is not { } world)
            return;

        var center = user.ViewCenter;
        var chunk = world.CalcChunkUnitByVec3(center);
        var log2 = world.Config.log2ChunkSize;
        var firstUnit = new Int3(chunk.x << log2, 0, chunk.y << log2);
        var offset = center - ZoTools.UnitToPos(firstUnit);
        panelModel.InitViewCenter = center;
        panelModel.InitViewCenterChunk = chunk;
        panelModel.InitViewCenterOffsetFromChunkStart = new Vector2(offset.X, offset.Z) * MapPanelModel.PixelsPerUnit;
        NewStreamer(chunk);
    }

    private void NewStreamer(Int2 center)
    {
        LoadStreamer = new V3UnitStreamer();
        LoadStreamer.Init(GetLoadRadius(), center, StreamerBatch, ProcessUnit);
    }

    private void UpdateStreamer() => LoadStreamer.Update(GetMapCenterChunk());

    /// <summary>Tiles stay on the map until it closes.</summary>
    public UNIT_ACTION_RESULT ProcessUnit(Int3 chunk, UNIT_ACTION action, IUnitStreamer caller)
    {
        if (action != UNIT_ACTION.LOAD)
            return UNIT_ACTION_RESULT.UNLOADED;

        var key = chunk.xz().ToInt;
        if (!m_MapUnits.ContainsKey(key) && !m_LoadTaskQueue.ContainsKey(key))
            m_LoadTaskQueue.AddLast(key, true);
        return UNIT_ACTION_RESULT.LOADED;
    }

    /// <summary>At most one new tile a frame; chunks without a picture leave the queue.</summary>
    private void LoadOneTile()
    {
        while (m_LoadTaskQueue.Count > 0 && m_LoadTaskQueue.RemoveFirst() is var (key, _))
        {
            if (LoadChunk(Int2.FromInt(key)))
                return;
        }
    }

    /// <summary>Whether the chunk's tile is on the map.</summary>
    internal bool HasTile(Int2 chunk) => m_MapUnits.ContainsKey(chunk.ToInt);

    public bool LoadChunk(Int2 chunk)
    {
        if (GetTex(chunk) is not { } picture)
            return false;

        var tile = computeTexUnit.Instantiate(testRoot.Owner);
        tile.SiblingIndex = 0;
        var image = tile.Get<Image>()!;
        ZoUtils.SwitchTexture(image, picture);
        image.AnchoredPosition = TilePosition(chunk);
        m_MapUnits[chunk.ToInt] = tile;
        return true;
    }

    /// <summary>The map position of the tile's lower left corner.</summary>
    private Vector2 TilePosition(Int2 chunk)
    {
        var d = chunk - panelModel.InitViewCenterChunk;
        return new Vector2((d.x + d.y * 0.5f) * ChunkPixels, d.y * RowFactor * ChunkPixels)
            - panelModel.InitViewCenterOffsetFromChunkStart;
    }

    /// <summary>The saved picture of the chunk, else one painted from the local copy, once while the map is open.</summary>
    public Picture? GetTex(Int2 chunk)
    {
        if (LocalDataActor.DataMgrForRead is not { } world || WorldFolder(world.Config) is null)
            return null;

        var path = MapTileSaver.PathOf(world.Config, chunk);
        if (File.Exists(path))
        {
            var loaded = ZoUtils.LoadTextureFromPath(path, allowExceptionList);
            if (loaded is not null && loaded != ZoUtils.GetEmptyTex())
                return loaded;
            if (loaded is null)
                ZoEngineLogger.LogErrorEnqueue(path + " Exists But Cannot Load Image From It");
        }

        if (!m_TexUnitCache.TryGetValue(chunk.ToInt, out var painted))
            m_TexUnitCache[chunk.ToInt] = painted = MapUnitTexGenerator.GenerateChunkMapTex(chunk);
        return painted;
    }
}
