namespace ZoServer.Simulation;

/// <summary>The sole right to change a world's folder. The system takes it back from a process that dies.</summary>
public sealed class WorldLock : IDisposable
{
    /// <summary>Outside the world's folder, so that the holder can delete that.</summary>
    private const string Folder = "Locks";

    private readonly FileStream _file;

    private WorldLock(string worldUuid, FileStream file)
    {
        WorldUuid = worldUuid;
        _file = file;
    }

    public string WorldUuid { get; }

    /// <exception cref="WorldInUseException">Somebody else holds the lock.</exception>
    /// <exception cref="ArgumentException">The uuid is not one plain file name.</exception>
    public static WorldLock Acquire(string worldUuid)
    {
        var locks = ZoTools.MakePathAbs(Folder);
        ZoTools.SetAsideLinkInTheWay(locks, "The worlds' locks are kept in a folder of their own.");
        var folder = Directory.CreateDirectory(locks);
        var path = Path.Combine(folder.FullName, ZoTools.RequirePlainName(worldUuid));
        // A folder is no lock that a running game holds, and would keep the world's owner out for good; a link would
        // have the lock made, or held open, wherever it points.
        ZoTools.SetAsideLinkInTheWay(path, "A world's lock is a file of its own.");
        ZoTools.SetAsideFolderInTheWay(path, "A world's lock is a file.");
        try
        {
            return new WorldLock(worldUuid, File.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        // A disk that may only be read refuses to open the lock of a world that nobody holds just the same.
        catch (IOException e) when (File.Exists(path) && !DataFolderWrites.IsReadOnly(e) && !DataFolderWrites.IsOutOfSpace(e))
        {
            throw new WorldInUseException(worldUuid, e);
        }
    }

    public void Dispose() => _file.Dispose();
}
