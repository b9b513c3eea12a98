namespace ZoCore.Utils;

/// <summary>
/// Whether the game can write to its data folder. A folder that the system keeps from being written, or a full disk,
/// must not leave the player on an empty screen: what could not be written is logged, and the player told in words.
/// </summary>
public static class DataFolderWrites
{
    /// <summary>ENOSPC on Linux and macOS.</summary>
    private const int NoSpaceErrno = 28;

    /// <summary>EROFS and EDQUOT on Linux.</summary>
    private const int ReadOnlyErrno = 30, QuotaErrno = 122;

    /// <summary>ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.</summary>
    private const int HandleDiskFull = unchecked((int)0x80070027), DiskFull = unchecked((int)0x80070070);

    /// <summary>ERROR_WRITE_PROTECT on Windows.</summary>
    private const int WriteProtect = unchecked((int)0x80070013);

    private const string ProbeName = ".write-probe-";

    /// <summary>The data folder, once a write to it has failed; none while every write went through.</summary>
    public static string? Unwritable { get; private set; }

    /// <summary>Whether the disk of the data folder was full when a write to it last failed.</summary>
    public static bool IsFull { get; private set; }

    /// <summary>Whether the write failed for want of space rather than for want of a right to write.</summary>
    public static bool IsOutOfSpace(Exception e) =>
        e is IOException { HResult: NoSpaceErrno or QuotaErrno or HandleDiskFull or DiskFull };

    /// <summary>Whether the system keeps the folder from being written at all: no right to, or a disk that is read only.</summary>
    public static bool IsReadOnly(Exception e) =>
        e is UnauthorizedAccessException or IOException { HResult: ReadOnlyErrno or WriteProtect };

    /// <summary>
    /// The failures that the system gives for a write that it refuses; the key ring of the remembered passwords gives
    /// them inside its own.
    /// </summary>
    public static bool IsWriteRefused(Exception e) =>
        e is IOException or UnauthorizedAccessException
        || e is System.Security.Cryptography.CryptographicException { InnerException: { } inner } && IsWriteRefused(inner);

    /// <summary>
    /// Runs one of the writes that the game makes to its data folder before a world is opened; one that the system
    /// refuses is logged to the file alone, and the folder is noted for the start screen.
    /// </summary>
    public static bool TryWrite(string what, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (IsWriteRefused(e))
        {
            Refused(what, e);
            return false;
        }
    }

    /// <summary>
    /// Notes the data folder as one that cannot be written, and logs why to the file; when a file can be made there
    /// all the same, the failure is some other fault, and logged as one, rather than hidden under a wrong line.
    /// </summary>
    public static void Refused(string what, Exception e)
    {
        var folder = AssetsLoader.PersistencePath;
        if (Probe() is not { } refusal)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Write {what} In {folder}: {e.Message}");
            return;
        }

        (Unwritable, IsFull) = (folder, IsOutOfSpace(refusal));
        ZoEngineLogger.LogFileEnqueue($"Cannot Write {what} In {folder}: {e.Message}");
    }

    /// <summary>
    /// Whether a file can be made in the data folder now, found by making one and deleting it again. A folder that
    /// cannot be written is noted; one that can is no longer.
    /// </summary>
    public static bool CanWriteNow()
    {
        if (Probe() is not { } refusal)
            return true;

        (Unwritable, IsFull) = (AssetsLoader.PersistencePath, IsOutOfSpace(refusal));
        ZoEngineLogger.LogFileEnqueue($"Cannot Write A Probe In {Unwritable}: {refusal.Message}");
        return false;
    }

    /// <summary>Makes a file in the data folder and deletes it again; the refusal, or none when that went through.</summary>
    private static Exception? Probe()
    {
        var folder = AssetsLoader.PersistencePath;
        var probe = Path.Join(folder, ProbeName + Environment.ProcessId);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, [0]);
            File.Delete(probe);
            (Unwritable, IsFull) = (null, false);
            return null;
        }
        catch (Exception e) when (IsWriteRefused(e))
        {
            // A full disk makes the file and refuses its byte: it must not stay behind.
            try
            {
                File.Delete(probe);
            }
            catch (Exception again) when (IsWriteRefused(again))
            {
            }

            return e;
        }
    }

    /// <summary>For a new start in the same process, as the tests make.</summary>
    public static void Forget() => (Unwritable, IsFull) = (null, false);
}
