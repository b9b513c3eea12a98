/*
 * Runs the real program twice on one temporary data folder, with damage done to the files in
 * between. The first run creates a world and closes, which leaves its finished save slots on disk.
 * The test then cuts short the newest slot's chunks and deletes the world's record, and the second
 * run must reach the play screen through Continue. The checks at the end read the folder and the
 * logs, so both runs must have ended by then.
 */
using Tarvo.Engine;
using Tarvo.WindowKit;
using ZoBridge;
using ZoCore.Utils;
using ZoServer.Data;
using static Tarvo.WindowKit.GameScreen;

namespace Tarvo.Play.Tests;

/// <summary>Quit, lose or damage a file, start again: the real program must bring the world back.</summary>
public sealed class RecoveryTests : IDisposable
{
    /// <summary>
    /// Lies outside the temporary data folder, so the pictures outlive Dispose.
    /// </summary>
    private static readonly string Screenshots = Directory.CreateDirectory(Path.GetFullPath(
        Path.Combine(AppContext.BaseDirectory, "../../..", "screenshots", "recovery"))).FullName;

    private readonly string _dataHome = Directory.CreateTempSubdirectory("tarvo-play-").FullName;
    private readonly VirtualScreen _screen = new(Width, Height);

    private string DataFolder => Path.Combine(_dataHome, "Tarvo");

    public void Dispose()
    {
        _screen.Dispose();
        Directory.Delete(_dataHome, recursive: true);
    }

    [Fact]
    public void A_world_whose_record_is_lost_and_newest_save_torn_opens_from_the_save_before()
    {
        using (var first = Start())
        {
            Click(first, Control.FirstQuickGame);
            Click(first, Control.CreateWorld);
            WaitForPlayScreen(first);
            Close(first);
        }

        var world = Assert.Single(Directory.GetDirectories(Path.Combine(DataFolder, "Saves")));
        var name = Path.GetFileName(world);
        var (newest, before) = NewestTwoSlots(name);
        // Each chunk file stays in place but keeps only its first ten bytes, so the slot still
        // looks present and fails only when read. A file shorter than ten bytes would throw here.
        foreach (var chunk in Directory.GetFiles(Path.Combine(world, newest, "ChunkData")))
            File.WriteAllBytes(chunk, File.ReadAllBytes(chunk)[..10]);
        var record = Path.Combine(DataFolder, "ClientRoomConfig", name + ".json");
        File.Delete(record);
        // Listed after the damage and before the second run, so that the deleted record is not
        // counted as a loss.
        var files = SavedFiles(world);

        using (var second = Start())
        {
            Click(second, Control.Continue);
            File.WriteAllBytes(
                Path.Combine(Screenshots, "older-save-opened.png"), WaitForPlayScreen(second).EncodePng());
            Close(second);
        }

        Assert.True(File.Exists(record));
        // The difference goes one way: files that the second run adds pass, while one that it
        // removes fails the test.
        Assert.Empty(files.Except(SavedFiles(world)));
        var log = string.Concat(Directory.GetFiles(Path.Combine(DataFolder, "Logs")).Select(File.ReadAllText));
        // Reaching the play screen does not tell which slot was opened; the log must name both the
        // refused one and the one used.
        Assert.Contains($"Cannot Open The Slot {newest}", log);
        Assert.Contains($"its newest whole save, \"{before}\"", log);
    }

    /// <summary>The world's two newest finished slots, newest first, by the time each was saved.</summary>
    private (string Newest, string Before) NewestTwoSlots(string world)
    {
        // The path is static, so it is pointed at the test's folder only for this lookup and put
        // back even if an assertion throws.
        var persistence = AssetsLoader.PersistencePath;
        AssetsLoader.PersistencePath = DataFolder;
        try
        {
            var folder = $"Saves/{world}";
            var slots = Directory.GetDirectories(ZoTools.MakePathAbs(folder), "Autosave*")
                .Select(path => ZoTools.LoadItem<RoomConfig>(world, $"{folder}/{Path.GetFileName(path)}", true))
                .OrderByDescending(config => config.lastUpdateTime)
                .Select(config => config.VersionSlot!)
                .ToList();
            Assert.True(slots.Count >= 2, "a new world played once has more than one finished save");
            return (slots[0], slots[1]);
        }
        finally
        {
            AssetsLoader.PersistencePath = persistence;
        }
    }

    private static string[] SavedFiles(string world) =>
        [.. Directory.GetFiles(world, "*", SearchOption.AllDirectories).Where(file => !file.Contains("/stage/"))];

    private DrivenWindow Start() => GameScreen.Start(_screen, _dataHome);

    /// <summary>Closing the window saves the world, then the program ends.</summary>
    private static void Close(DrivenWindow window)
    {
        window.Close();
        // Waiting for the exit keeps the next step from touching files that the program is still
        // writing.
        Assert.Equal(0, window.Program.WaitForExit());
    }
}
