namespace Tarvo.TestKit;

/// <summary>Moves the game's data folders about, as a player copying a save would.</summary>
public static class DataFolders
{
    /// <summary>Copies a data folder, without the lock that a running world holds; files already there are replaced.</summary>
    public static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (relative.StartsWith("Locks", StringComparison.Ordinal))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Join(to, relative))!);
            File.Copy(file, Path.Join(to, relative), overwrite: true);
        }
    }
}
