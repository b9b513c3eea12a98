/*
 * Plants folders and symbolic links at the paths where WorldLock and RememberedPasswords keep
 * their files, then checks that both still work. Each test builds its obstacle under the sandbox's
 * DataFolder, makes the calls, and looks beside the path for an entry renamed to ".damaged-" plus
 * a time stamp. The link tests also check that the place a link points to was neither written nor
 * changed. xUnit makes a new instance for each test, so each has its own sandbox.
 */
namespace Tarvo.Game.Tests.Data;

/// <summary>A folder where a lock or a remembered password belongs is no lock and no password, and is never deleted.</summary>
public sealed class FolderInPlaceTests : IDisposable
{
    /// <summary>
    /// Names the file inside the planted folders, and in the link test also serves as the content
    /// of the outside file.
    /// </summary>
    private const string Held = "notes.txt";

    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_lock_that_is_a_folder_is_set_aside_and_the_lock_then_holds_as_any()
    {
        var path = FolderWithNotes("Locks/W");

        using (WorldLock.Acquire("W"))
            Assert.Throws<WorldInUseException>(() => WorldLock.Acquire("W"));

        // File.Exists is false for a folder, so this shows that a real file took the path and that
        // it outlives the released lock.
        Assert.True(File.Exists(path));
        AssertKeptAside(path);
    }

    [Fact]
    public void A_name_to_set_aside_under_that_is_taken_even_by_a_link_to_nothing_is_passed_over()
    {
        var path = FolderWithNotes("Locks/W");
        // Must equal the stamp Acquire puts in the name, so it reads the time through ZoTools and
        // cuts it to whole seconds.
        var stamp = DateTimeOffset.FromUnixTimeMilliseconds(ZoTools.UtcMilliseconds()).ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        Directory.CreateDirectory($"{path}.damaged-{stamp}");
        File.CreateSymbolicLink($"{path}.damaged-{stamp}-2", Path.Join(_sandbox.Root, "nothing"));

        using (WorldLock.Acquire("W"))
            Assert.True(File.Exists(path));

        // The plain name is taken by a folder and "-2" by the dangling link, so the notes must
        // land under "-3".
        Assert.True(File.Exists(Path.Join($"{path}.damaged-{stamp}-3", Held)));
        Assert.False(Path.Exists(Path.Join(_sandbox.Root, "nothing")));
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("a folder")]
    [InlineData("nothing")]
    public void A_lock_that_is_a_link_is_set_aside_and_nothing_outside_the_data_folder_is_made_or_held(string pointsTo)
    {
        var outside = Path.Join(_sandbox.Root, "outside");
        if (pointsTo == "a file")
            File.WriteAllText(outside, Held);
        else if (pointsTo == "a folder")
            Directory.CreateDirectory(outside);
        var path = Path.Join(Directory.CreateDirectory(Path.Join(_sandbox.DataFolder, "Locks")).FullName, "W");
        File.CreateSymbolicLink(path, outside);

        using (WorldLock.Acquire("W"))
        {
            // LinkTarget is null for an ordinary file, so the lock is now a file of its own and no
            // longer the link.
            Assert.Null(new FileInfo(path).LinkTarget);
            Assert.Throws<WorldInUseException>(() => WorldLock.Acquire("W"));
            // Held open through a link, the file outside would be kept from its owner for as long as the world runs.
            if (pointsTo == "a file")
                File.Open(outside, FileMode.Open, FileAccess.Write, FileShare.None).Dispose();
        }

        // Covers the three cases at once: an outside file keeps its content, while for a folder or
        // nothing File.Exists is false and both sides are null.
        Assert.Equal(pointsTo == "a file" ? Held : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
        Assert.Equal(pointsTo == "a folder", Directory.Exists(outside));
        // The link itself is renamed, still pointing outside. Listing file system entries finds it
        // whatever kind of target it has.
        var kept = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, "W.damaged-*"));
        Assert.Equal(outside, new FileInfo(kept).LinkTarget);
    }

    [Theory]
    [InlineData("Locks")]
    [InlineData("Credentials")]
    [InlineData("Credentials/Keys")]
    public void A_folder_of_locks_or_passwords_that_is_a_link_is_set_aside_and_nothing_goes_where_it_points(string linked)
    {
        // Unix file modes can't be read or set on Windows, so the test ends there without checking
        // anything.
        if (OperatingSystem.IsWindows())
            return;

        var outside = Directory.CreateDirectory(Path.Join(_sandbox.Root, "outside")).FullName;
        // The bits are rwxr-xr-x. They are compared again at the end, because narrowing the access
        // of a linked folder would reach through to its target.
        File.SetUnixFileMode(outside, (UnixFileMode)0b111_101_101);
        var path = Path.Join(_sandbox.DataFolder, linked);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Directory.CreateSymbolicLink(path, outside);

        // Acquire uses Locks, and Remember uses Credentials and Keys, so running both meets the
        // link in each of the three cases.
        using (WorldLock.Acquire("W"))
            new RememberedPasswords().Remember("W", "typed");

        // A new instance has nothing in its own fields from the call above.
        Assert.Equal("typed", new RememberedPasswords().Recall("W"));
        Assert.Empty(Directory.GetFileSystemEntries(outside));
        Assert.Equal((UnixFileMode)0b111_101_101, File.GetUnixFileMode(outside));
        Assert.Null(new DirectoryInfo(path).LinkTarget);
        var kept = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*"));
        Assert.Equal(outside, new FileInfo(kept).LinkTarget);
    }

    [Fact]
    public void A_remembered_password_that_is_a_folder_is_kept_but_unread_and_set_aside_when_remembered_or_forgotten()
    {
        var passwords = new RememberedPasswords();
        var path = FolderWithNotes("Credentials/W.pwd");
        // IsKept answers true for whatever stands at the path, while Recall gives null because a
        // folder holds no password.
        Assert.Equal((true, null), (passwords.IsKept("W"), passwords.Recall("W")));

        passwords.Remember("W", "typed");
        Assert.Equal("typed", new RememberedPasswords().Recall("W"));
        AssertKeptAside(path);

        // Forget gets a second folder of its own, since Remember has already replaced the first
        // one with a file.
        FolderWithNotes("Credentials/V.pwd");
        passwords.Forget("V");
        Assert.False(passwords.IsKept("V"));
        AssertKeptAside(Path.Join(_sandbox.DataFolder, "Credentials/V.pwd"));
    }

    [Fact]
    public void A_key_that_is_a_folder_costs_only_the_password_and_is_kept()
    {
        new RememberedPasswords().Remember("W", "first");
        // The key's file name is found by listing the folder rather than written out here. Single
        // also holds the rule that one remembered password makes one key file.
        var key = Assert.Single(Directory.GetFiles(Path.Join(_sandbox.DataFolder, "Credentials/Keys")));
        File.Delete(key);
        // FolderWithNotes joins its argument to DataFolder, so the full path is made relative
        // first.
        FolderWithNotes(Path.GetRelativePath(_sandbox.DataFolder, key));

        var passwords = new RememberedPasswords();
        // The password file is still there, but without its key it reads as null instead of
        // throwing. The next Remember must then replace the key folder.
        Assert.Null(passwords.Recall("W"));
        passwords.Remember("W", "typed again");

        Assert.Equal("typed again", new RememberedPasswords().Recall("W"));
        AssertKeptAside(key);
    }

    private string FolderWithNotes(string relative)
    {
        var path = Path.Join(_sandbox.DataFolder, relative);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Join(path, Held), relative);
        return path;
    }

    /// <summary>
    /// Fails when no folder or more than one was set aside. Finding the notes inside shows that the
    /// folder was moved with its content.
    /// </summary>
    private static void AssertKeptAside(string path)
    {
        var kept = Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*"));
        Assert.True(File.Exists(Path.Join(kept, Held)));
    }
}
