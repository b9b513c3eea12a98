namespace ZoClient.UI.Panels;

/// <summary>The world map: tiles of the explored land around the player, the player's marker and the marks.</summary>
public sealed partial class MapPanel : BasePanel
{
    /// <summary>Of the marks, in the world's folder.</summary>
    public const string MarkFolderName = "MapMark";

    private MapPanelModel panelModel = null!;

    /// <summary>The open map, or null.</summary>
    public static MapPanel? Panel { get; private set; }

    /// <summary>
    /// The world's own folder, where its map tiles and marks lie beside its save slots; null, and logged, when the
    /// world's name is not one plain folder name, as a host may send anything.
    /// </summary>
    public static string? WorldFolder(RoomConfig config)
    {
        if (ZoTools.IsValidDirectoryName(config.uuid))
            return config.SlotFolder();

        ZoEngineLogger.LogErrorEnqueue($"Keep No Map Files For World \"{config.uuid}\"");
        return null;
    }

    /// <summary>Where the marks of the world in play are kept; every save slot of the world shares them.</summary>
    public static string? GetClientMapMarkFolder() =>
        LocalDataActor.DataMgrForRead is { } world && WorldFolder(world.Config) is { } folder
            ? Path.Join(folder, MarkFolderName)
            : null;

    protected override void Init()
    {
        Panel = this;
        panelModel = this.GetModel<MapPanelModel>();
        panelModel.Reset();
        FillMarks();
        OpenAtViewCenter();
        SetScale(runtimeScale);
        InitMarks();
    }

    protected override void OnUpdate()
    {
        ProcessWheel();
        UpdateSelfIcon();
        UpdateStreamer();
        LoadOneTile();
    }

    protected override void Destroyed()
    {
        SaveMarks();
        base.Destroyed();
        panelModel.Reset();
        if (Panel == this)
            Panel = null;
    }
}
