using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace ZoCore.Utils;

public static partial class ZoTools
{
    // File systems allow 255 bytes, and a record's file adds its extension.
    private const int MaxNameBytes = 250;

    private static readonly SearchValues<char> ForbiddenInNames = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>Takes a relative path under the data folder, which it may not leave; a rooted one stays as it is.</summary>
    public static string MakePathAbs(string path)
    {
        if (Path.IsPathRooted(path))
            return path;
        if (HasParentSegment(path))
            throw new ArgumentException($"The path leaves the data folder: {path}", nameof(path));

        return Path.Join(AssetsLoader.GetPersistencePath(), path);
    }

    /// <summary>Whether a text can name one file or folder, on every system that a save may be taken to.</summary>
    public static bool IsValidDirectoryName([NotNullWhen(true)] string? path) =>
        !string.IsNullOrWhiteSpace(path)
        && path[^1] != '.'
        && !char.IsWhiteSpace(path[^1])
        && Encoding.UTF8.GetByteCount(path) <= MaxNameBytes
        && !path.AsSpan().ContainsAny(ForbiddenInNames)
        && !path.Any(char.IsControl)
        && !ReservedDeviceName().IsMatch(path);

    /// <summary>The name itself, if it passes <see cref="IsValidDirectoryName"/>.</summary>
    public static string RequirePlainName(string? name) =>
        IsValidDirectoryName(name) ? name : throw new ArgumentException($"Not a plain file name: \"{name}\"");

    /// <summary>Whether a path, once resolved, is the folder or lies below it.</summary>
    public static bool IsWithin(string path, string folder)
    {
        var relative = Path.GetRelativePath(folder, path);
        return !Path.IsPathRooted(relative) && !HasParentSegment(relative);
    }

    private static bool HasParentSegment(string path) => path.Split('/', '\\').Contains("..");

    [GeneratedRegex(@"^(CON|PRN|AUX|NUL|CONIN\$|CONOUT\$|(COM|LPT)[0-9¹²³]) *(\.|$)", RegexOptions.IgnoreCase)]
    private static partial Regex ReservedDeviceName();
}
