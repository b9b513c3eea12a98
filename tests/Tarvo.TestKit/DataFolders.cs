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

    /// <summary>
    /// Damages a saved file as a crash or a bad disk would: "truncated" cuts it to half its length, anything else fills
    /// its last three quarters with noise. Answers the bytes left in it.
    /// </summary>
    public static byte[] Damage(string file, string damage)
    {
        var bytes = File.ReadAllBytes(file);
        if (damage == "truncated")
            bytes = bytes[..(bytes.Length / 2)];
        else
            new Random(bytes.Length).NextBytes(bytes.AsSpan(bytes.Length / 4));
        File.WriteAllBytes(file, bytes);
        return bytes;
    }
}
