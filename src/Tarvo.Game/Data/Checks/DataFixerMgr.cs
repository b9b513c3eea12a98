namespace ZoServer.Data.DataFixers;

/// <summary>The operator's "/Fix": checks a running world's records against each other and logs what disagrees.</summary>
public sealed class DataFixerMgr
{
    private readonly List<IDataFixer> m_Fixers = [];
    private readonly ConcurrentQueue<string> m_Messages = new();

    public DataFixerMgr() => RegisterBuiltIn();

    public static DataFixerMgr Instance { get; } = new();

    public void Register(IDataFixer fixer) => m_Fixers.Add(fixer);

    /// <summary>Runs every check. It changes the world meanwhile, so only the world's own thread may call it.</summary>
    public void Fix(DataFixContex ctx)
    {
        try
        {
            StartFix(ctx, m_Messages);
        }
        catch (Exception error)
        {
            m_Messages.Enqueue($"The consistency check failed: {error}");
        }

        LogError();
    }

    private void RegisterBuiltIn() => Register(new UserDataFixer());

    /// <summary>Loads the staged chunks that are not in the world, runs the checks, and unloads those chunks again.</summary>
    private void StartFix(DataFixContex ctx, ConcurrentQueue<string> messages)
    {
        var world = ctx.DataMgr;
        var staged = new IntKeyDataMgr<ChunkData>(isBinary: true);
        staged.LoadAllDataFromMultiFile(world.StageFolder);

        // The file of a loaded chunk is stale: adding it would bring back what has been removed since.
        var borrowed = staged.Values().Where(chunk => !world._chunkMgr.HasItem(chunk.uuid)).ToList();
        try
        {
            borrowed.ForEach(chunk => world.AddChunk(chunk));
            m_Fixers.ForEach(fixer => fixer.Fix(ctx, messages));
        }
        finally
        {
            borrowed.ForEach(chunk => world.UnloadChunk(Int2.FromInt(chunk.uuid)));
        }
    }

    private void LogError()
    {
        while (m_Messages.TryDequeue(out var finding))
            ZoEngineLogger.LogErrorEnqueue(finding);
    }
}
