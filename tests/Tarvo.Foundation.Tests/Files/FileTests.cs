/*
 * Tests the file helpers on real files: valid names, private permissions, paths that try to leave
 * the data folder, resources, copies, flushes, damaged files and background writes. xUnit makes a
 * new instance of the class for each test and disposes it afterwards, so each test has a Sandbox
 * of its own. The helper Write fills a file with its own relative path, so the text of a copied or
 * moved file tells where it came from.
 */
namespace Tarvo.Foundation.Tests;

public sealed class FileTests : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void OnlyPlainNamesAreValid()
    {
        // Device names are refused in either case and with an extension too. The last name has
        // only 84 characters, but they take 252 bytes in UTF-8.
        string?[] refused =
        [
            null, "", " ", ".", "..", "a/b", "a\\b", "c:", "a*", "a?", "\"", "<", "a|b", "a\n", "a\0b", "end.", "end ",
            "CON", "nul.txt", "Com1", new string('世', 84),
        ];
        Assert.All(refused, name => Assert.False(ZoTools.IsValidDirectoryName(name)));
        // Near misses that must pass: dots inside a name, and a word that merely begins with a
        // device name.
        Assert.All(["世界 1", "Ann's Team", "a..b", "console", "-65536"], name => Assert.True(ZoTools.IsValidDirectoryName(name)));
    }

    [Fact]
    public void TheDataFolderAndAllInItBecomeTheOwnersAloneAndStaySo()
    {
        // Windows has no Unix file modes, so there the test ends early and counts as passed.
        if (OperatingSystem.IsWindows())
            return;

        // Three bits each for owner, group and others, in the order read, write, execute; this is
        // 755.
        const UnixFileMode open = (UnixFileMode)0b111_101_101;
        var old = Write("Saves/world/stage/user.bin");
        File.SetUnixFileMode(old, (UnixFileMode)0b110_100_100);
        File.SetUnixFileMode(Path.GetDirectoryName(old)!, open);
        File.SetUnixFileMode(_sandbox.DataFolder, open);
        var outside = Path.Join(_sandbox.Root, "outside");
        File.WriteAllText(outside, "not the game's");
        File.SetUnixFileMode(outside, (UnixFileMode)0b110_100_100);
        // The link tempts Keep to follow it out of the folder. The last assert shows that the
        // target keeps its mode.
        File.CreateSymbolicLink(Path.Join(_sandbox.DataFolder, "link"), outside);

        PrivateDataFolder.Keep(_sandbox.DataFolder);
        // Written after Keep and without a second call, so it shows that new files become private
        // as well.
        var later = Write("Logs/later.log");

        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(_sandbox.DataFolder));
        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(Path.GetDirectoryName(old)!));
        Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(old));
        Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(later));
        Assert.Equal((UnixFileMode)0b110_100_100, File.GetUnixFileMode(outside));
    }

    [Fact]
    public void AReadOnlyDataFolderIsKeptFromOthersAndStaysReadOnly()
    {
        if (OperatingSystem.IsWindows())
            return;

        // Made read only by its owner, perhaps to keep a world as it is: no right of the owner's may be added.
        var record = Write("Saves/world/user.bin");
        var world = Path.GetDirectoryName(record)!;
        File.SetUnixFileMode(record, (UnixFileMode)0b100_100_100);
        File.SetUnixFileMode(world, (UnixFileMode)0b101_101_101);
        File.SetUnixFileMode(_sandbox.DataFolder, (UnixFileMode)0b101_101_101);
        try
        {
            PrivateDataFolder.Keep(_sandbox.DataFolder);

            // The bits of group and others are gone, while the owner's stay as they were:
            // 101_101_101 becomes 101_000_000, with no write bit added.
            Assert.Equal((UnixFileMode)0b101_000_000, File.GetUnixFileMode(_sandbox.DataFolder));
            Assert.Equal((UnixFileMode)0b101_000_000, File.GetUnixFileMode(world));
            Assert.Equal((UnixFileMode)0b100_000_000, File.GetUnixFileMode(record));
        }
        finally
        {
            // Removing an entry needs the write right on its folder, so both folders get it back,
            // even after a failed assert, before the sandbox is disposed. The record can stay read
            // only.
            File.SetUnixFileMode(_sandbox.DataFolder, (UnixFileMode)0b111_000_000);
            File.SetUnixFileMode(world, (UnixFileMode)0b111_000_000);
        }
    }

    [Fact]
    public void NoPathLeavesOrDeletesTheDataFolder()
    {
        var kept = Write("Saves/kept");
        // The second path does not leave the data folder but names the folder itself, and is
        // refused too. The third must be refused on all systems, also where a backslash is no
        // separator.
        Assert.All(["../x", "Saves/..", "Saves\\..\\.."], path => Assert.Throws<ArgumentException>(() => ZoTools.MakePathAbs(path)));
        Assert.All(["", ".", "./", _sandbox.Root], path => Assert.Throws<ArgumentException>(() => ZoTools.EmptyDirectory(path)));
        Assert.Throws<ArgumentException>(() => ZoTools.DeleteDirectory(Path.Join(_sandbox.DataFolder, "Saves", "..")));
        Assert.True(File.Exists(kept));

        // A folder inside may be emptied. The folder itself must remain, as listing a missing one
        // would throw.
        ZoTools.EmptyDirectory("Saves");
        Assert.Empty(Directory.GetFileSystemEntries(ZoTools.MakePathAbs("Saves")));
    }

    [Fact]
    public void ResourcesMatchExactlyAndStayUnderTheirRoot()
    {
        // The second entry is named to lie above the root, so that the requests for it below test
        // the refusal and not just a missing file.
        _sandbox.UseResources(("Tables/items.csv", "rows"), ("../secret.txt", "no"));
        Assert.All(["Tables/items.csv", "Tables/items"], path => Assert.Equal("rows", AssetsLoader.LoadText(path)));
        // The first two differ only in case and must fail even on a file system that ignores case.
        Assert.All(
            ["tables/items", "Tables/Items", "../secret", "Tables/../../secret.txt", Path.Join(_sandbox.Root, "secret.txt")],
            path => Assert.Throws<FileNotFoundException>(() => AssetsLoader.LoadText(path)));

        Assert.Equal(Write("MapTex/0_0.png"), AssetsLoader.FindDataFile("MapTex/0_0.png"));
        // Unlike LoadText, this lookup answers a refused path with null and does not throw.
        Assert.All(["../secret.txt", Path.Join(_sandbox.Root, "secret.txt")], path => Assert.Null(AssetsLoader.FindDataFile(path)));
    }

    [Fact]
    public void ACopyKeepsAndSkipsWhatItIsTold()
    {
        // MapTex is a folder in one place and a plain file in another, to show which of them the
        // skip list catches.
        foreach (var path in (string[])["from/a", "from/deep/MapTex/tile", "from/MapTex", "to/a"])
            Write(path);

        ZoTools.CopyDirectory("from", "to", overwrite: false, ["MapTex"]);

        var copied = Directory.GetFiles(ZoTools.MakePathAbs("to"), "*", SearchOption.AllDirectories);
        // The skipped folder's tile is missing but the file named MapTex was copied, so the list
        // applies to folders. The file to/a keeps its own text because overwrite is false.
        Assert.Equal(["from/MapTex", "to/a"], copied.Select(File.ReadAllText).Order(StringComparer.Ordinal));
        // The first rename fails because the target exists, the second because it would leave the
        // data folder.
        Assert.False(ZoTools.RenameFolder("from", "to") || ZoTools.RenameFolder("from", "../up"));
        Assert.True(ZoTools.RenameFolder("from", "Slot10"));
        // Slot10 counts for the prefix slot, so case is ignored, and the next number is 10 + 1.
        Assert.Equal(11, ZoTools.GetNextAvailableFileNumber("", "slot"));
    }

    [Fact]
    public void AFolderAndAFileFlushOnlyWhenTheyExist()
    {
        var file = Write("slot/ChunkData/1.json");
        // These three calls have no assert of their own; the test fails if one throws.
        ZoTools.FlushFile(file);
        ZoTools.FlushFolder(Path.GetDirectoryName(file)!);
        ZoTools.FlushFolder(_sandbox.DataFolder);

        if (!OperatingSystem.IsWindows())
            Assert.Throws<IOException>(() => ZoTools.FlushFolder(ZoTools.MakePathAbs("missing")));
        // ThrowsAny also accepts subclasses such as FileNotFoundException, where Throws wants the
        // exact type.
        Assert.ThrowsAny<IOException>(() => ZoTools.FlushFile(ZoTools.MakePathAbs("missing.json")));
    }

    [Fact]
    public void ADamagedFileIsKeptBesideUnderANameNoStoreReads()
    {
        var file = Write("ClientSetting/default.json");
        var first = ZoTools.SetAsideDamaged(file, "torn");
        File.WriteAllText(file, "again");
        // The same file is set aside twice, so the second name must differ from the first;
        // otherwise one of the two texts read below would be lost.
        var second = ZoTools.SetAsideDamaged(file, "torn again");

        Assert.False(File.Exists(file));
        Assert.Equal(["ClientSetting/default.json", "again"], new[] { first!, second! }.Select(File.ReadAllText));
        Assert.All([first, second], kept => Assert.DoesNotMatch(@"\.json$", kept));
        Assert.Null(ZoTools.SetAsideDamaged(file, "gone"));
        Assert.Contains(_sandbox.Errors, error => error.StartsWith($"Cannot Read {file}, Kept As", StringComparison.Ordinal));
    }

    [Fact]
    public async Task WritesToOnePathRunInCallOrder()
    {
        var path = ZoTools.MakePathAbs("tiles/0.png");
        // The sizes fall from 100,001 bytes to 1. Were the writes to run side by side, an early
        // long one could end after the last short one, so the single byte at the end proves the
        // order.
        for (var i = 0; i <= 100; i++)
            _ = ZoTools.WriteBytesAsync(path, new byte[(100 - i) * 1000 + 1]);
        await ZoTools.WaitForAllWriteTasksAsync();

        Assert.Equal(new byte[1], await ZoTools.ReadBytesAsync(path));
        Assert.True(ZoTools.IsWriteTaskSuccessful(path));
    }

    [Fact]
    public async Task AFailedBackgroundWriteIsLoggedAndReported()
    {
        // The parent of this path is a file, not a folder, so the write must fail.
        var path = Path.Join(Write("file"), "below");
        var outcome = "";
        // The task is dropped, so the failure can show only through the callback, the list of
        // failed writes and the log.
        _ = ZoTools.WriteBytesAsync(path, [1]);
        await ZoTools.StartWaitForAllWriteTasksWithCallbacks(() => outcome = "written", () => outcome = "failed");

        Assert.Equal("failed", outcome);
        Assert.Equal([path], ZoTools.GetFailedWriteTasks());
        Assert.StartsWith("写入文件失败: ", Assert.Single(_sandbox.Errors));
    }

    private static string Write(string relativePath)
    {
        var path = ZoTools.MakePathAbs(relativePath);
        ZoTools.WriteFileAtomic(path, System.Text.Encoding.UTF8.GetBytes(relativePath));
        return path;
    }
}
