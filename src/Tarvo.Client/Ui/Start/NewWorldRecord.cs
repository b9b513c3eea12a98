using System.Security.Cryptography;

namespace ZoClient.UI.Panels;

/// <summary>What the quick sheet and the new-world form both fill in for a new world.</summary>
public static class NewWorldRecord
{
    public const int FirstPort = 21314;
    public const int MaxNameLength = UserNames.MaxNameLength;

    private const int PortTries = 1000;
    private const int PasswordBytes = 18;
    private const int HighestPort = 65535;
    private const string Loopback = "127.0.0.1";

    /// <summary>A name is also the name of a folder that the world list may delete, so it must be one plain segment.</summary>
    public static bool IsPlainName(string? name) => ZoTools.IsValidDirectoryName(name) && name is not ("." or "..");

    /// <summary>21314, then 1, 3, 6, ... above it; 0, for the system to choose, once they pass the highest port.</summary>
    public static int FreePort()
    {
        for (var i = 0; i < PortTries; i++)
        {
            var port = FirstPort + i * (i + 1) / 2;
            if (port > HighestPort)
                break;
            if (!ZoTools.IsPortInUse(port))
                return port;
        }

        return 0;
    }

    /// <summary>A copy of the default room configuration, as the first slot of a world.</summary>
    public static RoomConfig NewSlot(string worldName, int port, long now, int difficultyId)
    {
        var slot = TemplateMgr.Instance.RoomConfigTemplates.CreateItemFrom("default") ?? new RoomConfig();
        slot.GameVersion = TemplateMgr.GameVersion;
        slot.serverPort = port;
        slot.lastUpdateTime = now;
        slot.uuid = worldName;
        slot.StageSlot = RoomConfig.StageSlotName;
        slot.SaveSlot = RoomConfig.SaveSlotName;
        slot.VersionSlot = RoomConfig.InitSlotName;
        slot.SlotUuid = RoomConfig.InitSlotName;
        slot.DifficultyId = difficultyId;
        return slot;
    }

    /// <summary>A password for a world that nobody else joins: its player never types it, the password store keeps it.</summary>
    public static string NewPassword() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(PasswordBytes));

    /// <summary>A world of this process's own server, with its one slot selected; its player is its host.</summary>
    public static ClientRoomConfig Local(string worldName, ClientUser user, RoomConfig slot, long now)
    {
        slot.mainPlayerUuid = user.uuid;
        return new ClientRoomConfig
        {
            LastTime = now,
            uuid = worldName,
            ServerPort = slot.serverPort,
            Mode = ServerMode.LOCAL,
            ServerAddr = Loopback,
            UserInfo = user,
            ConfigSlots = { [slot.SlotUuid!] = slot },
            SelectSlot = slot.SlotUuid!,
        };
    }
}
