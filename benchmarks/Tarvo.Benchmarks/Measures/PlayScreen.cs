using System.Diagnostics;
using Tarvo.WindowKit;

namespace Tarvo.Benchmarks;

/// <summary>
/// The real program in a window of its own at 1280 x 720: a quick game from the start screen, a quiet spell on the
/// play screen, and a walk through the new land. It needs Xvfb and xdotool, and the program built in Release.
/// </summary>
internal sealed class PlayScreen : IMeasure
{
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan WalkPerKey = TimeSpan.FromSeconds(8);
    private static readonly string[] WalkKeys = ["w", "d", "s", "a", "w", "a", "s", "d"];

    /// <summary>The threads that carry the world: the server's, the client router's and the network loop.</summary>
    private static readonly string[] LoopThreads = ["RoomServer", "LocalServer", "ClientNetBridge"];

    public string Name => "play";

    public IEnumerable<Figure> Run()
    {
        return GameScreen.PlayOnce(
            "tarvo-measure-",
            (window, dataHome) => Play(window, FrameLog.In(dataHome)),
            dataHome => new() { [FrameLog.Variable] = FrameLog.In(dataHome) });
    }

    private static List<Figure> Play(DrivenWindow window, string frameLog)
    {
        GameScreen.Click(window, Control.FirstQuickGame);
        GameScreen.Click(window, Control.CreateWorld);
        var entering = Stopwatch.StartNew();
        GameScreen.WaitForPlayScreen(window);
        var entered = entering.Elapsed.TotalMilliseconds;

        Thread.Sleep(Settling);
        var before = ProcessThreads.Times(window.Program.Id);
        var quiet = Stopwatch.StartNew();
        Thread.Sleep(Quiet);
        var after = ProcessThreads.Times(window.Program.Id);
        var loopShare = LoopThreads.Sum(name => after.GetValueOrDefault(name) - before.GetValueOrDefault(name))
            / quiet.Elapsed.TotalSeconds;
        Console.Error.WriteLine("Threads by CPU seconds over the quiet spell: " + ProcessThreads.Busiest(before, after));

        var firstWalkFrame = FrameLog.Read(frameLog).Count;
        foreach (var key in WalkKeys)
        {
            window.Hold(key);
            Thread.Sleep(WalkPerKey);
            window.Release(key);
        }

        var walking = FrameLog.Read(frameLog)[firstWalkFrame..];
        var (resident, peak) = (ProcessMemory.Resident(window.Program.Id), ProcessMemory.Peak(window.Program.Id));
        return
        [
            new("from \"create\" to the play screen", entered, Target: 6000),
            new("frame while walking, median", walking.Median(), Target: 33),
            new("frame while walking, 99th percentile", walking.Percentile(99), Target: 50),
            new("loop threads in a quiet world, share of one core", loopShare * 100, Target: 10, Unit: "%"),
            new("memory of the process after the walk", resident, Target: 600, Unit: "MB"),
            new("highest memory of the process", peak, Target: 600, Unit: "MB"),
        ];
    }
}
