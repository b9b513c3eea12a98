namespace ZoServer.Simulation;

/// <summary>
/// Chunks that loaders will soon ask for, made one after another on a worker thread so that the tick only takes them
/// up. A chunk depends on nothing but its coordinate and the world's seeds, so one made ahead is the one that would be
/// made then.
/// </summary>
/// <remarks>Only the tick's thread calls it.</remarks>
public sealed class ChunksAhead(ChunkCreator creator)
{
    /// <summary>Enough for every loader's next chunks; finished ones that nobody took make room, oldest first.</summary>
    private const int MaxAhead = 16;

    private readonly Dictionary<int, Job> _jobs = [];

    /// <summary>The keys of the jobs, oldest first.</summary>
    private readonly List<int> _order = [];

    private readonly ConcurrentQueue<Job> _queue = new();
    private readonly SemaphoreSlim _queued = new(0);
    private Task? _worker;
    private volatile bool _isStopping;

    public int Count => _jobs.Count;

    public bool IsMaking(Int2 chunk) => _jobs.ContainsKey(chunk.ToInt);

    /// <summary>Queues the chunk for the worker, unless it is queued already or there is no room.</summary>
    public void Request(Int2 chunk)
    {
        int key = chunk.ToInt;
        if (_jobs.ContainsKey(key) || !MakeRoom())
            return;

        var job = new Job(chunk);
        _jobs[key] = job;
        _order.Add(key);
        _queue.Enqueue(job);
        _queued.Release();
        _worker ??= Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning);
    }

    /// <summary>
    /// The chunk made ahead, or null if it was never asked for. One that the worker has not begun is made here
    /// instead, so the tick waits for at most the chunk that the worker is making.
    /// </summary>
    public ChunkData? Take(Int2 chunk)
    {
        if (!_jobs.Remove(chunk.ToInt, out var job))
            return null;

        _order.Remove(chunk.ToInt);
        if (job.TryClaim())
            return creator.InitChunk(chunk.AsInt3xz());

        // An exception of the worker surfaces here, as it would have had the tick made the chunk itself.
        return job.Made.Task.GetAwaiter().GetResult();
    }

    /// <summary>Stops the worker once its chunk is made, and forgets every chunk.</summary>
    public void Forget()
    {
        _isStopping = true;
        foreach (var job in _jobs.Values)
            job.TryClaim();
        _queued.Release();
        _worker?.Wait();
        _worker = null;
        _jobs.Clear();
        _order.Clear();
        _queue.Clear();
        _isStopping = false;
    }

    private void Work()
    {
        while (!_isStopping)
        {
            _queued.Wait();
            while (!_isStopping && _queue.TryDequeue(out var job))
            {
                if (!job.TryClaim())
                    continue;

                try
                {
                    job.Made.SetResult(creator.InitChunk(job.Chunk.AsInt3xz()));
                }
                catch (Exception e)
                {
                    job.Made.SetException(e);
                }
            }
        }
    }

    private bool MakeRoom()
    {
        if (_jobs.Count < MaxAhead)
            return true;

        int done = _order.FindIndex(key => _jobs[key].Made.Task.IsCompleted);
        if (done < 0)
            return false;

        _jobs.Remove(_order[done]);
        _order.RemoveAt(done);
        return true;
    }

    private sealed class Job(Int2 chunk)
    {
        private int _isClaimed;

        public Int2 Chunk { get; } = chunk;

        public TaskCompletionSource<ChunkData> Made { get; } = new();

        /// <summary>Whether the caller is the first to claim the job, which is then the caller's to make.</summary>
        public bool TryClaim() => Interlocked.Exchange(ref _isClaimed, 1) == 0;
    }
}
