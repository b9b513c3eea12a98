namespace ZoBridge;

/// <summary>Finds the player's data folder and the built-in resources.</summary>
/// <remarks>Resources are named without extension, with "/", and in their exact case on every system.</remarks>
public static class AssetsLoader
{
    private static readonly string[] TextExtensions = [".json", ".csv", ".txt"];

    /// <summary>Where saves, settings and logs lie.</summary>
    public static string PersistencePath { get; set; } = Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tarvo");

    /// <summary>Where the built-in resources lie.</summary>
    public static string ResourceRoot { get; set; } = Path.Join(AppContext.BaseDirectory, "content");

    public static string GetPersistencePath() => PersistencePath;

    public static string ConsoleResourcePath(string path) => Path.Join(PersistencePath, "Res", path);

    /// <summary>The text of a resource; an extension in the path is ignored.</summary>
    public static string LoadText(string path) =>
        File.ReadAllText(FindResource(path) ?? throw new FileNotFoundException($"No such resource: {path}", path));

    /// <summary>The texts of a resource folder, in the order of their names.</summary>
    public static IEnumerable<string> GetFilesInFolder(string folderPath)
    {
        foreach (var file in ListFolder(folderPath))
            yield return File.ReadAllText(file);
    }

    /// <summary>The files of the text resources in a folder, in the order of their names.</summary>
    public static IEnumerable<string> ListFolder(string folderPath) => FilesOf(folderPath).Where(IsText);

    /// <summary>The file of a resource; none for a missing one, and for any path that would leave the resources.</summary>
    public static string? FindResource(string path)
    {
        var nameStart = path.LastIndexOf('/') + 1;
        var name = path[nameStart..];
        var stem = name.Contains('.') ? name[..name.LastIndexOf('.')] : name;
        return FilesOf(path[..nameStart]).FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == stem);
    }

    /// <summary>The file that a picture reference names; none unless it exists inside the data folder.</summary>
    public static string? FindDataFile(string path)
    {
        if (path.Contains('\0'))
            return null;

        var file = Path.GetFullPath(path, PersistencePath);
        return ZoTools.IsWithin(file, PersistencePath) && File.Exists(file) ? file : null;
    }

    /// <summary>A developer's export of one resource folder to "Resources" in the data folder.</summary>
    public static void CopyResourcesFolderToPersistentPath(string resourcesFolderPath)
    {
        var files = FilesOf(resourcesFolderPath).ToArray();
        if (files.Length == 0)
        {
            Console.Out.WriteLine($"未找到资源: Resources/{resourcesFolderPath}");
            return;
        }

        var target = Directory.CreateDirectory(Path.Join(PersistencePath, "Resources", resourcesFolderPath)).FullName;
        foreach (var file in files)
            Export(file, target);
        Console.Out.WriteLine($"已复制 {files.Length} 个资源到: {target}");
    }

    public static void WriteTextFile(string targetDir, string fileName, string content) =>
        File.WriteAllText(Path.Join(targetDir, fileName + ".txt"), content);

    public static void WriteTexture(string targetDir, string fileName, byte[] png) =>
        File.WriteAllBytes(Path.Join(targetDir, fileName + ".png"), png);

    private static void Export(string file, string targetDir)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        if (IsText(file))
            WriteTextFile(targetDir, name, File.ReadAllText(file));
        else if (Path.GetExtension(file) == ".png")
            WriteTexture(targetDir, name, File.ReadAllBytes(file));
        else
            Console.Out.WriteLine($"暂不支持 {Path.GetExtension(file)} 类型的资源导出: {name}");
    }

    private static bool IsText(string file) => TextExtensions.Contains(Path.GetExtension(file));

    // Descends by comparing listed names, so no text of the caller ever becomes part of a path.
    private static IEnumerable<string> FilesOf(string folderPath)
    {
        var folder = Directory.Exists(ResourceRoot) ? ResourceRoot : null;
        foreach (var name in folderPath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (folder is not null)
                folder = Directory.EnumerateDirectories(folder).FirstOrDefault(child => Path.GetFileName(child) == name);
        }

        return folder is null ? [] : Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal);
    }
}
