namespace Tarvo.Game.Tests.Data.Definitions;

/// <summary>The settings start whole whatever stands in their file's place, and whether or not their folder can be written.</summary>
public sealed class GlobalCfgWriteTests : IDisposable
{
    private const string BuiltIn = """{"i18n": {"en": {}}}""";

    private readonly Sandbox _sandbox = new();

    public GlobalCfgWriteTests() => GameContent.Clear();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_folder_in_the_place_of_the_settings_is_kept_aside_whole_and_the_settings_are_written()
    {
        var stored = Path.Join(_sandbox.DataFolder, "config.json");
        Directory.CreateDirectory(stored);
        File.WriteAllText(Path.Join(stored, "mine.txt"), "mine");

        GlobalCfg.Init(BuiltIn, GlobalCfg.English, _sandbox.DataFolder);

        Assert.True(File.Exists(stored));
        var kept = Assert.Single(Directory.GetDirectories(_sandbox.DataFolder, "config.json.damaged-*"));
        Assert.Equal("mine", File.ReadAllText(Path.Join(kept, "mine.txt")));
        Assert.Null(DataFolderWrites.Unwritable);
    }

    [Fact]
    public void Settings_that_the_system_will_not_read_are_kept_beside_the_new_ones_and_not_written_over()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // A file that every read of fails, even the system's administrator's.
        var stored = Path.Join(_sandbox.DataFolder, "config.json");
        File.CreateSymbolicLink(stored, "/proc/self/mem");

        GlobalCfg.Init(BuiltIn, GlobalCfg.English, _sandbox.DataFolder);

        Assert.True(File.Exists(stored) && new FileInfo(stored).LinkTarget is null);
        var kept = Assert.Single(Directory.GetFileSystemEntries(_sandbox.DataFolder, "config.json.damaged-*"));
        Assert.Equal("/proc/self/mem", new FileInfo(kept).LinkTarget);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_starts_the_settings_and_is_named()
    {
        // A file where a folder on the way should be: no right to write lets anybody make the folder.
        var blocked = Path.Join(_sandbox.Root, "a file");
        File.WriteAllText(blocked, "");
        var folder = Path.Join(blocked, "Tarvo");

        GlobalCfg.Init(BuiltIn, GlobalCfg.English, folder);
        GlobalCfg.Current.PersistentCfg.ReviveCoins = 2;
        GlobalCfg.SaveCfg();

        Assert.Equal((GlobalCfg.English, folder), (GlobalCfg.Language, DataFolderWrites.Unwritable));
        Assert.False(DataFolderWrites.CanWriteNow());
        Assert.Empty(_sandbox.Errors);

        GlobalCfg.Init(BuiltIn, GlobalCfg.English, _sandbox.DataFolder);
        Assert.Null(DataFolderWrites.Unwritable);
    }
}
