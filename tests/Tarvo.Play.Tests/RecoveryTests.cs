using Tarvo.Engine;
using Tarvo.WindowKit;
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

        using (var second = Start())
        {
            Click(second, Control.Continue);
            WaitForPlayScreen(second);
            Close(second);
        }

        var world = Assert.Single(Directory.GetDirectories(Path.Combine(DataFolder, "Saves")));
        var record = Path.Combine(DataFolder, "ClientRoomConfig", Path.GetFileName(world) + ".json");
        File.Delete(record);
        var newest = Directory.GetDirectories(world, "Autosave*").MaxBy(Directory.GetLastWriteTimeUtc)!;
        foreach (var chunk in Directory.GetFiles(Path.Combine(newest, "ChunkData")))
            File.WriteAllBytes(chunk, File.ReadAllBytes(chunk)[..10]);
        var files = SavedFiles(world);

        using (var third = Start())
        {
            Click(third, Control.Continue);
            File.WriteAllBytes(
                Path.Combine(Screenshots, "older-save-opened.png"), WaitForPlayScreen(third).EncodePng());
            Close(third);
        }

        Assert.True(File.Exists(record));
        Assert.Empty(files.Except(SavedFiles(world)));
        var log = string.Concat(Directory.GetFiles(Path.Combine(DataFolder, "Logs")).Select(File.ReadAllText));
        Assert.Contains($"Cannot Open The Slot {Path.GetFileName(newest)}", log);
        Assert.Contains("its newest whole save", log);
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
