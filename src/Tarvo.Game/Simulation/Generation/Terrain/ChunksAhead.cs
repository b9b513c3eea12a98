namespace ZoServer.Simulation;

/// <summary>
/// Chunks that loaders will soon ask for, made on a worker thread so that the tick only takes them up. A chunk
/// depends on nothing but its coordinate and the world's seeds, so one made ahead is the one that would be made then.
/// </summary>
/// <remarks>Only the tick's thread calls it.</remarks>
public sealed class ChunksAhead(ChunkCreator creator)
{
    /// <summary>Enough for every loader's next chunks; finished ones that nobody took make room, oldest first.</summary>
    private const int MaxAhead = 16;

    private readonly Dictionary<int, Task<ChunkData>> _making = [];

    /// <summary>The keys being made or made, oldest first.</summary>
    private readonly List<int> _order = [];

    public int Count => _making.Count;

    public bool IsMaking(Int2 chunk) => _making.ContainsKey(chunk.ToInt);

    /// <summary>Starts making the chunk, unless it is made already or there is no room.</summary>
    public void Request(Int2 chunk)
    {
        int key = chunk.ToInt;
        if (_making.ContainsKey(key) || !MakeRoom())
            return;

        _making[key] = Task.Run(() => creator.InitChunk(chunk.AsInt3xz()));
        _order.Add(key);
    }

    /// <summary>The chunk made ahead, waited for if it is still being made; null if it was never asked for.</summary>
    public ChunkData? Take(Int2 chunk)
    {
        if (!_making.Remove(chunk.ToInt, out var making))
            return null;

        _order.Remove(chunk.ToInt);

        // An exception of the maker surfaces here, as it would have had the tick made the chunk itself.
        return making.GetAwaiter().GetResult();
    }

    /// <summary>Waits for the chunks being made, which are then forgotten.</summary>
    public void Forget()
    {
        Task.WaitAll([.. _making.Values.Where(task => !task.IsCompleted)]);
        _making.Clear();
        _order.Clear();
    }

    private bool MakeRoom()
    {
        if (_making.Count < MaxAhead)
            return true;

        int done = _order.FindIndex(key => _making[key].IsCompleted);
        if (done < 0)
            return false;

        _making.Remove(_order[done]);
        _order.RemoveAt(done);
        return true;
    }
}
