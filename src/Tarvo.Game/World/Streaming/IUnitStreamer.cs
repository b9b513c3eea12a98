namespace ZoServer.World;

/// <summary>Loads or unloads one cell, given as (x, 0, y), on behalf of a streamer.</summary>
public delegate UNIT_ACTION_RESULT UnitProcessFunc(Int3 unit, UNIT_ACTION action, IUnitStreamer streamer);

/// <summary>Keeps a square window of cells loaded around a moving centre, a bounded batch of work at a time.</summary>
public interface IUnitStreamer
{
    int LoadedCount { get; }

    /// <summary>The number of queued actions.</summary>
    int ProcessCount { get; }

    /// <summary>Raised by the first update that finds the queue drained.</summary>
    Action? OnLoadFinished { get; set; }

    /// <summary>The owner's <see cref="StreamerType"/>.</summary>
    int type { get; set; }

    /// <summary>The owner's name for this streamer.</summary>
    string uuid { get; set; }

    /// <summary>Cells noted by the owner for a debug view.</summary>
    Queue<Int2> DebugTrace { get; set; }

    /// <summary>Forgets what was loaded, without callbacks, and queues the whole window from the centre out.</summary>
    void Init(int radius, Int2 center, int batchSize, UnitProcessFunc processFunc, int type = 0);

    bool IsLoaded(Int2 unit);

    /// <summary>Moves the window, then hands one batch of actions to the callback.</summary>
    void Update(Int2 newCenter);

    IEnumerable<Int2> LoadedUnits();

    /// <summary>The first cells queued for loading, in the order in which they will be loaded.</summary>
    IEnumerable<Int2> NextLoads(int count);

    /// <summary>Despite its name, true for a cell inside the window.</summary>
    bool IsOutOfArea(Int2 pos);

    Int2 GetCenter();
}
