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
        var newest = AddNewerSlot(name, "Autosave0", "Autosave1");
        foreach (var chunk in Directory.GetFiles(Path.Combine(newest, "ChunkData")))
            File.WriteAllBytes(chunk, File.ReadAllBytes(chunk)[..10]);
        var record = Path.Combine(DataFolder, "ClientRoomConfig", name + ".json");
        File.Delete(record);
        var files = SavedFiles(world);

        using (var second = Start())
        {
            Click(second, Control.Continue);
            File.WriteAllBytes(
                Path.Combine(Screenshots, "older-save-opened.png"), WaitForPlayScreen(second).EncodePng());
            Close(second);
        }

        Assert.True(File.Exists(record));
        Assert.Empty(files.Except(SavedFiles(world)));
        var log = string.Concat(Directory.GetFiles(Path.Combine(DataFolder, "Logs")).Select(File.ReadAllText));
        Assert.Contains($"Cannot Open The Slot {Path.GetFileName(newest)}", log);
        Assert.Contains("its newest whole save, \"Autosave0\"", log);
    }

    /// <summary>A copy of a slot, saved a second later under the next name, as a second save would be.</summary>
    private string AddNewerSlot(string world, string from, string to)
    {
        var persistence = AssetsLoader.PersistencePath;
        AssetsLoader.PersistencePath = DataFolder;
        try
        {
            var folder = $"Saves/{world}";
            ZoTools.CopyDirectory($"{folder}/{from}", $"{folder}/{to}");
            var config = ZoTools.LoadItem<RoomConfig>(world, $"{folder}/{to}", true);
            (config.VersionSlot, config.SlotUuid) = (to, to);
            config.lastUpdateTime += 1000;
            ZoTools.SaveItem(config, $"{folder}/{to}", true);
            return ZoTools.MakePathAbs($"{folder}/{to}");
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
        Assert.Equal(0, window.Program.WaitForExit());
    }
}
