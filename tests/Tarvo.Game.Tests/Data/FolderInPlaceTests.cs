namespace Tarvo.Game.Tests.Data;

/// <summary>A folder where a lock or a remembered password belongs is no lock and no password, and is never deleted.</summary>
public sealed class FolderInPlaceTests : IDisposable
{
    private const string Held = "notes.txt";

    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_lock_that_is_a_folder_is_set_aside_and_the_lock_then_holds_as_any()
    {
        var path = FolderWithNotes("Locks/W");

        using (WorldLock.Acquire("W"))
            Assert.Throws<WorldInUseException>(() => WorldLock.Acquire("W"));

        Assert.True(File.Exists(path));
        AssertKeptAside(path);
    }

    [Fact]
    public void A_remembered_password_that_is_a_folder_is_kept_but_unread_and_set_aside_when_remembered_or_forgotten()
    {
        var passwords = new RememberedPasswords();
        var path = FolderWithNotes("Credentials/W.pwd");
        Assert.Equal((true, null), (passwords.IsKept("W"), passwords.Recall("W")));

        passwords.Remember("W", "typed");
        Assert.Equal("typed", new RememberedPasswords().Recall("W"));
        AssertKeptAside(path);

        FolderWithNotes("Credentials/V.pwd");
        passwords.Forget("V");
        Assert.False(passwords.IsKept("V"));
        AssertKeptAside(Path.Join(_sandbox.DataFolder, "Credentials/V.pwd"));
    }

    [Fact]
    public void A_key_that_is_a_folder_costs_only_the_password_and_is_kept()
    {
        new RememberedPasswords().Remember("W", "first");
        var key = Assert.Single(Directory.GetFiles(Path.Join(_sandbox.DataFolder, "Credentials/Keys")));
        File.Delete(key);
        FolderWithNotes(Path.GetRelativePath(_sandbox.DataFolder, key));

        var passwords = new RememberedPasswords();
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

    private static void AssertKeptAside(string path)
    {
        var kept = Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*"));
        Assert.True(File.Exists(Path.Join(kept, Held)));
    }
}
