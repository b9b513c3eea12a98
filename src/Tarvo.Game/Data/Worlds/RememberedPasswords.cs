using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;

namespace ZoServer.Data;

/// <summary>
/// The client's join passwords by world name, encrypted under a key that only the user's account can read.
/// </summary>
public sealed class RememberedPasswords
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string folder;
    private readonly IDataProtectionProvider protection;

    /// <param name="folder">Under the persistent data folder, unless it is rooted.</param>
    public RememberedPasswords(string folder = "Credentials")
    {
        this.folder = ZoTools.MakePathAbs(folder);
        CreatePrivateFolder(this.folder);
        var keys = CreatePrivateFolder(Path.Combine(this.folder, "Keys"));
        DiscardDamagedKeys(keys);
        protection = DataProtectionProvider.Create(keys, setup =>
        {
            // Without a fixed name the keys would be tied to the folder that the game is installed in.
            setup.SetApplicationName("Tarvo");
            if (OperatingSystem.IsWindows())
                setup.ProtectKeysWithDpapi();
        });
    }

    /// <summary>
    /// Keeps a world's password; null forgets it. One kept before that cannot be read is set aside, not overwritten:
    /// with its key put back by hand it would read again.
    /// </summary>
    public void Remember(string worldName, string? password)
    {
        if (password is null)
        {
            Forget(worldName);
            return;
        }

        var path = PathOf(worldName);
        if (File.Exists(path) && Unprotect(worldName, path) is null)
        {
            // The player was told already, and has just given the password: this is for the log only.
            using (ZoEngineLogger.RedirectErrors(ZoEngineLogger.LogFileEnqueue))
                ZoTools.SetAsideDamaged(path, "The password kept in it cannot be read.");
        }

        ZoTools.WriteFileAtomic(path, ProtectorFor(worldName).Protect(Encoding.UTF8.GetBytes(password)));
    }

    /// <summary>Whether a password of the world is kept, whether or not it can be read.</summary>
    public bool IsKept(string worldName) => File.Exists(PathOf(worldName));

    /// <summary>
    /// The password; null when none is kept, or when its key is lost and the player has to type it again.
    /// </summary>
    public string? Recall(string worldName)
    {
        var path = PathOf(worldName);
        if (!File.Exists(path))
            return null;

        try
        {
            return Encoding.UTF8.GetString(ProtectorFor(worldName).Unprotect(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is CryptographicException or IOException or UnauthorizedAccessException)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Read The Remembered Password Of {worldName}: {e.Message}");
            return null;
        }
    }

    public void Forget(string worldName) => File.Delete(PathOf(worldName));

    private static DirectoryInfo CreatePrivateFolder(string path)
    {
        var created = Directory.CreateDirectory(path);
        if (!OperatingSystem.IsWindows())
            created.UnixFileMode = OwnerOnly;
        return created;
    }

    /// <summary>One unreadable key file would keep any password from being stored again; it is kept under another name.</summary>
    private static void DiscardDamagedKeys(DirectoryInfo keys)
    {
        foreach (var key in keys.GetFiles("*.xml"))
        {
            try
            {
                XElement.Parse(File.ReadAllText(key.FullName));
            }
            catch (XmlException e)
            {
                ZoTools.SetAsideDamaged(key.FullName, e.Message);
            }
        }
    }

    private string? Unprotect(string worldName, string path)
    {
        try
        {
            return Encoding.UTF8.GetString(ProtectorFor(worldName).Unprotect(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is CryptographicException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private IDataProtector ProtectorFor(string worldName) => protection.CreateProtector("WorldPassword", worldName);

    private string PathOf(string worldName) => Path.Combine(folder, ZoTools.RequirePlainName(worldName) + ".pwd");
}
