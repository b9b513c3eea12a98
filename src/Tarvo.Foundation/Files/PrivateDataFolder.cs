using System.Runtime.InteropServices;

namespace ZoCore.Utils;

/// <summary>
/// Keeps the data folder its owner's alone: saves hold the users' password digests, and logs what other players did.
/// </summary>
public static class PrivateDataFolder
{
    private const UnixFileMode OthersBits = (UnixFileMode)0b000_111_111;
    private const uint OthersMasked = 0b000_111_111;

    /// <summary>
    /// Creates the folder for its owner only, has this process create everything else so too, and once takes back
    /// what an older version left open to others.
    /// </summary>
    public static void Keep(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        MaskOthers();
        try
        {
            KeepPrivate(folder);
        }
        catch (Exception e) when (DataFolderWrites.IsWriteRefused(e))
        {
            DataFolderWrites.Refused("The Data Folder", e);
        }
    }

    /// <summary>
    /// Has everything that this process creates from now on made for its owner only. Called before the first file, the
    /// run's log, is made.
    /// </summary>
    public static void MaskOthers()
    {
        if (!OperatingSystem.IsWindows())
            umask(OthersMasked);
    }

    /// <summary>
    /// Takes from others what they may do and leaves the owner's rights as they are: a folder that its owner made
    /// read only stays so.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void KeepPrivate(string folder)
    {
        var root = Directory.CreateDirectory(folder);
        if ((root.UnixFileMode & OthersBits) == 0)
            return;

        var everything = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0, IgnoreInaccessible = true };
        foreach (var entry in root.EnumerateFileSystemInfos("*", everything))
        {
            // A link is left alone: its mode would be that of what it points to, wherever that is.
            if (entry.LinkTarget is null && (entry.UnixFileMode & OthersBits) != 0)
                entry.UnixFileMode &= ~OthersBits;
        }

        root.UnixFileMode &= ~OthersBits;
    }

    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint umask(uint mask);
}
