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
    /// What keeps a slot from being opened whole: folder names that are not its own, a record that does not decode,
    /// or a folder of records that the rest of the slot shows it had. Null when nothing does. A new world's first
    /// slot holds no records yet.
    /// </summary>
    public static string? FindDamage(RoomConfig slot, string worldUuid) => ReadSlot(slot, worldUuid).Damage;

    /// <summary>
    /// The slot to open, newest first, with the reason for each one passed over logged: the first that is whole,
    /// unless it lacks users that the newest slot whole but for records of users that cannot be read has. Those
    /// records are then set aside in that slot under names of their own, and their users returned: the world opens
    /// without them, and they get their team's creatures back when they join again. Users that only a slot damaged
    /// otherwise had are lost either way, and do not count. Null when no slot can be opened, or such a record cannot
    /// be moved.
    /// </summary>
    public static (RoomConfig Slot, IReadOnlyList<string> LostUsers)? OpenableSlot(
        IEnumerable<RoomConfig> slots, string worldUuid)
    {
        (RoomConfig Slot, SlotReading Reading)? losingUsers = null;
        foreach (var slot in slots)
        {
            var reading = ReadSlot(slot, worldUuid);
            if (reading.Damage is null)
            {
                return losingUsers is { } losing && !losing.Reading.Users.All(reading.Users.Contains)
                    ? SetAside(losing.Slot, losing.Reading)
                    : (slot, []);
            }

            ZoEngineLogger.LogErrorEnqueue($"Cannot Open The Slot {slot.SlotUuid} Of {worldUuid}: {reading.Damage}");
            if (losingUsers is null && reading.UnreadableUsers.Count > 0)
                losingUsers = (slot, reading);
        }

        return losingUsers is { } onlyLosing ? SetAside(onlyLosing.Slot, onlyLosing.Reading) : null;
    }

    /// <summary>Whether the world has a finished slot that is not listed, for its configuration cannot be read.</summary>
    public static bool HasUnlistedSlot(string worldUuid) => SlotFolders(FolderOf(worldUuid)).Any(
        slot => Directory.Exists(Path.Join(slot, nameof(RoomConfig))) && ReadSlotConfig(slot, worldUuid) is null);

    /// <summary>
    /// Reads every record of the slot. The records of users that cannot be read are listed apart: the world can
    /// go on without them. Creatures of a team mean that the slot had users; a team with members, that it had chunks.
    /// </summary>
    private static SlotReading ReadSlot(RoomConfig slot, string worldUuid)
    {
        if (!NamesOwnFolders(slot, worldUuid))
            return SlotReading.Damaged("It names folders that are not its own.");
        if (slot.VersionSlot == RoomConfig.InitSlotName)
            return SlotReading.Whole;

        var folder = ZoTools.MakePathAbs(slot.VersionFolder());
        if (!Directory.Exists(folder))
            return SlotReading.Damaged("Its folder is missing.");

        var hasTeamCreatures = false;
        var hasTeamMembers = false;
        var users = new List<string>();
        var unreadableUsers = new List<(string File, string Reason)>();
        foreach (var (kind, decode) in SlotRecords)
        {
            var records = Path.Join(folder, kind);
            if (!Directory.Exists(records))
                continue;

            foreach (var file in Directory.EnumerateFiles(records, "*" + ZoTools.RecordExtension))
            {
                var (record, damage) = Read(file, decode);
                if (kind == nameof(ClientUser))
                    users.Add(Path.GetFileNameWithoutExtension(file));
                if (damage is not null && kind == nameof(ClientUser))
                    unreadableUsers.Add((file, damage));
                else if (damage is not null)
                    return SlotReading.Damaged($"{Path.GetRelativePath(folder, file)}: {damage}");

                hasTeamCreatures |= record is ChunkData { entities: { } creatures }
                    && creatures.Values.Any(creature => !string.IsNullOrEmpty(creature.TeamName));
                hasTeamMembers |= record is ClientUser { TeamEntities.IsEmpty: false };
            }
        }

        if (hasTeamCreatures && !Directory.Exists(Path.Join(folder, nameof(ClientUser))))
            return new($"Its creatures belong to teams, but its folder {nameof(ClientUser)} is missing.", [], users);
        if ((hasTeamMembers || unreadableUsers.Count > 0) && !Directory.Exists(Path.Join(folder, ChunkFolder)))
            return new($"It has users, but its folder {ChunkFolder} is missing.", [], users);

        return unreadableUsers is [var (first, reason), ..]
            ? new SlotReading($"{Path.GetRelativePath(folder, first)}: {reason}", unreadableUsers, users)
            : new SlotReading(null, [], users);
    }

    /// <summary>All of the records or none: a world that is refused keeps its slot as it was.</summary>
    private static (RoomConfig Slot, IReadOnlyList<string> LostUsers)? SetAside(RoomConfig slot, SlotReading reading)
    {
        var moved = new List<(string File, string Kept)>();
        foreach (var (file, reason) in reading.UnreadableUsers)
        {
            if (ZoTools.SetAsideDamaged(file, reason) is { } kept)
            {
                moved.Add((file, kept));
                continue;
            }

            foreach (var (back, aside) in moved)
                PutBack(aside, back);
            return null;
        }

        return (slot, [.. moved.Select(record => Path.GetFileNameWithoutExtension(record.File))]);
    }

    private static void PutBack(string kept, string file)
    {
        try
        {
            File.Move(kept, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Put {kept} Back As {file}: {e.Message}");
        }
    }

    /// <summary>A damaged file can make a decoder fail in any way.</summary>
    private static (object? Record, string? Damage) Read(string file, Func<byte[], object?> decode)
    {
        try
        {
            return decode(File.ReadAllBytes(file)) is { } record ? (record, null) : (null, "It holds no record.");
        }
        catch (Exception e)
        {
            return (null, e.Message);
        }
    }

    /// <param name="Damage">What keeps the slot from being opened whole; null when it is whole.</param>
    /// <param name="UnreadableUsers">
    /// The records of users that cannot be read, each with the reason; only listed when nothing else is wrong.
    /// </param>
    /// <param name="Users">The users that the slot has records of, readable or not, when it is read that far.</param>
    private sealed record SlotReading(
        string? Damage, IReadOnlyList<(string File, string Reason)> UnreadableUsers, IReadOnlyList<string> Users)
    {
        public static SlotReading Whole { get; } = new(null, [], []);

        public static SlotReading Damaged(string damage) => new(damage, [], []);
    }
}
