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
        // Enciphered first: should that fail, what was kept before stays where it is.
        var protectedPassword = ProtectorFor(worldName).Protect(Encoding.UTF8.GetBytes(password));
        ZoTools.SetAsideFolderInTheWay(path, "A remembered password is a file.");
        if (File.Exists(path) && Unprotect(worldName, path) is null)
        {
            // The player was told already, and has just given the password: this is for the log only.
            using (ZoEngineLogger.RedirectErrors(ZoEngineLogger.LogFileEnqueue))
                ZoTools.SetAsideDamaged(path, "The password kept in it cannot be read.");
        }

        ZoTools.WriteFileAtomic(path, protectedPassword);
    }

    /// <summary>Whether a password of the world is kept, whether or not it can be read; a folder in its place cannot.</summary>
    public bool IsKept(string worldName) => Path.Exists(PathOf(worldName));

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

    /// <summary>A folder in the password's place is no password, and is kept, with what it holds.</summary>
    public void Forget(string worldName)
    {
        var path = PathOf(worldName);
        if (Directory.Exists(path))
            ZoTools.SetAsideFolder(path, "A remembered password is a file.");
        else
            File.Delete(path);
    }

    private static DirectoryInfo CreatePrivateFolder(string path)
    {
        // A link would have the passwords and their keys kept, and its mode set, wherever it points.
        ZoTools.SetAsideLinkInTheWay(path, "The remembered passwords and their keys are kept in folders of their own.");
        var created = Directory.CreateDirectory(path);
        // Set only when it differs: a folder that may only be read refuses even a mode that it has.
        if (!OperatingSystem.IsWindows() && created.UnixFileMode != OwnerOnly)
            created.UnixFileMode = OwnerOnly;
        return created;
    }

    /// <summary>One unreadable key file would keep any password from being stored again; it is kept under another name.</summary>
    private static void DiscardDamagedKeys(DirectoryInfo keys)
    {
        // The key ring reads every entry of that name, and a folder would keep it from reading any.
        foreach (var folder in keys.GetDirectories("*.xml"))
            ZoTools.SetAsideFolder(folder.FullName, "A key is a file.");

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
