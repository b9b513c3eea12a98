using System.Runtime.InteropServices;
using System.Text;

namespace ZoCore.Utils;

// Making what was written outlast a power cut.
public static partial class ZoTools
{
    private const int ReadOnly = 0;

    /// <summary>Waits until the file's bytes are on the disk.</summary>
    public static void FlushFile(string path)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite);
        RandomAccess.FlushToDisk(file);
    }

    /// <summary>
    /// Waits until the folder's list of names is on the disk, so that a file created, deleted or renamed in it stays
    /// so after a power cut. Where the file system records names on its own, as on Windows, there is nothing to do.
    /// </summary>
    public static void FlushFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            return;

        var name = Encoding.UTF8.GetBytes(Path.GetFullPath(path) + '\0');
        var folder = Native.open(name, ReadOnly);
        if (folder < 0)
            throw new IOException($"Cannot open {path} to flush it: error {Marshal.GetLastPInvokeError()}.");

        try
        {
            if (Native.fsync(folder) != 0)
                throw new IOException($"Cannot flush {path}: error {Marshal.GetLastPInvokeError()}.");
        }
        finally
        {
            _ = Native.close(folder);
        }
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open(byte[] path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
