using System.Runtime.InteropServices;

namespace ZoCore.Utils;

/// <summary>
/// Keeps the data folder its owner's alone: saves hold the users' password digests, and logs what other players did.
/// </summary>
public static class PrivateDataFolder
{
    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const uint OthersMasked = 0b000_111_111;

    /// <summary>
    /// Creates the folder for its owner only, has this process create everything else so too, and once takes back
    /// what an older version left open to others.
    /// </summary>
    public static void Keep(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        umask(OthersMasked);
        try
        {
            KeepPrivate(folder);
        }
        catch (Exception e) when (DataFolderWrites.IsWriteRefused(e))
        {
            DataFolderWrites.Refused("The Data Folder", e);
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void KeepPrivate(string folder)
    {
        var root = Directory.CreateDirectory(folder);
        if (root.UnixFileMode == OwnerFolder)
            return;

        var everything = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0, IgnoreInaccessible = true };
        foreach (var entry in root.EnumerateFileSystemInfos("*", everything))
        {
            // A link is left alone: its mode would be that of what it points to, wherever that is.
            if (entry.LinkTarget is null)
                entry.UnixFileMode = entry is DirectoryInfo ? OwnerFolder : OwnerFile;
        }

        root.UnixFileMode = OwnerFolder;
    }

    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint umask(uint mask);
}
