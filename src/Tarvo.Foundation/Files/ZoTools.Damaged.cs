namespace ZoCore.Utils;

// Keeping what cannot be read, for the player to bring back or send in.
public static partial class ZoTools
{
    private const string DamagedSuffix = ".damaged-";

    /// <summary>
    /// Renames a file that cannot be read to "name.damaged-time" beside it, where no store looks, and logs why.
    /// Returns the new path; null when the file could not be moved, and stays where it is.
    /// </summary>
    public static string? SetAsideDamaged(string path, string reason)
    {
        var kept = KeptAsidePath(path);
        try
        {
            File.Move(path, kept);
            ZoEngineLogger.LogErrorEnqueue($"Cannot Read {path}, Kept As {Path.GetFileName(kept)}: {reason}");
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Read {path}, Nor Set It Aside: {reason} {e.Message}");
            return null;
        }
    }

    /// <summary>The names of the files set aside in a folder, as they were before; none when there is no folder.</summary>
    public static IEnumerable<string> SetAsideNames(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*" + DamagedSuffix + "*")
            .Select(Path.GetFileName)
            .OfType<string>()
            .Select(name => name[..name.LastIndexOf(DamagedSuffix, StringComparison.Ordinal)])
            .Distinct()
        : [];
}
