using System.Text.Json;

namespace ZoClient.UI.Panels;

// Brings the world list in line with the save folders on disk.
public sealed partial class StartPanel
{
    private const string Loopback = "127.0.0.1";

    /// <summary>
    /// Loads the world list. A folder of the saves is never deleted here: one without a record, copied back or whose
    /// record was damaged, gets a record made from its newest save; one without a save that can be read is listed as
    /// damaged. A folder that a server has open is left for later. A local world's record without its folder is
    /// forgotten, unless another copy of the game has it open.
    /// </summary>
    public static void InitClientRoomConfig()
    {
        var cm = ClientMgr.Instance;
        LoadRecords(cm);
        var saves = Directory.CreateDirectory(ZoTools.MakePathAbs(WorldSaves.Folder));
        var folders = saves.GetDirectories().Where(folder => ZoTools.IsValidDirectoryName(folder.Name)).ToList();
        // A server that runs in a folder may not have written its record yet, or keeps none here.
        foreach (var folder in folders.Where(folder => !cm.ClientRoomCfgMgr.HasItem(folder.Name) && !IsInUse(folder.Name)))
        {
            if (!HoldsOnlyAMap(folder))
                Restore(cm, folder);
        }

        var kept = folders.Select(folder => folder.Name).ToHashSet();
        foreach (var world in cm.ClientRoomCfgMgr.Values().ToList())
        {
            if (world.Mode != ServerMode.REMOTE && !kept.Contains(world.uuid) && !IsInUse(world.uuid))
                ForgetWorld(cm, world.uuid);
        }
    }

    /// <summary>Reads each world's save slots and selects its newest.</summary>
    public static void InitClientRoomCfgMgrSlots()
    {
        var cm = ClientMgr.Instance;
        foreach (var world in cm.ClientRoomCfgMgr.Values().ToList())
        {
            world.ConfigSlots.Clear();
            foreach (var slot in WorldSaves.ListSlots(world.WorldFolder(), world.uuid))
            {
                if (slot.SlotUuid is { } name)
                    world.ConfigSlots.TryAdd(name, slot);
            }

            // A shared world is saved by its host; the client keeps no slot of it.
            if (world.Mode == ServerMode.REMOTE)
                continue;

            // A world listed as damaged from its folder may have slots, none of which can be opened.
            if (world.ConfigSlots.Count == 0)
                ZoEngineLogger.LogErrorEnqueue($"An Old Room Should Have At Least One Slot: {world.uuid}");
            world.IsDamaged |= world.ConfigSlots.Count == 0;
            if (world.IsDamaged)
                continue;

            world.SelectSlot = world.ConfigSlots.Values.MaxBy(slot => slot.lastUpdateTime)!.SlotUuid!;
        }
    }

    /// <summary>
    /// Deletes a world with its saves; none when it is gone, or the line that says why not: another copy of the game
    /// has it open, or the data folder cannot be written.
    /// </summary>
    public static string? DeleteWorld(ClientRoomConfig world)
    {
        try
        {
            using var worldLock = WorldLock.Acquire(world.uuid);
            WorldSaves.Delete(worldLock);
        }
        catch (WorldInUseException)
        {
            return VisitFailure.WorldInUse;
        }
        catch (Exception e) when (DataFolderWrites.IsWriteRefused(e) && !DataFolderWrites.CanWriteNow())
        {
            ZoEngineLogger.LogFileEnqueue($"Cannot Delete {world.uuid}: {e.Message}");
            return WriteRefusals.CannotWriteDataFolder(AssetsLoader.PersistencePath);
        }

        ForgetWorld(ClientMgr.Instance, world.uuid);
        return null;
    }

    /// <summary>A record that cannot be read is kept beside the one that its folder gives back.</summary>
    private static void LoadRecords(ClientMgr cm)
    {
        var store = cm.ClientRoomCfgMgr;
        foreach (var file in store.ListFiles(ClientMgr.RecordFolder))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            try
            {
                var world = JsonMgr.Instance.LoadData<ClientRoomConfig>(file);
                if (world.uuid != name || !ZoTools.IsValidDirectoryName(world.uuid))
                    throw new InvalidDataException($"It names the world \"{world.uuid}\".");

                world.UserInfo?.Pwd ??= RecallPassword(world.uuid);
                store.TryAddItem(world, replace: true);
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException
                or ArgumentException or InvalidDataException)
            {
                ZoTools.SetAsideDamaged(file, e.Message);
            }
        }
    }

    /// <summary>Lists a folder that has no record, with one made from its newest save, or else as damaged.</summary>
    private static void Restore(ClientMgr cm, DirectoryInfo folder)
    {
        var name = folder.Name;
        if (WorldSaves.NewestSlot(name) is { } slot && WorldSaves.LastPlayer(slot) is { } player)
        {
            var world = new ClientRoomConfig
            {
                uuid = name,
                Mode = ServerMode.LOCAL,
                ServerAddr = Loopback,
                ServerPort = slot.serverPort,
                LastTime = slot.lastUpdateTime,
                UserInfo = new ClientUser
                {
                    uuid = player.uuid,
                    InitMemberName = player.InitMemberName,
                    Pwd = new RememberedPasswords().Recall(name),
                },
            };
            cm.SaveRoom(world);
            ZoEngineLogger.LogErrorEnqueue($"The World {name} Had No Record: Made One From Its Save {slot.SlotUuid}");
            return;
        }

        ZoEngineLogger.LogErrorEnqueue($"The World {name} Has No Record, Nor A Save That Can Be Read");
        cm.ClientRoomCfgMgr.TryAddItem(new ClientRoomConfig
        {
            uuid = name,
            LastTime = new DateTimeOffset(folder.LastWriteTimeUtc).ToUnixTimeMilliseconds(),
            IsDamaged = true,
        });
    }

    /// <summary>
    /// A world joined from here lives on its host: this computer keeps only its map, in a folder named after the
    /// host's world, with no save and no record of that name. It is no world of this computer's to list.
    /// </summary>
    private static bool HoldsOnlyAMap(DirectoryInfo folder)
    {
        var held = folder.GetFileSystemInfos();
        return held.Length > 0 && held.All(entry =>
            entry is DirectoryInfo && entry.Name is MapTileSaver.TileFolderName or MapPanel.MarkFolderName);
    }

    private static bool IsInUse(string name)
    {
        try
        {
            using var _ = WorldLock.Acquire(name);
            return false;
        }
        catch (WorldInUseException)
        {
            return true;
        }
    }

    private static void ForgetWorld(ClientMgr cm, string name)
    {
        cm.ClientRoomCfgMgr.DeleteItemFromDisk(name, ClientMgr.RecordFolder);
        new RememberedPasswords().Forget(name);
    }
}
