namespace ZoCore.Utils;

// Keeping what cannot be read, for the player to bring back or send in.
public static partial class ZoTools
{
    private const string DamagedSuffix = ".damaged-";

    /// <summary>
    /// Renames a file that cannot be read to "name.damaged-time" beside it, where no store looks, and logs why.
    /// Returns the new path; null when the file could not be moved, and stays where it is.
    /// </summary>
    public static string? SetAsideDamaged(string path, string reason) => MoveAside(
        path,
        File.Move,
        ZoEngineLogger.LogErrorEnqueue,
        kept => $"Cannot Read {path}, Kept As {kept}: {reason}",
        error => $"Cannot Read {path}, Nor Set It Aside: {reason} {error}");

    /// <summary>
    /// Moves what stands at the path to its kept name beside it and logs the line for the move, or for the refusal
    /// when the system will not move it. Returns the new path; null when it stays where it is.
    /// </summary>
    private static string? MoveAside(
        string path,
        Action<string, string> move,
        Action<string> log,
        Func<string, string> keptLine,
        Func<string, string> refusedLine)
    {
        var kept = KeptAsidePath(path);
        try
        {
            move(path, kept);
            log(keptLine(Path.GetFileName(kept)));
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log(refusedLine(e.Message));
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
