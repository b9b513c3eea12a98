using Tarvo.ClientKit;
using ZoClient;
using ZoClient.UI;
using ZoClient.UI.Panels;
using ZoCore.Utils;

namespace Tarvo.Soak;

/// <summary>
/// Damages one kind of file at a time, in a world of three saves or in the data folder, and opens the world in the
/// whole headless game: it must open from the newest save that is whole, or say plainly why it cannot, and no file of
/// the world may be gone.
/// </summary>
internal static partial class Damage
{
    private const string World = "damaged";

    /// <summary>A world hosted here for others, whose host types its password.</summary>
    private const string Shared = "shared";
    private const string SharedPassword = "the host's own";
    private const float PlaySeconds = 3;
    private const float MostSecondsToOpen = 120;

    private static readonly string[] Damages = ["truncated", "garbled"];

    /// <summary>Files of the data folder that the game reads before a world opens, by what they are to the player.</summary>
    private static readonly (string Kind, string Pattern)[] DataFiles =
    [
        ("world list", $"ClientRoomConfig/{World}.json"),
        ("settings", "ClientSetting/default.json"),
        ("config.json", "config.json"),
        ("key", "Credentials/Keys/*.xml"),
        ("remembered password", $"Credentials/{World}.pwd"),
    ];

    /// <summary>How each kind of damage is tried, and what must come of it.</summary>
    private enum Entry
    {
        /// <summary>The damaged world is entered: it opens from the newest whole save, or is refused with a word.</summary>
        Plain,

        /// <summary>The shared world asks its host for the password, refuses a wrong one and opens with the right one.</summary>
        AskedPassword,

        /// <summary>As plain, from a record made at the start; and the start panel is whole, so the other world opens.</summary>
        WithoutRecord,

        /// <summary>The data folder may only be read: the start panel is whole and names it, and nothing changes.</summary>
        ReadOnly,

        /// <summary>As plain; then two sessions more, after which the newest save is whole and holds every user.</summary>
        SavedAgain,

        /// <summary>
        /// The newest save opens with the users' records that cannot be read set aside, the users named on screen, and
        /// the rest of the world as it was saved.
        /// </summary>
        RecordsSetAside,
    }

    public static Result Run(int count)
    {
        var faults = new List<string>();
        var pristine = Directory.CreateTempSubdirectory("tarvo-damage-").FullName;
        try
        {
            var slots = MakeWorld(pristine);
            Console.WriteLine($"The world's saves, newest first: {string.Join(", ", slots)}");
            // A short run takes cases spread over the whole list, so that every kind of file can come up, and every
            // case of a locked world.
            var all = Cases(pristine, slots).ToList();
            var spread = all.Where(kind => kind.Entry == Entry.Plain).ToList();
            var step = Math.Max(1, spread.Count / Math.Max(1, count));
            var cases = spread.Where((_, index) => index % step == 0).Take(count)
                .Concat(all.Where(kind => kind.Entry != Entry.Plain)).ToList();
            var opened = 0;
            foreach (var (name, damage, damagedSlots, entry) in cases)
            {
                var (outcome, caseFaults) = Try(pristine, damage, slots.Except(damagedSlots).FirstOrDefault(), entry);
                opened += outcome.StartsWith("opened", StringComparison.Ordinal) ? 1 : 0;
                faults.AddRange(caseFaults.Select(fault => $"{name}: {fault}"));
                Console.WriteLine($"{name}: {outcome}{(caseFaults.Count > 0 ? " FAULT" : "")}");
            }

            return new Result($"{cases.Count} kinds of damage, {opened} times the world opened, {cases.Count - opened} refused", faults);
        }
        finally
        {
            Directory.Delete(pristine, recursive: true);
        }
    }

    /// <summary>
    /// Every kind of record in the world's slots, in the newest and then in all; then the data folder's; then the
    /// shared world's password and key, and slots that name folders not their own in a world without a record.
    /// </summary>
    private static IEnumerable<(string Name, Func<string, List<(string Path, byte[] Bytes)>> Damage, string[] DamagedSlots, Entry Entry)> Cases(
        string pristine, string[] slots)
    {
        var kinds = slots
            .SelectMany(slot => Directory.GetDirectories(Path.Join(pristine, WorldFolder, slot)))
            .Select(Path.GetFileName)
            .OfType<string>()
            .Distinct()
            .Order(StringComparer.Ordinal);
        foreach (var kind in kinds)
        {
            foreach (var damage in Damages)
            {
                foreach (var damaged in new[] { slots[..1], slots })
                {
                    var scope = damaged.Length == 1 ? "the newest slot" : "every slot";
                    var setAside = kind == nameof(ClientUser) && damaged.Length > 1;
                    yield return ($"{kind} {damage} in {scope}", data => DamageAll(
                            damaged.SelectMany(slot => Files(data, $"{WorldFolder}/{slot}/{kind}/*")), damage),
                        setAside ? [] : damaged, setAside ? Entry.RecordsSetAside : Entry.Plain);
                }
            }
        }

        foreach (var (kind, pattern) in DataFiles)
        {
            foreach (var damage in Damages)
                yield return ($"{kind} {damage}", data => DamageAll(Files(data, pattern), damage), [], Entry.Plain);
        }

        foreach (var (kind, pattern) in SharedFiles)
            yield return ($"{kind} of the shared world garbled", data => DamageAll(Files(data, pattern), "garbled"), [], Entry.AskedPassword);

        foreach (var folderCase in FolderCases())
            yield return folderCase;

        foreach (var recordCase in RecordCases(slots))
            yield return recordCase;

        yield return ("a version folder of \"\" in the newest slot, the world without its record",
            data => NameVersionFolder(data, slots[..1], ""), slots[..1], Entry.WithoutRecord);
        yield return ("a version folder outside the world in every slot, the world without its record",
            data => NameVersionFolder(data, slots, "../elsewhere"), slots, Entry.WithoutRecord);
    }

    /// <summary>What keeps the shared world's password on this computer.</summary>
    private static readonly (string Kind, string Pattern)[] SharedFiles =
    [
        ("the key", "Credentials/Keys/*.xml"),
        ("the remembered password", $"Credentials/{Shared}.pwd"),
    ];

    /// <summary>Deletes the world's record and has the slots' configurations name that folder for their save.</summary>
    private static List<(string Path, byte[] Bytes)> NameVersionFolder(string data, string[] slots, string folder)
    {
        File.Delete(Path.Join(data, ClientMgr.RecordFolder, nameof(ClientRoomConfig), World + ZoTools.RecordExtension));
        var damaged = new List<(string, byte[])>();
        foreach (var slot in slots)
        {
            var slotFolder = Path.Join(data, WorldFolder, slot);
            var config = ZoTools.LoadItem<RoomConfig>(World, slotFolder, true);
            config.VersionSlot = folder;
            ZoTools.SaveItem(config, slotFolder, true);
            var file = ZoTools.RecordPath<RoomConfig>(World, slotFolder);
            damaged.Add((file, File.ReadAllBytes(file)));
        }

        return damaged;
    }

    private static string WorldFolder => $"{WorldSaves.Folder}/{World}";

    /// <summary>Three saves of a generated world; returns their names, newest first.</summary>
    private static string[] MakeWorld(string into)
    {
        using var game = new TestGame();
        game.Enter(game.NewWorld(World, flatLand: false));

        // A crate with something in it gives the team its indexes of places and of goods.
        var crate = Enumerable.Range(2, 20).Select(dx => TryPlace(game, "BiomesPrefab/Building/crate", game.UnitNearby(dx, 1)))
            .First(placed => placed is not null)!;
        game.Server.World.GetBackpack(BackpackDesc.OutputOf(crate.uuid))?.TryAddStack(new ItemStack("wood", 3), out _);
        game.Server.World.RefreshMachineXoi(crate.uuid);
        AddGuest(game);
        for (var save = 0; save < 3; save++)
        {
            game.Run(PlaySeconds);
            game.Leave();
            if (save < 2)
                game.Enter(ClientMgr.Instance.ClientRoomCfgMgr.GetItem(World)!);
        }

        var shared = game.NewWorld(Shared, configure: config => config.shareInNet = true);
        shared.UserInfo!.Pwd = SharedPassword;
        game.Enter(shared);
        game.Leave();

        ZoTools.CopyDirectory(game.Sandbox.DataFolder, into);
        return [.. WorldSaves.ListSlots(WorldFolder, World).OrderByDescending(slot => slot.lastUpdateTime).Select(slot => slot.SlotUuid!)];
    }

    /// <summary>Generated land has trees and stones where a crate cannot stand.</summary>
    private static PlaceItem? TryPlace(TestGame game, string template, ZoBackend.ZoBridge.Int2 unit)
    {
        try
        {
            return game.Place(template, unit);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Opens the damaged copy in a new game; says what became of it, and what went wrong.</summary>
    private static (string Outcome, List<string> Faults) Try(
        string pristine, Func<string, List<(string Path, byte[] Bytes)>> damage, string? newestWhole, Entry entry)
    {
        if (entry == Entry.ReadOnly)
            return TryReadOnly(pristine);

        var faults = new List<string>();
        using var game = new TestGame();
        var data = game.Sandbox.DataFolder;
        ZoTools.CopyDirectory(pristine, data);
        var damaged = damage(data);
        var files = WorldFiles(data);

        try
        {
            game.Launch();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            faults.Add("the start panel stopped: " + e.Message.Split('\n', 2)[0]);
            return ("stopped", faults);
        }

        if (entry == Entry.WithoutRecord && newestWhole is null
            && ClientMgr.Instance.ClientRoomCfgMgr.GetItem(World) is not { IsDamaged: true })
            faults.Add("the world is not listed as damaged");
        var outcome = entry == Entry.AskedPassword ? AskedForPassword(game, faults) : EnterDamaged(game, newestWhole, faults);
        if (entry == Entry.RecordsSetAside)
            faults.AddRange(RecordsSetAsideFaults(game, pristine, damaged));
        else if (entry == Entry.SavedAgain)
            faults.AddRange(SavedAgainFaults(game, pristine));
        if (entry == Entry.WithoutRecord)
            OtherWorldOpens(game, faults);

        faults.AddRange(files.Except(WorldFiles(data)).Where(file => !IsSetAside(data, file)).Select(file => "removed " + file));
        faults.AddRange(damaged.Where(file => !IsKeptFileOrFolder(file.Path, file.Bytes))
            .Select(file => $"{Path.GetRelativePath(data, file.Path)} was replaced, and its damaged bytes not kept"));
        return (outcome, faults);
    }

    private static string EnterDamaged(TestGame game, string? newestWhole, List<string> faults)
    {
        if (ClientMgr.Instance.ClientRoomCfgMgr.GetItem(World) is not { } world)
        {
            faults.Add("the world is not listed");
            return "not listed";
        }

        game.BeginEntering(world);
        game.Until(
            () => RoomClient.Actor is { IsPanelInit: true } || UIManager.instance.GetCurrentPanel<StartPanel>() is { IsReady: true },
            MostSecondsToOpen);
        return RoomClient.Actor is { IsPanelInit: true } ? Opened(newestWhole, faults) : Refused(game, newestWhole, faults);
    }

    /// <summary>
    /// Enters the shared world from the world list as its host would: the game must ask for the password, naming
    /// why, refuse a wrong one and say so without remembering it, and open with the right one and remember that.
    /// </summary>
    private static string AskedForPassword(TestGame game, List<string> faults)
    {
        try
        {
            game.Ui.Click("世界列表");
            game.WaitForPanel<RoomListPanel>();
            game.Ui.Click(Shared);
            game.Ui.Click("进入");
            game.Step();
            if (game.Ui.Texts.FirstOrDefault(text => text.Contains($"\"{Shared}\"", StringComparison.Ordinal)) is not { } cause)
            {
                faults.Add("no password was asked for, with no word why");
                return "not asked";
            }

            TypePassword(game, "a wrong guess");
            game.Until(
                () => UIManager.instance.GetCurrentPanel<StartPanel>() is { IsReady: true }
                    && game.Ui.Shows(GlobalCfg.GetText("密码错误，请重新输入。")),
                MostSecondsToOpen);
            if (new RememberedPasswords().Recall(Shared) is { } kept)
                faults.Add($"the wrong password was remembered as \"{kept}\"");

            TypePassword(game, SharedPassword);
            game.Until(() => RoomClient.Actor is { IsPanelInit: true }, MostSecondsToOpen);
            if (new RememberedPasswords().Recall(Shared) != SharedPassword)
                faults.Add("the password that opened the world is not remembered");
            return $"opened with the password typed, after \"{cause}\", and a wrong one refused";
        }
        catch (InvalidOperationException e)
        {
            faults.Add(e.Message.Split('\n', 2)[0]);
            return "stuck";
        }
    }

    private static void TypePassword(TestGame game, string password)
    {
        game.Ui.Fill(game.Ui.Find("WorldPassword"), password);
        game.Ui.Click("进入");
        game.Step();
    }

    /// <summary>The start panel was set up whole: the other world is listed with its save, and opens.</summary>
    private static void OtherWorldOpens(TestGame game, List<string> faults)
    {
        if (RoomClient.Actor is not null)
            game.Leave();
        game.Relaunch();
        if (ClientMgr.Instance.ClientRoomCfgMgr.GetItem(Shared) is not { IsDamaged: false } other)
        {
            faults.Add("the other world is not listed whole");
            return;
        }

        game.BeginEntering(other);
        game.Until(
            () => RoomClient.Actor is { IsPanelInit: true } || UIManager.instance.GetCurrentPanel<StartPanel>() is { IsReady: true },
            MostSecondsToOpen);
        if (RoomClient.Actor is not { IsPanelInit: true })
            faults.Add("the other world does not open");
    }

    private static string Opened(string? newestWhole, List<string> faults)
    {
        var slot = ClientMgr.Instance.ClientRoomCfg?.SelectSlot;
        if (slot != newestWhole)
            faults.Add($"opened {slot}, not the newest whole save {newestWhole ?? "(none)"}");
        return "opened " + slot;
    }

    private static string Refused(TestGame game, string? newestWhole, List<string> faults)
    {
        var message = game.Ui.Texts.FirstOrDefault(text => text.Contains(World, StringComparison.Ordinal));
        if (message is null)
            faults.Add("refused without a message that names the world");
        else if (message.Contains("   at ", StringComparison.Ordinal) || message.Contains('\n'))
            faults.Add("the message holds a stack trace: " + message);
        if (newestWhole is not null)
            faults.Add($"refused although {newestWhole} is whole");
        return $"refused: \"{message}\"";
    }

    /// <summary>The files of the world, without the working copy that every opening rewrites.</summary>
    private static HashSet<string> WorldFiles(string data) =>
    [
        .. new[] { World, Shared }.SelectMany(world =>
        {
            var folder = Path.Join(data, WorldSaves.Folder, world);
            return Directory.Exists(folder)
                ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                    .Select(file => Path.Join(world, Path.GetRelativePath(folder, file)))
                    .Where(file => !file.StartsWith(Path.Join(world, RoomConfig.StageSlotName) + "/", StringComparison.Ordinal))
                : [];
        }),
    ];

    private static IEnumerable<string> Files(string data, string pattern)
    {
        var folder = Path.Join(data, Path.GetDirectoryName(pattern));
        return Directory.Exists(folder) ? Directory.GetFiles(folder, Path.GetFileName(pattern)) : [];
    }

    /// <summary>Whether the file is as it was, or was kept beside under another name.</summary>
    private static bool IsKept(string path, byte[] bytes) =>
        Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*")
            .Where(file => file == path || file.StartsWith(path + ".damaged-", StringComparison.Ordinal))
            .Any(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes));

    /// <summary>Cuts each file to half its length, or fills its last three quarters with noise.</summary>
    private static List<(string Path, byte[] Bytes)> DamageAll(IEnumerable<string> files, string damage)
    {
        var damaged = new List<(string, byte[])>();
        foreach (var file in files)
            damaged.Add((file, DataFolders.Damage(file, damage)));

        return damaged.Count > 0 ? damaged : throw new InvalidOperationException("There was no such file to damage.");
    }
}
