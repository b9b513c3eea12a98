/*
 * Copies, renames, empties and deletes folder trees, and finds the next number for numbered
 * entries. Copying, renaming, emptying and numbering send their paths through MakePathAbs, so a
 * relative one starts at the data folder. Both ways of deleting pass RequireExpendable before
 * anything is removed. Failures surface differently: the plain copy and the deletions throw, the
 * copy on a pool thread logs and calls back, and a rename turns the expected ones into a report.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace ZoCore.Utils;

public static partial class ZoTools
{
    /// <param name="skipFolderNames">Folders that are left out, at every depth.</param>
    public static void CopyDirectory(
        string sourceDir, string destinationDir, bool overwrite = true, IReadOnlyCollection<string>? skipFolderNames = null)
    {
        var source = new DirectoryInfo(MakePathAbs(sourceDir));
        var destination = MakePathAbs(destinationDir);
        if (!source.Exists)
            throw new DirectoryNotFoundException($"源目录不存在: {source}");

        Directory.CreateDirectory(destination);
        foreach (var file in source.GetFiles())
        {
            var target = Path.Join(destination, file.Name);
            // Without overwrite, a file already at the target is kept; skipping it here matters
            // because CopyTo would throw and end the copy halfway.
            if (overwrite || !File.Exists(target))
                file.CopyTo(target, overwrite);
        }

        foreach (var folder in source.GetDirectories())
        {
            // Compares the bare folder name, not its path; a null collection gives null, which is
            // not true, so nothing is skipped. The full paths passed down are rooted, and
            // MakePathAbs returns them unchanged.
            if (skipFolderNames?.Contains(folder.Name) != true)
                CopyDirectory(folder.FullName, Path.Join(destination, folder.Name), overwrite, skipFolderNames);
        }
    }

    /// <summary>Copies on a pool thread, and calls back on that thread.</summary>
    public static Task CopyDirectoryAsync(
        string sourceDir, string destinationDir, Action? onSuccess = null, Action? onFail = null,
        bool overwrite = true, IReadOnlyCollection<string>? skipFolderNames = null) => Task.Run(() =>
    {
        // A failed copy doesn't fault the task, so awaiting it tells nothing: the log line and
        // onFail do.
        try
        {
            CopyDirectory(sourceDir, destinationDir, overwrite, skipFolderNames);
            onSuccess?.Invoke();
        }
        catch (Exception error)
        {
            ZoEngineLogger.LogErrorEnqueue($"异步复制目录失败: {error.Message}");
            onFail?.Invoke();
        }
    });

    /// <summary>Renames a folder inside its parent, and says on the standard output how it went.</summary>
    public static bool RenameFolder(string sourcePath, string newName)
    {
        var (renamed, report) = TryRename(new DirectoryInfo(MakePathAbs(sourcePath)), newName);
        Console.Out.WriteLine(report);
        return renamed;
    }

    /// <summary>Deletes a folder and all below it; never the data folder.</summary>
    public static void DeleteDirectory(string dir) => Directory.Delete(RequireExpendable(dir), recursive: true);

    /// <summary>Leaves an empty folder at the path, whatever was there; never the data folder.</summary>
    public static void EmptyDirectory(string directoryPath)
    {
        var path = RequireExpendable(MakePathAbs(directoryPath));
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
    }

    /// <summary>One more than the largest number between prefix and suffix; -1 when the folder is missing.</summary>
    public static int GetNextAvailableFileNumber(
        string folderPath, string prefix, string suffix = "", bool checkFiles = false, bool checkDirectories = true)
    {
        var folder = new DirectoryInfo(MakePathAbs(folderPath));
        if (!folder.Exists)
        {
            ZoEngineLogger.LogErrorEnqueue($"Directory does not exist: {folder}");
            return -1;
        }

        var numbered = new Regex($@"^{Regex.Escape(prefix)}(\d+){Regex.Escape(suffix)}$", RegexOptions.IgnoreCase);
        // With prefix "save", the entries "save1" and "save07" give 2 and 8, so the result is 8;
        // gaps are not filled. A name that doesn't match yields empty digits and counts as 0, and
        // the appended 0 keeps Max from throwing on an empty folder.
        return folder.EnumerateFileSystemInfos()
            .Where(entry => entry is FileInfo ? checkFiles : checkDirectories)
            .Select(entry => numbered.Match(entry.Name).Groups[1].Value)
            .Select(digits => int.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? number + 1 : 0)
            .Append(0)
            .Max();
    }

    private static (bool Renamed, string Report) TryRename(DirectoryInfo source, string newName)
    {
        if (!source.Exists)
            return (false, "源文件夹不存在！");
        if (source.Parent is not { } parent)
            return (false, "无法获取父目录！");

        try
        {
            // Stays inside the try, as a name that RequirePlainName rejects throws
            // ArgumentException, which becomes a report below.
            var target = Path.Join(parent.FullName, RequirePlainName(newName));
            if (Directory.Exists(target))
                return (false, "目标文件夹已存在！");

            source.MoveTo(target);
            return (true, $"文件夹已重命名为: {target}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return (false, $"重命名失败: {error.Message}");
        }
    }

    /// <summary>
    /// Refuses the data folder and also each folder above it: for "/a/data", both "/a/data" and
    /// "/a" throw, while "/a/data/saves" is returned.
    /// </summary>
    private static string RequireExpendable(string folder) =>
        IsWithin(AssetsLoader.GetPersistencePath(), folder)
            ? throw new ArgumentException($"Refusing to delete the data folder: {folder}", nameof(folder))
            : folder;
}
