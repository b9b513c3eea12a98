using ZoServer.Data.VersionUpdaters;

namespace ZoServer.Simulation;

/// <summary>The save slots of the worlds on disk: listing them, opening one for play, deleting a world.</summary>
public static partial class WorldSaves
{
    public const string Folder = "Saves";

    internal const string ChunkFolder = nameof(ChunkData);

    private const int AutoSlotCount = 3;

    private static readonly string[] WorkingSlots =
        [RoomConfig.StageSlotName, RoomConfig.SaveSlotName, RoomConfig.InitSlotName];

    /// <summary>The configurations of a world folder's finished slots. A damaged one is logged and skipped.</summary>
    public static IEnumerable<RoomConfig> ListSlots(string worldFolder, string worldUuid) =>
        SlotFolders(worldFolder).Select(slot => ReadSlotConfig(slot, worldUuid)).OfType<RoomConfig>();

    /// <summary>
    /// The slot to continue from; null when the world has no readable one. A slot that names folders not its own is
    /// passed over, as it could never be opened.
    /// </summary>
    public static RoomConfig? NewestSlot(string worldUuid) => ListSlots(FolderOf(worldUuid), worldUuid)
        .Where(slot => NamesOwnFolders(slot, worldUuid))
        .MaxBy(slot => slot.lastUpdateTime);

    /// <summary>
    /// The player of the slot's world on this computer: its host, else the player who was last in it; null when the
    /// slot has no user that can be read, or names folders that are not its own. The files' times say little of a
    /// copied folder, so a guest's record is never taken while the host's reads.
    /// </summary>
    public static ClientUser? LastPlayer(RoomConfig slot)
    {
        if (!ZoTools.IsValidDirectoryName(slot.uuid) || !NamesOwnFolders(slot, slot.uuid))
            return null;

        var users = new DirectoryInfo(Path.Join(ZoTools.MakePathAbs(slot.VersionFolder()), nameof(ClientUser)));
        if (!users.Exists)
            return null;

        var host = slot.mainPlayerUuid is { Length: > 0 } named ? named + ZoTools.RecordExtension : null;
        foreach (var file in users.GetFiles("*" + ZoTools.RecordExtension)
                     .OrderByDescending(file => file.Name == host)
                     .ThenByDescending(file => file.LastWriteTimeUtc))
        {
            try
            {
                if (ZoSerializer.DeserializeUntrusted<ClientUser>(File.ReadAllBytes(file.FullName)) is { uuid: { } name } user
                    && name == Path.GetFileNameWithoutExtension(file.Name))
                    return user;
            }
            catch (Exception e) when (e is MessagePackSerializationException or IOException)
            {
                ZoEngineLogger.LogErrorEnqueue($"Skip User {file.FullName}: {e.Message}");
            }
        }

        return null;
    }

    /// <summary>Deletes the world's folder with all its slots.</summary>
    public static void Delete(WorldLock world)
    {
        var folder = FolderOf(world.WorldUuid);
        if (Directory.Exists(folder))
            ZoTools.DeleteDirectory(folder);
    }

    /// <summary>
    /// Fills the stage from a slot, upgrading an older save, and returns the configuration to run the server with.
    /// Null when the slot names folders that are not its own (nothing is touched then) or cannot be upgraded.
    /// </summary>
    public static RoomConfig? PrepareStage(WorldLock world, RoomConfig slot)
    {
        if (!NamesOwnFolders(slot, world.WorldUuid))
        {
            ZoEngineLogger.LogErrorEnqueue($"The Save Of {world.WorldUuid} Names Folders That Are Not Its Own");
            return null;
        }

        // Two of them are about to be emptied.

        ZoTools.EmptyDirectory(slot.StageFolder());
        ZoTools.EmptyDirectory(slot.SaveFolder());
        if (FillStage(slot) is not { } filled)
            return null;

        var running = ZoTools.DeepCopy(filled);
        running.SlotUuid = RoomConfig.StageSlotName;
        return running;
    }

    /// <summary>
    /// The slot that the next save writes: a free number, else the oldest. Never the slot that the running world
    /// still reads its chunks from.
    /// </summary>
    internal static string GetOldestAutoSlot(IReadOnlyList<RoomConfig> slots, string? runningSlot)
    {
        var prefix = GlobalCfg.GetText("自动存档");
        var replaceable = slots
            .OrderBy(slot => slot.lastUpdateTime)
            .Select(slot => slot.SlotUuid)
            .OfType<string>()
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal));
        var free = Enumerable.Range(0, AutoSlotCount)
            .Select(number => prefix + number)
            .Where(name => slots.All(slot => slot.SlotUuid != name));
        return free.Concat(replaceable).First(name => name != runningSlot);
    }

    private static string FolderOf(string worldUuid) =>
        ZoTools.MakePathAbs($"{Folder}/{ZoTools.RequirePlainName(worldUuid)}");

    private static IEnumerable<string> SlotFolders(string worldFolder)
    {
        var folder = ZoTools.MakePathAbs(worldFolder);
        return Directory.Exists(folder)
            ? Directory.GetDirectories(folder).Where(slot => !WorkingSlots.Contains(Path.GetFileName(slot)))
            : [];
    }

    private static RoomConfig? ReadSlotConfig(string slotFolder, string worldUuid)
    {
        try
        {
            var config = ZoTools.LoadItem<RoomConfig>(worldUuid, slotFolder, true);
            if (config is not null && string.IsNullOrEmpty(config.uuid))
                return null;
            if (config?.SlotUuid == Path.GetFileName(slotFolder))
                return config;

            ZoEngineLogger.LogErrorEnqueue($"Skip Slot {slotFolder}: Its Config Is Not Its Own");
        }
        catch (Exception e) when (e is MessagePackSerializationException or IOException or UnauthorizedAccessException)
        {
            ZoEngineLogger.LogErrorEnqueue($"Skip Slot {slotFolder}: {e.Message}");
        }

        return null;
    }

    /// <summary>
    /// The names come out of a file. The stage and the save folder are emptied, and the save folder is renamed onto
    /// an auto-save slot, so neither may be a finished slot, any other folder of the world, or an auto-save's name.
    /// </summary>
    private static bool NamesOwnFolders(RoomConfig slot, string worldUuid)
    {
        string?[] names = [slot.StageSlot, slot.SaveSlot, slot.VersionSlot];
        if (slot.uuid != worldUuid
            || !names.All(ZoTools.IsValidDirectoryName)
            || names.Distinct(StringComparer.OrdinalIgnoreCase).Count() != names.Length)
            return false;

        var prefix = GlobalCfg.GetText("自动存档");
        var others = SlotFolders(FolderOf(worldUuid)).Select(Path.GetFileName).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return new[] { slot.StageSlot!, slot.SaveSlot! }.All(
            name => !others.Contains(name) && !name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));
    }

    private static RoomConfig? FillStage(RoomConfig slot)
    {
        if (slot.VersionSlot == RoomConfig.InitSlotName)
            return slot;

        if (slot.GameVersion == TemplateMgr.GameVersion)
        {
            // The server reads a chunk from the slot itself until it has changed it.
            ZoTools.CopyDirectory(slot.VersionFolder(), slot.StageFolder(), true, [ChunkFolder]);
            return slot;
        }

        ZoTools.CopyDirectory(slot.VersionFolder(), slot.StageFolder(), true, null);
        return VersionUpdaterMgr.Instance.UpdateFromTo(
            slot.GameVersion, TemplateMgr.GameVersion, slot.StageFolder(), out var upgraded) ? upgraded : null;
    }
}
