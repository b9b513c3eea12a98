namespace Tarvo.Client.Tests.Client;

/// <summary>A damaged save never costs the saves that are whole, and no file of the world is removed.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private const string World = "world";

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(nameof(ChunkData), "truncated")]
    [InlineData(nameof(ChunkData), "garbled")]
    [InlineData(nameof(ClientUser), "truncated")]
    [InlineData(nameof(ClientUser), "garbled")]
    [InlineData(nameof(RoomConfig), "garbled")]
    [InlineData(nameof(ChunkData), "deleted")]
    [InlineData(nameof(ChunkData), "made a file")]
    [InlineData(nameof(ClientUser), "deleted")]
    [InlineData(nameof(ClientUser), "made a file")]
    public void A_damaged_record_in_the_newest_save_opens_the_one_before_and_says_so(string records, string damage)
    {
        var world = SavedTwice();
        var (newer, older) = NewestTwoSlots();
        Assert.Equal(newer, world.SelectSlot);
        Damage(SlotFolder(newer), records, damage);
        var files = FilesOfTheWorld();

        game.Relaunch();
        game.Enter(ClientMgr.Instance.ClientRoomCfgMgr.GetItem(World)!);

        Assert.Contains(game.Ui.Texts, text => text.Contains(World) && text.Contains($"\"{older}\""));
        Assert.Equal(older, ClientMgr.Instance.ClientRoomCfg!.SelectSlot);
        Assert.Contains(ZoEngineLogger.LogInfos, line => line.Contains($"Cannot Open The Slot {newer}", StringComparison.Ordinal)
            || line.Contains("Skip Slot", StringComparison.Ordinal));
        // The error lines of the play screen are those since the visit began.
        Assert.DoesNotContain(ZoEngineLogger.LogErrors, error => error.Contains(World, StringComparison.Ordinal));
        Assert.Empty(files.Except(FilesOfTheWorld()));

        // Its exit save holds the player, and is the one that opens next.
        game.Leave();
        var newest = Assert.IsType<RoomConfig>(WorldSaves.NewestSlot(World));
        Assert.Null(WorldSaves.FindDamage(newest, World));
        Assert.True(File.Exists(ZoTools.RecordPath<ClientUser>(TestGame.Team, SlotFolder(newest.SlotUuid!))));
    }

    [Theory]
    [InlineData(nameof(ChunkData))]
    [InlineData(nameof(RoomConfig))]
    public void A_world_without_a_whole_save_says_so_and_keeps_every_file(string records)
    {
        var world = SavedTwice();
        foreach (var slot in Slots())
            Damage(SlotFolder(slot), records, "truncated");
        var files = FilesOfTheWorld();

        game.Relaunch();
        game.BeginEntering(ClientMgr.Instance.ClientRoomCfgMgr.GetItem(world.uuid)!);

        game.WaitForPanel<StartPanel>();
        var said = Assert.Single(game.Ui.Texts, text => text.Contains($"No save of \"{World}\" can be read whole"));
        Assert.Contains(ZoTools.MakePathAbs($"Saves/{World}"), said);
        if (records != nameof(RoomConfig))
            Assert.Contains($"{records}/", said);
        Assert.DoesNotContain(game.Ui.Texts, text => text.Contains("   at "));
        Assert.Null(RoomClient.Actor);
        Assert.Equal(files, FilesOfTheWorld());
    }

    /// <summary>The world's finished slots, newest first, by the time each was saved.</summary>
    private static List<string> Slots() =>
        [.. Directory.GetDirectories(ZoTools.MakePathAbs($"Saves/{World}"), GlobalCfg.GetText("自动存档") + "*")
            .Select(path => ZoTools.LoadItem<RoomConfig>(World, $"Saves/{World}/{Path.GetFileName(path)}", true))
            .OrderByDescending(config => config.lastUpdateTime)
            .Select(config => config.VersionSlot!)];

    private static (string Newest, string Before) NewestTwoSlots()
    {
        var slots = Slots();
        Assert.True(slots.Count >= 2, "a world saved twice has two finished saves at least");
        return (slots[0], slots[1]);
    }

    private static string SlotFolder(string slot) => ZoTools.MakePathAbs($"Saves/{World}/{slot}");

    private static string[] FilesOfTheWorld() =>
        [.. Directory.GetFiles(ZoTools.MakePathAbs($"Saves/{World}"), "*", SearchOption.AllDirectories)
            .Where(file => !file.Contains("/stage/", StringComparison.Ordinal))];

    /// <summary>
    /// Cuts every record of the kind to half its length, or overwrites its middle with noise; or deletes their folder,
    /// or puts a file in its place.
    /// </summary>
    private static void Damage(string slot, string records, string damage)
    {
        var folder = Path.Join(slot, records);
        if (damage is "deleted" or "made a file")
        {
            Directory.Delete(folder, recursive: true);
            if (damage == "made a file")
                File.WriteAllText(folder, "not a folder");
            return;
        }

        var files = Directory.GetFiles(Path.Join(slot, records));
        Assert.NotEmpty(files);
        foreach (var file in files)
            DataFolders.Damage(file, damage);
    }

    /// <summary>Entered, saved and left twice: the world has two slots or more, and the game is at the start panel.</summary>
    private ClientRoomConfig SavedTwice()
    {
        game.Enter(game.NewWorld(World));
        game.Leave();
        game.Enter(ClientMgr.Instance.ClientRoomCfgMgr.GetItem(World)!);
        game.Run(1);
        game.Leave();
        return ClientMgr.Instance.ClientRoomCfgMgr.GetItem(World)!;
    }
}
