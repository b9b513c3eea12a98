using Tarvo.ClientKit;
using ZoClient;
using ZoCore.Utils;

namespace Tarvo.Soak;

// Records lost from a save: a folder of them gone from the newest slot, or one user's record empty in every slot.
internal static partial class Damage
{
    /// <summary>A second player of the damaged world, who joined once and left.</summary>
    private const string Guest = "bea";

    private const int SessionsAfterward = 2;

    /// <summary>What the player is told when the host's own record is set aside.</summary>
    private const string HostRecordLost = "你在世界“{0}”中的记录在所有存档中都无法读取，已原样保留在存档旁。世界中你的殖民者会回到你的队伍，一个都不剩时你将以新的殖民者开始；只记在记录里的金钱、研究等已丢失，世界的其余部分不变。";

    /// <summary>The folders of records that a save of a world with players always has.</summary>
    private static readonly string[] RecordFolders = [nameof(ClientUser), nameof(ChunkData)];

    /// <summary>The world is shared for as long as the guest is in it.</summary>
    private static void AddGuest(TestGame game)
    {
        game.Server.Config.shareInNet = true;
        game.Server.Join(Guest, AppSettings.Current.QuickGamePassword).Leave();
        game.Server.Config.shareInNet = false;
    }

    /// <summary>
    /// Each folder of records deleted or made a file in the newest slot, which the world must not open from; and the
    /// record of the host, then of the guest, left empty in every slot.
    /// </summary>
    private static IEnumerable<(string Name, Func<string, List<(string Path, byte[] Bytes)>> Damage, string[] DamagedSlots, Entry Entry)> RecordCases(
        string[] slots)
    {
        foreach (var kind in RecordFolders)
        {
            yield return ($"the folder {kind} of the newest slot deleted",
                data => ReplaceFolder(data, slots[0], kind, asFile: false), slots[..1], Entry.SavedAgain);
            yield return ($"the folder {kind} of the newest slot made a file",
                data => ReplaceFolder(data, slots[0], kind, asFile: true), slots[..1], Entry.SavedAgain);
        }

        foreach (var (whose, user) in new[] { ("the host's", TestGame.Team), ("a guest's", Guest) })
        {
            yield return ($"{whose} record empty in every slot",
                data => EmptyRecords(data, slots, user), [], Entry.RecordsSetAside);
        }
    }

    /// <summary>Deletes the folder, or puts a file of its name in its place; a file so made is what must be kept.</summary>
    private static List<(string Path, byte[] Bytes)> ReplaceFolder(string data, string slot, string kind, bool asFile)
    {
        var folder = Path.Join(data, WorldFolder, slot, kind);
        Directory.Delete(folder, recursive: true);
        if (!asFile)
            return [];

        byte[] bytes = [.. "not a folder"u8];
        File.WriteAllBytes(folder, bytes);
        return [(folder, bytes)];
    }

    private static List<(string Path, byte[] Bytes)> EmptyRecords(string data, string[] slots, string user)
    {
        var damaged = new List<(string, byte[])>();
        foreach (var slot in slots)
        {
            var file = ZoTools.RecordPath<ClientUser>(user, Path.Join(data, WorldFolder, slot));
            File.WriteAllBytes(file, []);
            damaged.Add((file, []));
        }

        return damaged;
    }

    /// <summary>
    /// The world that opened from the newest slot lacks only the users whose records were damaged in it, who are named
    /// on screen; all else is as that slot saved it, and nothing is logged as an error. A lost host is in the world
    /// again, and a lost guest who joins again is told; both with the colonists they had.
    /// </summary>
    private static List<string> RecordsSetAsideFaults(TestGame game, string pristine, List<(string Path, byte[] Bytes)> damaged)
    {
        if (RoomClient.Actor is not { IsPanelInit: true })
            return [];

        var faults = new List<string>();
        var slot = ClientMgr.Instance.ClientRoomCfg!.SelectSlot!;
        var lost = damaged
            .Where(file => Path.GetFileName(Path.GetDirectoryName(Path.GetDirectoryName(file.Path))) == slot)
            .Select(file => Path.GetFileNameWithoutExtension(file.Path))
            .ToList();
        game.Step(2);
        foreach (var user in lost)
        {
            var named = user == TestGame.Team
                ? game.Ui.Texts.Any(text => text.Contains(string.Format(GlobalCfg.GetText(HostRecordLost), World), StringComparison.Ordinal))
                : game.Ui.Texts.Any(text => text.Contains($"\"{World}\"", StringComparison.Ordinal) && text.Contains(user, StringComparison.Ordinal));
            if (!named)
                faults.Add($"the loss of {user}'s record is not said on screen");
            if (game.World._userMgr.GetItem(user) is { } back && user != TestGame.Team)
                faults.Add($"{user} is in the world with money {back.Money}, though the record was set aside");
        }

        if (lost.Contains(TestGame.Team) && game.World._userMgr.GetItem(TestGame.Team) is null)
            faults.Add("the host is not in the world again");

        // A guest who comes back is told, and has the team's colonists again, as the host has.
        if (lost.Contains(Guest))
        {
            game.Server.Config.shareInNet = true;
            var guest = game.Server.Join(Guest, AppSettings.Current.QuickGamePassword);
            game.Server.Config.shareInNet = false;
            game.Step(2);
            if (!guest.Effects("ServerMsg").SelectMany(tip => tip.strings ?? []).Contains(RoomDataActor.SetAsideRecordText(colonistsBack: true)))
                faults.Add($"{Guest} is not told that the record was lost");
        }

        faults.AddRange(CensusFaults(game, pristine, slot, lost));

        // Their colonists stay in the world without a user; that was said once, and is no error line over the play.
        game.Run(PlaySeconds);
        faults.AddRange(game.Errors.Where(error => !TestGame.ArtIsMissing(error)).Distinct().Take(5).Select(error => "logged " + error));
        return faults;
    }

    /// <summary>
    /// The world opened as the slot before the damaged one saved it; after two more sessions, each ended by the
    /// player, the newest save is whole and holds every user and every chunk that the damaged slot held before.
    /// </summary>
    private static List<string> SavedAgainFaults(TestGame game, string pristine)
    {
        if (RoomClient.Actor is not { IsPanelInit: true })
            return [];

        var faults = CensusFaults(game, pristine, ClientMgr.Instance.ClientRoomCfg!.SelectSlot!, []).ToList();
        for (var session = 0; session < SessionsAfterward; session++)
        {
            game.Leave();
            if (session < SessionsAfterward - 1)
                game.Enter(ClientMgr.Instance.ClientRoomCfgMgr.GetItem(World)!);
        }

        if (WorldSaves.NewestSlot(World) is not { } newest)
            return [.. faults, "no save is left"];

        if (WorldSaves.FindDamage(newest, World) is { } damage)
            faults.Add($"the newest save {newest.SlotUuid} is damaged: {damage}");

        var before = WorldSaves.ListSlots(Path.Join(pristine, WorldFolder), World).MaxBy(slot => slot.lastUpdateTime)!;
        var had = WorldCensus.OfSlot(Path.Join(pristine, WorldFolder, before.SlotUuid));
        var has = WorldCensus.OfSlot(ZoTools.MakePathAbs(newest.VersionFolder()));
        faults.AddRange(Teams(had.Lines).Except(Teams(has.Lines)).Select(team => $"the newest save has lost the team {team}"));
        faults.AddRange(had.ChunkKeys.Except(has.ChunkKeys).Take(5).Select(key => $"the newest save has lost the chunk {key}"));
        return faults;
    }

    /// <summary>
    /// The opened world holds what the slot it opened from held before it was damaged, but for the records of lost
    /// users: a lost user who is back has the same members as before, and no new colonist.
    /// </summary>
    private static IEnumerable<string> CensusFaults(TestGame game, string pristine, string slot, List<string> lost)
    {
        var saved = WorldCensus.OfSlot(Path.Join(pristine, WorldFolder, slot));
        var opened = WorldCensus.OfWorld(game.Server, saved.ChunkKeys);
        var faults = new List<string>();
        foreach (var user in lost)
        {
            var before = saved.Lines.FirstOrDefault(line => line.StartsWith($"team {user}:", StringComparison.Ordinal));
            var after = opened.FirstOrDefault(line => line.StartsWith($"team {user}:", StringComparison.Ordinal));
            if (before is not null && after is not null && MembersOf(before) != MembersOf(after))
                faults.Add($"{user} is back with the members {MembersOf(after)}, not {MembersOf(before)}");
            saved.Lines.Remove(before ?? "");
            opened.Remove(after ?? "");
        }

        return faults.Concat(WorldCensus.Differences(saved.Lines, opened)).Take(5);
    }

    private static string MembersOf(string teamLine) =>
        teamLine[(teamLine.IndexOf(" members ", StringComparison.Ordinal) + " members ".Length)..teamLine.IndexOf(", dead ", StringComparison.Ordinal)];

    private static IEnumerable<string> Teams(IEnumerable<string> censusLines) => censusLines
        .Where(line => line.StartsWith("team ", StringComparison.Ordinal))
        .Select(line => line["team ".Length..line.IndexOf(':', StringComparison.Ordinal)]);

    /// <summary>Whether a file of the world that is gone was set aside beside where it was.</summary>
    private static bool IsSetAside(string data, string worldFile)
    {
        var path = Path.Join(data, WorldSaves.Folder, worldFile);
        var folder = Path.GetDirectoryName(path)!;
        return Directory.Exists(folder) && Directory.GetFiles(folder, Path.GetFileName(path) + ".damaged-*").Length > 0;
    }
}
