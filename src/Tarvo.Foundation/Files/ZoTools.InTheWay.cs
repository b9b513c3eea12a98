using System.Globalization;

namespace ZoCore.Utils;

// A folder where the game keeps a file: made by hand, or by another program. It may hold what somebody wants back.
public static partial class ZoTools
{
    /// <summary>
    /// Renames a folder that stands where a file belongs to "name.damaged-time" beside it, with all it holds, and logs
    /// why. Returns the new path; null when it could not be moved, and stays where it is.
    /// </summary>
    public static string? SetAsideFolder(string path, string reason) => MoveAside(
        path,
        Directory.Move,
        ZoEngineLogger.LogFileEnqueue,
        kept => $"A Folder Stood Where {path} Belongs, Kept As {kept}: {reason}",
        error => $"A Folder Stands Where {path} Belongs, And Cannot Be Set Aside: {reason} {error}");

    /// <summary>
    /// Renames a link that stands where a file belongs, and never what it points to, to "name.damaged-time" beside it.
    /// False when there is none; should it stay, the system's refusal is thrown, for nothing may go through it.
    /// </summary>
    public static bool SetAsideLinkInTheWay(string path, string reason)
    {
        if (new FileInfo(path).LinkTarget is not { } target)
            return false;

        var kept = KeptAsidePath(path);
        // Either renames the link itself; a link to a folder is one that only the folders' rename takes.
        if (Directory.Exists(path))
            Directory.Move(path, kept);
        else
            File.Move(path, kept);
        ZoEngineLogger.LogFileEnqueue($"A Link To {target} Stood Where {path} Belongs, Kept As {Path.GetFileName(kept)}: {reason}");
        return true;
    }

    /// <summary>"name.damaged-time" beside the path, with a number after it when that is taken by a file or a folder.</summary>
    private static string KeptAsidePath(string path)
    {
        var stamp = DateTimeOffset.FromUnixTimeMilliseconds(UtcMilliseconds())
            .ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = $"{path}{DamagedSuffix}{stamp}";
        for (var copy = 2; Path.Exists(kept); copy++)
            kept = $"{path}{DamagedSuffix}{stamp}-{copy}";
        return kept;
    }

    /// <summary>Sets aside a folder that stands at the path of a file; false when there is none, or it stays.</summary>
    public static bool SetAsideFolderInTheWay(string path, string reason) =>
        Directory.Exists(path) && SetAsideFolder(path, reason) is not null;
}
