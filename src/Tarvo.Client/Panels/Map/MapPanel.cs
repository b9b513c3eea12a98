namespace ZoClient.UI.Panels;

/// <summary>The world map: tiles of the explored land, the team and the player's marks.</summary>
public sealed partial class MapPanel : BasePanel
{
    private const string MarkFolderName = "MapMark";

    /// <summary>Where the marks of the world in play are kept; every save slot of the world shares them.</summary>
    public static string GetClientMapMarkFolder() =>
        Path.Join(
            (LocalDataActor.DataMgrForRead ?? throw new InvalidOperationException("No world is in play.")).Config.SlotFolder(),
            MarkFolderName);

    protected override void Init()
    {
    }
}
