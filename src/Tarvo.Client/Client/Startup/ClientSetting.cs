namespace ZoClient;

/// <summary>The player's settings for this install.</summary>
public sealed class ClientSetting : UUIDJson
{
    public const string DefaultUuid = "default";

    /// <summary>How many units of the map are shown around the view centre.</summary>
    public int LoadRadius = 64;

    /// <summary>How many units enter or leave the view in one frame.</summary>
    public int LoadBatchSize = 100;

    public int CameraTurnSpeed = 60;

    [AllowNull] public string uuid { get; set; } = DefaultUuid;

    [AllowNull] public string templateUuid { get; set; }

    public DataFileState FileState { get; set; }
}
