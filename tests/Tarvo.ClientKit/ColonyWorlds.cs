using ZoCore.Data;

namespace Tarvo.ClientKit;

/// <summary>Puts a saved colony into a data folder as the game's own world list would hold it.</summary>
public static class ColonyWorlds
{
    /// <summary>
    /// Copies the saved world into the program's data folder, with the entry of the world list that the game writes
    /// for a world it made itself: whose it is, and the password to join it with, which the game keeps encrypted.
    /// </summary>
    public static void Put(string save, string data)
    {
        DataFolders.Copy(save, data);

        var world = new ClientRoomConfig
        {
            uuid = TestWorlds.Name,
            Mode = ServerMode.LOCAL,
            ServerAddr = "127.0.0.1",
            UserInfo = new ClientUser { uuid = TestColony.Team },
            LastTime = ZoTools.UtcMilliseconds(),
            FileState = DataFileState.SAVE,
        };
        JsonMgr.Instance.SaveData(
            world, Path.Join(data, nameof(ClientRoomConfig), world.uuid + ZoTools.RecordExtension));
        new RememberedPasswords(Path.Join(data, "Credentials")).Remember(world.uuid, TestClient.UsualPassword);
    }
}
