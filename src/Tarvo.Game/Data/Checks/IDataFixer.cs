namespace ZoServer.Data.DataFixers;

/// <summary>One consistency check. Despite its name it only reports.</summary>
public interface IDataFixer
{
    /// <summary>Adds one line to the messages for each finding.</summary>
    void Fix(DataFixContex ctx, ConcurrentQueue<string> messages);
}

/// <summary>The world to check.</summary>
public sealed class DataFixContex
{
    public required RoomDataMgr DataMgr { get; init; }
}
