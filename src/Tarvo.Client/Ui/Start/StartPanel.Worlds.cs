using System.Text.Json;

namespace ZoClient.UI.Panels;

// Brings the world list in line with the save folders on disk.
public sealed partial class StartPanel
{
    /// <summary>
    /// Loads the world list, and deletes what cannot be played: folders without a record, local worlds that were never
    /// saved, and records without their folder. A world whose files cannot be read, or that another copy of the game has
    /// open, is left as it is.
    /// </summary>
    public static void InitClientRoomConfig()
    {
        var cm = ClientMgr.Instance;
        LoadRecords(cm);
        var saves = Directory.CreateDirectory(ZoTools.MakePathAbs(WorldSaves.Folder));
        var kept = new HashSet<string>();
        foreach (var folder in saves.GetDirectories())
        {
            if (KeepsFolder(cm, folder.Name))
                kept.Add(folder.Name);
        }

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

            if (world.ConfigSlots.Count == 0)
            {
                ZoEngineLogger.LogErrorEnqueue("An Old Room Should Have At Least One Slot");
                cm.ClientRoomCfgMgr.RemoveItem(world.uuid);
                cm.UnreadableWorlds.Add(world.uuid);
                continue;
            }

            world.SelectSlot = world.ConfigSlots.Values.MaxBy(slot => slot.lastUpdateTime)!.SlotUuid!;
        }
    }

    /// <summary>Deletes a world with its saves; false when another copy of the game has it open.</summary>
    public static bool DeleteWorld(ClientRoomConfig world)
    {
        try
        {
            using var worldLock = WorldLock.Acquire(world.uuid);
            WorldSaves.Delete(worldLock);
        }
        catch (WorldInUseException)
        {
            return false;
        }

        ForgetWorld(ClientMgr.Instance, world.uuid);
        return true;
    }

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

                world.UserInfo?.Pwd ??= new RememberedPasswords().Recall(world.uuid);
                store.TryAddItem(world, replace: true);
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException
                or ArgumentException or InvalidDataException)
            {
                ZoEngineLogger.LogErrorEnqueue($"Skip World File {file}: {e.Message}");
                cm.UnreadableWorlds.Add(name);
            }
        }
    }

    /// <summary>Whether a folder of the saves stays; one that does not is deleted here.</summary>
    private static bool KeepsFolder(ClientMgr cm, string name)
    {
        if (!ZoTools.IsValidDirectoryName(name) || cm.UnreadableWorlds.Contains(name))
            return true;

        if (cm.ClientRoomCfgMgr.GetItem(name) is not { } world)
            return !DeleteFolder(name);

        return world.Mode == ServerMode.REMOTE
            || WorldSaves.NewestSlot(name) is not null
            || !WorldSaves.DeleteIfNeverSaved(name);
    }

    /// <summary>True when the folder is gone.</summary>
    private static bool DeleteFolder(string name)
    {
        try
        {
            using var worldLock = WorldLock.Acquire(name);
            WorldSaves.Delete(worldLock);
            return true;
        }
        catch (WorldInUseException)
        {
            return false;
        }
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
