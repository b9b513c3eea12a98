using System.Text.Json.Serialization;

namespace ZoClient;

/// <summary>One world that the player created or joined. The uuid is its name, and that of its save folder.</summary>
public sealed class ClientRoomConfig : UUIDJson
{
    /// <summary>The save slot to play; a key of <see cref="ConfigSlots"/>.</summary>
    public string SelectSlot = "";

    public ServerMode Mode = ServerMode.LOCAL;

    /// <summary>The configuration of each save slot, as read from the world's folder.</summary>
    [JsonIgnore] public Dictionary<string, RoomConfig> ConfigSlots = [];

    public ClientUser? UserInfo;
    public string? ServerAddr;
    public int ServerPort;

    /// <summary>When the world was created or last hosted, in UTC milliseconds.</summary>
    public long LastTime;

    [AllowNull] public string uuid { get; set; }

    [AllowNull] public string templateUuid { get; set; }

    public DataFileState FileState { get; set; }

    /// <summary>No save of the world can be read. It is listed, so that the player learns of it, and kept until deleted.</summary>
    [JsonIgnore] public bool IsDamaged { get; set; }

    /// <summary>The configuration of the selected slot.</summary>
    [JsonIgnore] public RoomConfig? RoomConfig => SelectSlot is null ? null : ConfigSlots.GetValueOrDefault(SelectSlot);

    /// <summary>Relative to the data folder.</summary>
    /// <exception cref="ArgumentException">The name is not one plain path segment.</exception>
    public string WorldFolder() => $"{WorldSaves.Folder}/{ZoTools.RequirePlainName(uuid)}";
}
