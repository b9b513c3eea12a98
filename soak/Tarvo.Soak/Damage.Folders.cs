using System.Diagnostics;
using Tarvo.ClientKit;
using ZoClient;
using ZoClient.UI.Panels;
using ZoCore.Utils;

namespace Tarvo.Soak;

// Folders where files belong, and a data folder that may only be read.
internal static partial class Damage
{
    /// <summary>Put in each folder made where a file belongs, so that what it held can be found again.</summary>
    private const string Marker = "kept-by-hand.txt";

    /// <summary>A key, a remembered password, a lock and config.json, each made a folder; then the data folder read only.</summary>
    private static IEnumerable<(string Name, Func<string, List<(string Path, byte[] Bytes)>> Damage, string[] DamagedSlots, Entry Entry)> FolderCases()
    {
        yield return ("the lock of the world made a folder", data => FolderInPlace(data, $"Locks/{World}"), [], Entry.Plain);
        yield return ("config.json made a folder", data => FolderInPlace(data, "config.json"), [], Entry.Plain);
        yield return ("the key of the shared world made a folder", data => FolderInPlace(data, "Credentials/Keys/*.xml"), [], Entry.AskedPassword);
        yield return ("the remembered password of the shared world made a folder",
            data => FolderInPlace(data, $"Credentials/{Shared}.pwd"), [], Entry.AskedPassword);
        yield return ("a data folder that may only be read", _ => [], [], Entry.ReadOnly);
    }

    /// <summary>Replaces the file (or makes the path) with a folder that holds a file of its own.</summary>
    private static List<(string Path, byte[] Bytes)> FolderInPlace(string data, string pattern)
    {
        var path = pattern.Contains('*', StringComparison.Ordinal)
            ? Files(data, pattern).FirstOrDefault() ?? throw new InvalidOperationException("There was no such file.")
            : Path.Join(data, pattern);
        File.Delete(path);
        Directory.CreateDirectory(path);
        var marker = Path.Join(path, Marker);
        File.WriteAllText(marker, pattern);
        return [(marker, File.ReadAllBytes(marker))];
    }

    /// <summary>A file as it was, kept beside its replacement, or in a folder kept aside whole.</summary>
    private static bool IsKeptFileOrFolder(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (Path.GetFileName(path) == Marker)
        {
            return Directory.GetDirectories(Path.GetDirectoryName(folder)!, Path.GetFileName(folder) + "*")
                .Where(kept => kept == folder || kept.StartsWith(folder + ".damaged-", StringComparison.Ordinal))
                .Any(kept => File.Exists(Path.Join(kept, Marker)) && File.ReadAllBytes(Path.Join(kept, Marker)).AsSpan().SequenceEqual(bytes));
        }

        return Directory.Exists(folder) && IsKept(path, bytes);
    }

    /// <summary>
    /// The start panel must come up whole, with a line that names the data folder; entering the world must be refused
    /// in one line that names the world; and no file may change.
    /// </summary>
    private static (string Outcome, List<string> Faults) TryReadOnly(string pristine)
    {
        var faults = new List<string>();
        using var game = new TestGame();
        var data = game.Sandbox.DataFolder;
        ZoTools.CopyDirectory(pristine, data);
        var before = Snapshot(data);
        string outcome;
        using (var readOnly = ReadOnlyFolder.Make(data))
        {
            if (readOnly is null)
                return ("not tried: this system lets nobody here make a folder read only", faults);

            try
            {
                game.Launch();
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException or TimeoutException)
            {
                faults.Add("the start panel stopped: " + e.Message.Split('\n', 2)[0]);
                return ("stopped", faults);
            }

            if (!game.Ui.Texts.Any(text => text.Contains(data, StringComparison.Ordinal)))
                faults.Add("the start panel does not name the data folder");
            foreach (var button in new[] { "继续游戏", "快速开始", "世界列表", "设置", "退出游戏" })
            {
                if (!game.Ui.Shows(GlobalCfg.GetText(button)))
                    faults.Add($"the start panel lacks {button}");
            }

            outcome = EnterDamaged(game, null, faults);
        }

        var after = Snapshot(data);
        faults.AddRange(before.Where(file => !after.TryGetValue(file.Key, out var bytes) || bytes != file.Value)
            .Select(file => $"{file.Key} changed"));
        return (outcome, faults);
    }

    /// <summary>Every file of the data folder but the logs, which this run writes to before and after, with what it holds.</summary>
    private static Dictionary<string, string> Snapshot(string data) =>
        Directory.GetFiles(data, "*", SearchOption.AllDirectories)
            .Where(file => !Path.GetRelativePath(data, file).StartsWith("Logs" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .ToDictionary(file => Path.GetRelativePath(data, file), file => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file))));

    /// <summary>
    /// A folder that may only be read, for as long as this lives. The system's administrator writes through any mode,
    /// so for it the folder is mounted again, read only; anybody else has the right to write taken away.
    /// </summary>
    private sealed class ReadOnlyFolder : IDisposable
    {
        private readonly string _folder;
        private readonly bool _mounted;

        private ReadOnlyFolder(string folder, bool mounted) => (_folder, _mounted) = (folder, mounted);

        /// <summary>None when the folder cannot be made read only here.</summary>
        public static ReadOnlyFolder? Make(string folder)
        {
            if (OperatingSystem.IsWindows())
                return null;

            if (Environment.UserName != "root")
            {
                SetWritable(folder, false);
                return new ReadOnlyFolder(folder, mounted: false);
            }

            if (!Mounts.Run("--bind", folder, folder))
                return null;
            if (Mounts.Run("-o", "remount,ro,bind", folder, folder))
                return new ReadOnlyFolder(folder, mounted: true);

            Mounts.Run("-u", folder);
            return null;
        }

        public void Dispose()
        {
            if (_mounted)
                Mounts.Run("-u", _folder);
            else if (!OperatingSystem.IsWindows())
                SetWritable(_folder, true);
        }


        [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
        private static void SetWritable(string folder, bool writable)
        {
            var write = UnixFileMode.UserWrite;
            foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories).Append(new DirectoryInfo(folder)))
                entry.UnixFileMode = writable ? entry.UnixFileMode | write : entry.UnixFileMode & ~write;
        }
    }
}
