namespace ZoClient;

/// <summary>Gives each loop a thread of its own.</summary>
internal sealed class ThreadLoopRunner : ILoopRunner
{
    private readonly List<Thread> _threads = [];

    public void Start(Actor actor, Action loop)
    {
        var thread = new Thread(() => Run(actor, loop)) { Name = actor.GetType().Name, IsBackground = true };
        _threads.Add(thread);
        thread.Start();
    }

    public void Join()
    {
        foreach (var thread in _threads)
            thread.Join();

        _threads.Clear();
    }

    /// <summary>An exception that left the thread would end the whole program.</summary>
    private static void Run(Actor actor, Action loop)
    {
        try
        {
            loop();
        }
        catch (Exception e)
        {
            ZoEngineLogger.LogErrorEnqueue($"The Loop Of {actor.GetType().Name} Failed: {e}");
        }
    }
}
