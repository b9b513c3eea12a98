namespace ZoServer.Simulation;

// Telling a whole slot from a damaged one before the server reads it.
public static partial class WorldSaves
{
    /// <summary>The kinds of record that a slot holds, by the name of their folder, each with its decoding.</summary>
    private static readonly Dictionary<string, Func<byte[], object?>> SlotRecords = new()
    {
        [nameof(ChunkData)] = bytes => ZoSerializer.DeserializeUntrusted<ChunkData>(bytes),
        [nameof(ClientUser)] = bytes => ZoSerializer.DeserializeUntrusted<ClientUser>(bytes),
        [nameof(AreaMgrData)] = bytes => ZoSerializer.DeserializeUntrusted<AreaMgrData>(bytes),
        [nameof(TeamPoi)] = bytes => ZoSerializer.DeserializeUntrusted<TeamPoi>(bytes),
        [nameof(TeamRoi)] = bytes => ZoSerializer.DeserializeUntrusted<TeamRoi>(bytes),
        [nameof(RoomConfig)] = bytes => ZoSerializer.DeserializeUntrusted<RoomConfig>(bytes),
    };

    /// <summary>
    /// What keeps a slot from being opened: folder names that are not its own, or a record that does not decode.
    /// Null when nothing does. A new world's first slot holds no records yet.
    /// </summary>
    public static string? FindDamage(RoomConfig slot, string worldUuid)
    {
        if (!NamesOwnFolders(slot, worldUuid))
            return "It names folders that are not its own.";
        if (slot.VersionSlot == RoomConfig.InitSlotName)
            return null;

        var folder = ZoTools.MakePathAbs(slot.VersionFolder());
        if (!Directory.Exists(folder))
            return "Its folder is missing.";

        foreach (var (kind, decode) in SlotRecords)
        {
            var records = Path.Join(folder, kind);
            if (!Directory.Exists(records))
                continue;

            foreach (var file in Directory.EnumerateFiles(records))
            {
                if (ReadDamage(file, decode) is { } damage)
                    return $"{Path.GetRelativePath(folder, file)}: {damage}";
            }
        }

        return null;
    }

    /// <summary>
    /// The slot to open: the first of them that is whole, with the reason for each one passed over logged. Null
    /// when none is.
    /// </summary>
    public static RoomConfig? FirstWholeSlot(IEnumerable<RoomConfig> slots, string worldUuid)
    {
        foreach (var slot in slots)
        {
            if (FindDamage(slot, worldUuid) is not { } damage)
                return slot;

            ZoEngineLogger.LogErrorEnqueue($"Cannot Open The Slot {slot.SlotUuid} Of {worldUuid}: {damage}");
        }

        return null;
    }

    /// <summary>Whether the world has a finished slot that is not listed, for its configuration cannot be read.</summary>
    public static bool HasUnlistedSlot(string worldUuid) => SlotFolders(FolderOf(worldUuid)).Any(
        slot => Directory.Exists(Path.Join(slot, nameof(RoomConfig))) && ReadSlotConfig(slot, worldUuid) is null);

    /// <summary>A damaged file can make a decoder fail in any way.</summary>
    private static string? ReadDamage(string file, Func<byte[], object?> decode)
    {
        try
        {
            return decode(File.ReadAllBytes(file)) is null ? "It holds no record." : null;
        }
        catch (Exception e)
        {
            return e.Message;
        }
    }
}
