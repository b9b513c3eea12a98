/*
 * Spoils the places where the game keeps its data and checks what the player sees and what is left
 * on disk. Some tests put a folder where a file belongs or a file where a folder belongs, then
 * relaunch over the same sandbox. Others move the data folder below a plain file, mount it
 * read-only or place it on a full disk. The mounting tests need root and return early where
 * mounting is refused.
 */
using ZoBridge;

namespace Tarvo.Client.Tests.Ui;

/// <summary>
/// A folder where the game keeps a file, and a data folder that cannot be written: the world still opens, or the
/// player is told in one line what and where, and nothing is deleted.
/// </summary>
public sealed class FoldersInTheWayTests : IDisposable
{
    private const string HostsPassword = "the host's own";
    private const string Marker = "kept.txt";

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The flag says whether the remembered password is lost with the file: without the key or the
    /// password file the host must type it again, while a lock or the settings do not touch it.
    /// </summary>
    [Theory]
    [InlineData("Credentials/Keys/*.xml", true)]
    [InlineData("Credentials/harbor.pwd", true)]
    [InlineData("Locks/harbor", false)]
    [InlineData("config.json", false)]
    public void A_folder_in_the_place_of_a_file_is_kept_aside_and_the_host_enters_with_the_right_password(string file, bool asksPassword)
    {
        EnterSharedHarbor();
        game.Leave();
        // The swap comes after leaving, when the first visit has written its files and the game no
        // longer runs the world.
        var path = FolderInTheWay(file);

        game.Relaunch();
        game.Ui.Click("继续游戏");
        if (asksPassword)
        {
            game.Step();
            Assert.Contains(game.Ui.Texts, text => text.Contains("remembered password of \"harbor\" cannot be read", StringComparison.Ordinal));
            game.Ui.Fill(game.Ui.Find("WorldPassword"), HostsPassword);
            game.Ui.Click("进入");
        }

        game.WaitForWorld();
        // The typed password is remembered anew, or the old one was never lost; either way it can
        // be read back.
        Assert.Equal(HostsPassword, new RememberedPasswords().Recall("harbor"));
        // The folder in the way is renamed beside its old place, once, with its content unharmed.
        var kept = Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*"));
        Assert.Equal(Marker, File.ReadAllText(Path.Join(kept, Marker)));

        // The world's own files are those it had, and it opens again as it should.
        game.Leave();
        // This time no password is filled in, so the files written in the meantime must be
        // readable.
        game.RelaunchAndContinue();
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_shows_the_whole_menu_and_names_the_folder_and_no_world_is_made()
    {
        // A file where the data folder's parent should be: not even the system's administrator can write there.
        var blocked = Path.Join(game.Sandbox.Root, "a file");
        File.WriteAllText(blocked, "");
        // A path that leads through a file cannot be created by any user, so this case needs no
        // special rights and no mount.
        AssetsLoader.PersistencePath = Path.Join(blocked, "Tarvo");

        game.Relaunch();
        var line = $"The game cannot write to its data folder {AssetsLoader.PersistencePath}, so nothing can be saved.";
        Assert.True(game.Ui.Shows(line));
        Assert.All(new[] { "继续游戏", "快速开始", "世界列表", "设置", "退出游戏" }, button => Assert.True(game.Ui.Shows(GlobalCfg.GetText(button))));

        game.Ui.Click("快速开始");
        game.Step(10);
        game.Ui.Click("创建世界");
        game.Step();
        // The refused creation leaves the player on the start panel, with no half-made world in
        // the list.
        Assert.IsType<StartPanel>(UIManager.instance.GetCurrentPanel<StartPanel>());
        Assert.Empty(ClientMgr.Instance.ClientRoomCfgMgr.Values());
        Assert.DoesNotContain(game.Errors, error => error.Contains(AssetsLoader.PersistencePath, StringComparison.Ordinal));
    }

    [Fact]
    public void A_fault_other_than_a_refused_write_is_not_told_as_one()
    {
        // The folder of the saves made a file: the data folder itself takes new files as ever.
        var saves = Path.Join(game.Sandbox.DataFolder, WorldSaves.Folder);
        // A file cannot take the name while a folder holds it, so an existing saves folder goes
        // first.
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
        File.WriteAllText(saves, "");

        game.Relaunch();
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("快速开始")));
        // Only the saves are blocked. The data folder itself can be written, so the fault belongs
        // in the log and not in the line about the data folder.
        Assert.Null(DataFolderWrites.Unwritable);
        Assert.DoesNotContain(game.Ui.Texts, text => text.Contains("cannot write", StringComparison.Ordinal));
        Assert.Contains(game.Errors, error => error.Contains("Cannot Write The World List", StringComparison.Ordinal));
    }

    [Fact]
    public void A_world_in_a_data_folder_mounted_read_only_is_refused_in_words_and_kept_whole()
    {
        EnterSharedHarbor();
        game.Leave();
        var data = game.Sandbox.DataFolder;
        // The list is taken before the mount and compared after it. Logs are left out, since
        // running the game may change them.
        var before = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Where(file => !file.Contains("Logs", StringComparison.Ordinal)).Order().ToList();

        // Only the system's administrator may mount, and no mode keeps the administrator from writing.
        if (Environment.UserName != "root" || !Mounts.Run("--bind", data, data))
            return;
        try
        {
            // A folder has to be a mount of its own before it can be made read-only, hence the
            // bind onto itself first. If the remount is refused, the return still passes through
            // the finally block, which undoes the bind.
            if (!Mounts.Run("-o", "remount,ro,bind", data, data))
                return;

            game.Relaunch();
            var line = $"The game cannot write to its data folder {data}, so nothing can be saved.";
            game.Ui.Click("世界列表");
            game.WaitForPanel<RoomListPanel>();
            game.Ui.Click("harbor");
            game.Ui.Click("删除");
            game.Step();
            // Deleting must be refused with this one line, shown once, and not be mistaken for a
            // world that is open in another window.
            Assert.Equal(1, game.Ui.Texts.Count(text => text == line));
            Assert.False(game.Ui.Shows(GlobalCfg.GetText("这个世界已经在另一个游戏窗口中打开。")));
            Assert.True(game.Ui.Shows("harbor"));
        }
        finally
        {
            // The mount belongs to the system and would outlast a failed assertion, so it is
            // undone on every way out.
            Mounts.Run("-u", data);
        }

        Assert.Equal(before, Directory.GetFiles(data, "*", SearchOption.AllDirectories).Where(file => !file.Contains("Logs", StringComparison.Ordinal)).Order());
    }

    [Fact]
    public void A_data_folder_on_a_full_disk_shows_the_whole_menu_and_says_that_its_disk_is_full()
    {
        var disk = Directory.CreateDirectory(Path.Join(game.Sandbox.Root, "small disk")).FullName;
        if (Environment.UserName != "root" || !Mounts.Run("-t", "tmpfs", "-o", "size=256k", "tmpfs", disk))
            return;
        try
        {
            // Made before the disk is filled, while there is still room for it.
            var data = Directory.CreateDirectory(Path.Join(disk, "Tarvo")).FullName;
            try
            {
                // Writes blocks of 4096 bytes until the disk refuses one. With 256 KiB in all,
                // that takes 64 blocks at most.
                using var filler = File.OpenWrite(Path.Join(disk, "filler"));
                while (true)
                    filler.Write(new byte[4096]);
            }
            catch (IOException)
            {
                // Full.
            }

            AssetsLoader.PersistencePath = data;
            game.Relaunch();
            var line = $"The disk that holds the data folder {data} is full, so nothing can be saved.";
            Assert.True(game.Ui.Shows(line));
            Assert.True(game.Ui.Shows(GlobalCfg.GetText("快速开始")));
            // The launch tries the folder with a probe file, and a failed try must not leave one
            // behind.
            Assert.Empty(Directory.GetFiles(data, ".write-probe-*"));

            // A folder takes no room: the new world's record and its password's key fail only when they are written.
            game.Ui.Click("快速开始");
            game.Step(10);
            game.Ui.Click("创建世界");
            game.Step();
            // The launch has already shown the line, and after the failed creation it stands there
            // twice.
            Assert.Equal(2, game.Ui.Texts.Count(text => text == line));
            Assert.Empty(ClientMgr.Instance.ClientRoomCfgMgr.Values());
            Assert.DoesNotContain(game.Errors, error => error.Contains(data, StringComparison.Ordinal));
        }
        finally
        {
            Mounts.Run("-u", disk);
        }
    }


    /// <summary>Replaces the file with a folder that holds something of its own, and returns its path.</summary>
    private string FolderInTheWay(string pattern)
    {
        var folder = Path.Join(game.Sandbox.DataFolder, Path.GetDirectoryName(pattern));
        var path = pattern.Contains('*', StringComparison.Ordinal)
            ? Assert.Single(Directory.GetFiles(folder, Path.GetFileName(pattern)))
            : Path.Join(game.Sandbox.DataFolder, pattern);
        // File.Delete says nothing if the file is already gone, so a lock that was released on
        // leaving is no trouble here.
        File.Delete(path);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Join(path, Marker), Marker);
        return path;
    }

    private void EnterSharedHarbor()
    {
        var made = game.NewWorld("harbor", configure: config => config.shareInNet = true);
        // Set before entering, so that this is the password the game remembers for the world.
        made.UserInfo!.Pwd = HostsPassword;
        game.Enter(made);
    }
}
