namespace ZoClient;

/// <summary>
/// The client's router: sorts every message out to the client's actors, then ticks the scene actors and the local
/// copy of the world.
/// </summary>
public sealed partial class LocalServer : Actor
{
    private const int TickMilliseconds = 50;
    private const int NoFrameYet = -1;

    private static readonly Type[] SceneUpdateOrder = [typeof(ClientEntityActor), typeof(ClientUserCameraActor)];

    private readonly Dictionary<Type, Dictionary<string, SceneActor>> SceneActorDict = [];
    private LocalDataActor? _localDataActor;
    private int frameCount;

    public LocalServer(string u, ActorMgr mgr)
        : base(u, mgr)
    {
        LocalServerUuid = u;
        ServerFrameCount = NoFrameYet;
        ClientFrameCount = NoFrameYet;
        Path.Clear();
    }

    public static string? LocalServerUuid { get; private set; }

    /// <summary>The configuration of the world that was joined.</summary>
    public static RoomConfig? Config { get; private set; }

    /// <summary>The server's clock as last reported.</summary>
    public static int ServerFrameCount { get; private set; } = NoFrameYet;

    /// <summary>The router's own ticks.</summary>
    public static int ClientFrameCount { get; private set; } = NoFrameYet;

    /// <summary>The last path that the server asked to have shown.</summary>
    public static ConcurrentQueue<Vector3> Path { get; } = new();

    public void Run(Func<bool> runningCondition) =>
        ZoTools.Loop(runningCondition, deltaTime => UpdateBetweenFrames(deltaTime, runningCondition), TickMilliseconds);

    /// <summary>One tick. An exception ends it, and the visit.</summary>
    public override void Update(int deltaTime, int frameCount)
    {
        try
        {
            OnUpdate(deltaTime);
        }
        catch (Exception e)
        {
            ZoEngineLogger.LogErrorEnqueue(e.ToString());
            this.ReportFailure(RoomClient.ClientUuid, $"{e.GetType().Name}: {e.Message}");
        }
    }

    public override void Destroy()
    {
        LocalServerUuid = null;
        Config = null;
        base.Destroy();
    }

    /// <summary>
    /// Panels walk the live backpacks, props and plans that a tick changes, so the two take turns. The wait watches
    /// the condition because it is a frame that ends the visit and waits for this thread.
    /// </summary>
    private void UpdateBetweenFrames(int deltaTime, Func<bool> runningCondition)
    {
        while (!Stage.FrameLock.TryEnter(TickMilliseconds))
        {
            if (!runningCondition())
                return;
        }

        try
        {
            Update(deltaTime, frameCount);
        }
        finally
        {
            Stage.FrameLock.Exit();
        }
    }

    private void OnUpdate(int deltaTime)
    {
        ZoEngineLogger.clgt = deltaTime;
        ClientFrameCount = ++frameCount;
        foreach (var message in PullMessages())
            ProcessMessage(message);

        if (LocalDataActor.IsLogin && Config is { } config)
            UpdateScene(deltaTime, config.LogicFixedUpdateTime());

        _localDataActor?.Update(deltaTime, frameCount);
    }

    private void UpdateScene(int deltaTime, int fixedDeltaTime)
    {
        foreach (var type in SceneUpdateOrder)
        {
            if (!SceneActorDict.TryGetValue(type, out var actors))
                continue;

            foreach (var actor in actors.Values)
                actor.SceneUpdate(deltaTime, frameCount, fixedDeltaTime);
        }
    }

    private void AddActorToScene(SceneActor actor)
    {
        ZoTools.AddDoubleKey(SceneActorDict, actor.GetType(), actor.uuid, actor);

        // An entity that left and came back within a tick found its address still held by its old actor.
        ActorMgr.RegisterActor(actor);
    }

    private void RemoveActor(ZoMessage message)
    {
        if (!ActorMgr.Actors.TryGetValue(GetData<string>(message), out var actor))
        {
            ZoEngineLogger.LogErrorEnqueue("The Actor You Are Trying To Remove Has Not Been Registered");
            return;
        }

        SceneActorDict.GetValueOrDefault(actor.GetType())?.Remove(actor.uuid);
        actor.Destroy();
    }
}
