using System.Runtime.CompilerServices;
using Tarvo.Art;

namespace Tarvo.ClientKit;

/// <summary>
/// The whole game without a display or threads: real screens, real TCP and a real server, stepped by the test.
/// </summary>
/// <example>
/// <code>
/// using var game = TestGame.InNewWorld();
/// var chest = game.Place("BiomesPrefab/Building/chest", game.UnitNearby(2, 0));
/// game.Click(chest);
/// game.Ui.Click("打开");
/// game.WaitForPanel&lt;StoragePanel&gt;();
/// Assert.Empty(game.Errors);
/// </code>
/// </example>
public sealed partial class TestGame : IClientController, IDisposable
{
    private const int FramesPerSecond = 30;

    private readonly SteppedLoops _loops;
    private readonly List<string> _errors = [];
    private readonly HashSet<string> _seenLogLines = new(ReferenceEqualityComparer.Instance);
    private long _frames;
    private long _ticks;

    /// <summary>A new process with an empty data folder, before any scene is loaded.</summary>
    /// <param name="language">The system's language, <see cref="GlobalCfg.English"/> or Chinese.</param>
    public TestGame(string language = GlobalCfg.English)
    {
        _loops = new SteppedLoops(Sandbox);
        Ui = new UiDriver(StepFrame);
        EngineLog.Written += NoteEngineLine;
        Platform.Language = language == GlobalCfg.Chinese ? "zh" : "en";
        Screen.Resize(1280, 720);
        GameArt.Register();
        ClientResources.Register();
        ResetProcess();
    }

    public Sandbox Sandbox { get; } = new();

    /// <summary>Clicks, types and reads the screens. Each of its actions runs one frame of the whole game.</summary>
    public UiDriver Ui { get; }

    /// <summary>
    /// Every error that the client, the server or the engine has logged since <see cref="ClearErrors"/>, and every
    /// request of this player's that the server refused.
    /// </summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            CollectErrors();
            lock (_errors)
                return [.. _errors];
        }
    }

    /// <summary>Models of creatures and the pictures of work icons are still being made; every other error is a fault.</summary>
    public static bool ArtIsMissing(string error) =>
        error.StartsWith("Cannot Load Prefab By Path Entity/", StringComparison.Ordinal)
        || error.StartsWith("Cannot Get OpIcon", StringComparison.Ordinal);

    /// <summary>The type of the panel on top.</summary>
    public Type? CurrentPanel => UIManager.instance.GetCurrentPanelType();

    public Dictionary<int, Type>? eventHandlers { get; set; }

    /// <summary>A first start, up to the start panel.</summary>
    public static TestGame AtStartPanel(string language = GlobalCfg.English) =>
        Prepared(new TestGame(language), game => game.Launch());

    /// <summary>Goes through the health statement to the start panel.</summary>
    public StartPanel Launch()
    {
        Stage.LoadScene(ClientScenes.Start);
        return WaitForPanel<StartPanel>();
    }

    /// <summary>Ends the process as a crash would and starts it again on the same data folder.</summary>
    public StartPanel Relaunch()
    {
        ResetProcess();
        return Launch();
    }

    /// <summary>Starts the program again and continues the newest world with the start panel's button, as a player does.</summary>
    public void RelaunchAndContinue()
    {
        Relaunch();
        Ui.Click("继续游戏");
        WaitForWorld();
    }

    public void Step(int frames = 1) => Ui.Step(frames);

    /// <summary>Plays for that long: 30 frames and 20 ticks to the second.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>Plays until that many more ticks have run. Two bring any request's answer onto the screen.</summary>
    public void Tick(int count = 2)
    {
        for (var last = _ticks + count; _ticks < last;)
            Step();
    }

    /// <exception cref="TimeoutException">It did not hold in time; the message has the logged errors.</exception>
    public void Until(
        Func<bool> condition, float maxSeconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = maxSeconds * FramesPerSecond; !condition(); left--)
        {
            if (left <= 0)
            {
                throw new TimeoutException(
                    $"Not so after {maxSeconds} s, on {CurrentPanel?.Name}: {what}\n{string.Join('\n', Errors.Distinct())}");
            }

            Step();
        }
    }

    /// <summary>Plays until that panel is on top and takes clicks.</summary>
    public T WaitForPanel<T>() where T : BasePanel
    {
        Until(() => UIManager.instance.GetCurrentPanel<T>() is { IsReady: true }, what: $"{typeof(T).Name} is open");
        return UIManager.instance.GetCurrentPanel<T>() ?? throw new InvalidOperationException("It closed again.");
    }

    /// <summary>Opens a panel over the current one, without the clicks that lead to it.</summary>
    public T Open<T>(GeneralProps props = default) where T : BasePanel
    {
        UIManager.instance.GotoPanel<T>(props: props);
        return WaitForPanel<T>();
    }

    /// <summary>A list that fills with the events of that type from now on.</summary>
    public List<T> Record<T>()
    {
        var heard = new List<T>();
        this.SubscribeEvent<T>(heard.Add);
        return heard;
    }

    public void ClearErrors()
    {
        Sandbox.ClearErrors();
        lock (_errors)
            _errors.Clear();
    }

    public void Dispose()
    {
        Stage.Reset();
        _loops.Server?.Dispose();
        EngineLog.Written -= NoteEngineLine;
        Sandbox.Dispose();
    }

    /// <summary>A game whose set-up fails is never handed out, so nobody else could dispose of it.</summary>
    private static TestGame Prepared(TestGame game, Action<TestGame> setUp)
    {
        try
        {
            setUp(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private void ResetProcess()
    {
        Stage.Reset();
        UIManager.instance.ClearPanels();
        GameContent.Clear();
        TarvoClientArch.Reset();
        MapPanel.runtimeScale = 1;
        eventHandlers = null;
        ClientMgr.Instance = new ClientMgr { CreateLoopRunner = () => _loops, HostAddress = System.Net.IPAddress.Loopback };
    }

    private void StepFrame()
    {
        var before = MillisecondsAt(_frames);
        var now = MillisecondsAt(++_frames);
        Sandbox.Clock.Advance(now - before);
        for (; _ticks < now / RoomServer.TickMilliseconds; _ticks++)
            _loops.Tick();

        CollectErrors();
        Stage.Step(1f / FramesPerSecond);
    }

    private static long MillisecondsAt(long frame) => frame * 1000 / FramesPerSecond;

    /// <summary>The game drops old lines from its own list.</summary>
    private void CollectErrors()
    {
        foreach (var line in ZoEngineLogger.LogErrors.Where(_seenLogLines.Add))
            NoteEngineLine(EngineLogLevel.Error, MessageOf(line));

        // No screen lists a refused request, but one of this player's own is a fault of the client that offered it.
        var own = RoomClient.TeamName is { } team ? $" From {team}: " : null;
        foreach (var line in ZoEngineLogger.PeerErrors)
        {
            if (own is not null && MessageOf(line) is var message && message.StartsWith("Refuse ", StringComparison.Ordinal)
                && message.Contains(own, StringComparison.Ordinal) && _seenLogLines.Add(line))
                NoteEngineLine(EngineLogLevel.Error, message);
        }
    }

    private static string MessageOf(string line) => line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..];

    private void NoteEngineLine(EngineLogLevel level, string message)
    {
        if (level != EngineLogLevel.Error)
            return;

        lock (_errors)
            _errors.Add(message);
    }
}
