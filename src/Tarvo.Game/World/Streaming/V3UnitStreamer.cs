/*
 * Keeps the square of cells around a moving centre loaded, by queueing LOAD and UNLOAD requests
 * and handing them in batches to the owner's callback. Init must come first and fills the queue
 * from the centre outwards. Update then queues the cells that a move brings in or leaves behind
 * and works off at most one batch. The callback's answer, not the request, decides what counts as
 * loaded. A cell is held by its packed key and has at most one queued action.
 */
namespace ZoServer.World;

/// <summary>A streamer whose moves cost only as much as the cells that enter and leave its window.</summary>
public sealed class V3UnitStreamer : IUnitStreamer
{
    private static readonly Int2[] RingSteps = [new(0, -1), new(-1, 0), new(0, 1), new(1, 0)];

    private HashQueue<bool> loadedUnits = new(0);
    private HashQueue<UNIT_ACTION> processQueue = new(0);
    private UnitProcessFunc? ProcessFunc;
    private Int2 center;
    private int radius;
    private int batchSize;
    private int lastQueueCount;

    public int LoadedCount => loadedUnits.Count;
    public int ProcessCount => processQueue.Count;
    public Action? OnLoadFinished { get; set; }
    public int type { get; set; }
    public string uuid { get; set; } = "";
    public Queue<Int2> DebugTrace { get; set; } = new();

    public void Init(int radius, Int2 center, int batchSize, UnitProcessFunc processFunc, int type = 0)
    {
        // The queues grow on demand, so room for one window is enough to start with.
        int cells = (2 * radius + 1) * (2 * radius + 1);
        loadedUnits = new HashQueue<bool>(cells);
        processQueue = new HashQueue<UNIT_ACTION>(cells);
        ProcessFunc = processFunc;
        this.radius = radius;
        this.center = center;
        this.batchSize = batchSize;
        this.type = type;

        SetProcess(center.ToInt, UNIT_ACTION.LOAD, addFirst: false);
        for (int ring = 1; ring <= radius; ring++)
            QueueRing(ring);
    }

    public bool IsLoaded(Int2 unit) => loadedUnits.ContainsKey(unit.ToInt);

    public IEnumerable<Int2> LoadedUnits() => loadedUnits.Select(Int2.FromInt);

    public IEnumerable<Int2> NextLoads(int count) => processQueue
        .Where(key => processQueue.Get(key) == UNIT_ACTION.LOAD).Take(count).Select(Int2.FromInt);

    public bool IsOutOfArea(Int2 pos) => IsInWindow(pos);

    public Int2 GetCenter() => center;

    public void Update(Int2 newCenter)
    {
        if (!newCenter.EqualTo(center))
            UpdateNewCenter(newCenter);

        // The finish is reported by the first Update that finds the queue empty, not by the one
        // that empties it. With 3 cells, a batch of 2 and no REMAIN, the calls see 3, 1 and 0
        // entries; the third reports, and a fourth stays silent.
        bool wasBusy = lastQueueCount > 0;
        lastQueueCount = processQueue.Count;
        if (lastQueueCount > 0)
            ProcessUnit();
        else if (wasBusy)
            OnLoadFinished?.Invoke();
    }

    private bool IsInWindow(Int2 cell) => IUnitStreamerExt.InArea(cell, center, radius);

    private void QueueRing(int ring)
    {
        // Each side takes 2 * ring cells and stops short of the next corner, so no cell comes
        // twice: ring 1 starts at (1, 1) and takes 4 * 2 = 8 cells.
        var cell = center + new Int2(ring, ring);
        foreach (var step in RingSteps)
        {
            for (int i = 0; i < 2 * ring; i++, cell += step)
                SetProcess(cell.ToInt, UNIT_ACTION.LOAD, addFirst: false);
        }
    }

    /// <summary>Replaces the cell's queued action; one that would change nothing only cancels it.</summary>
    private void SetProcess(int key, UNIT_ACTION action, bool addFirst)
    {
        processQueue.Remove(key);
        // The old request is already gone here, so a cell that enters and leaves again before its
        // turn never reaches the owner.
        if (loadedUnits.ContainsKey(key) == (action == UNIT_ACTION.LOAD))
            return;

        if (addFirst)
            processQueue.AddFirst(key, action);
        else
            processQueue.AddLast(key, action);
    }

    private void ProcessUnit()
    {
        var process = ProcessFunc ?? throw new InvalidOperationException("The streamer is used before its Init.");
        for (int i = 0; i < batchSize && processQueue.GetFirst() is var (key, action); i++)
        {
            var result = process(Int2.FromInt(key).AsInt3xz(), action, this);
            // REMAIN keeps the entry queued but uses up a turn of the batch, so an owner that is
            // not ready cannot hold the loop.
            if (result == UNIT_ACTION_RESULT.REMAIN)
                continue;

            // A LOAD answered with UNLOADED also leaves the queue, and a move asks for the cell
            // again only when it next enters the window.
            if (result == UNIT_ACTION_RESULT.UNLOADED)
                loadedUnits.Remove(key);
            else if (result == UNIT_ACTION_RESULT.LOADED && !loadedUnits.ContainsKey(key))
                loadedUnits.AddLast(key, true);
            processQueue.Remove(key);
        }
    }

    /// <summary>Walks the new window's rings from the outside in, each from the corner that leads the move.</summary>
    private void UpdateNewCenter(Int2 newCenter)
    {
        var heading = new Int2(newCenter.x > center.x ? 1 : -1, newCenter.y > center.y ? 1 : -1);
        var alongRow = new Int2(-heading.x, 0);
        var alongColumn = new Int2(0, -heading.y);
        for (int ring = radius; ring >= 0; ring--)
        {
            var leadingCorner = newCenter + heading.Mul(ring);
            // The leading corner lies farthest from the old centre on both axes, so once it is
            // inside the old window, the rest of its ring and the smaller rings are too. Ring 0 is
            // a single cell with no sides to walk.
            if (!VisitIfEntering(leadingCorner, newCenter) || ring == 0)
                break;

            VisitHalfRing(leadingCorner, alongRow, alongColumn, 2 * ring, newCenter);
            VisitHalfRing(leadingCorner, alongColumn, alongRow, 2 * ring, newCenter);
            VisitIfEntering(newCenter - heading.Mul(ring), newCenter);
        }

        // Set only now, because IsInWindow and DoubleSet need the old centre throughout the walk.
        center = newCenter;
    }

    /// <summary>Goes round two sides, short of the opposite corner, until it meets the old window.</summary>
    private void VisitHalfRing(Int2 corner, Int2 firstStep, Int2 secondStep, int side, Int2 newCenter)
    {
        var cell = corner;
        for (int i = 0; i < 2 * side - 1; i++)
        {
            cell += i < side ? firstStep : secondStep;
            if (!VisitIfEntering(cell, newCenter))
                return;
        }
    }

    private bool VisitIfEntering(Int2 cell, Int2 newCenter)
    {
        if (IsInWindow(cell))
            return false;

        DoubleSet(cell, newCenter);
        return true;
    }

    /// <summary>The cells that leave are the mirror images, between the two centres, of those that enter.</summary>
    private void DoubleSet(Int2 entering, Int2 newCenter)
    {
        var offset = entering - newCenter;
        bool addFirst = offset.x < radius / 2 && offset.y < radius / 2;
        SetProcess(entering.ToInt, UNIT_ACTION.LOAD, addFirst);
        // With radius 2 and a move from (0, 0) to (1, 0), the entering cell (3, -2) has offset (2,
        // -2), so the leaving cell is (0, 0) - (2, -2) = (-2, 2).
        SetProcess((center - offset).ToInt, UNIT_ACTION.UNLOAD, addFirst);
    }
}
