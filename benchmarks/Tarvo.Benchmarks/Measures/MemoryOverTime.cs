using System.Diagnostics;
using System.Globalization;
using Tarvo.WindowKit;

namespace Tarvo.Benchmarks;

/// <summary>
/// The real program over a long session: half an hour of walking, split over ten visits to worlds, each left by the
/// menu's "Save and Leave" for the start screen; the visits take turns between a new quick game and the world last
/// played. The memory of the whole process is read every few seconds. It needs Xvfb and xdotool, and the program
/// built in Release, and takes more than half an hour.
/// </summary>
internal sealed class MemoryOverTime : IMeasure
{
    private const int Visits = 10;
    private const double Target = 600;

    /// <summary>What "flat" allows: growth over ten minutes, from a line fitted through the samples.</summary>
    private const double FlatTarget = 5;

    private static readonly TimeSpan Sampling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan WalkPerKey = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan MenuPatience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan LandPatience = TimeSpan.FromSeconds(40);

    /// <summary>Zigzags away from the start, so that most of the walk is over land not seen before.</summary>
    private static readonly string[] WalkKeys = ["w", "d", "w", "a", "d", "s", "d", "w", "a", "s"];

    private static readonly Control SaveAndLeave = new("Save and Leave", 640, 360, 500, 360, new(255, 181, 71));

    public string Name => "memory";

    public IEnumerable<Figure> Run()
    {
        var walking = TimeSpan.FromMinutes(double.Parse(
            Environment.GetEnvironmentVariable("TARVO_MEMORY_MINUTES") ?? "30", CultureInfo.InvariantCulture));
        return GameScreen.PlayOnce("tarvo-memory-", (window, _) => Play(window, walking / Visits));
    }

    private static List<Figure> Play(DrivenWindow window, TimeSpan walkPerVisit)
    {
        var process = window.Program.Id;
        var clock = Stopwatch.StartNew();
        List<(double Minutes, double Megabytes)> samples = [];
        List<double> atStart = [];
        double? firstInWorld = null;
        for (var visit = 0; visit < Visits; visit++)
        {
            if (visit % 2 == 0)
            {
                GameScreen.Click(window, visit == 0 ? Control.FirstQuickGame : Control.QuickGame);
                GameScreen.Click(window, Control.CreateWorld);
            }
            else
            {
                GameScreen.Click(window, Control.Continue);
            }

            EnterWorld(window);
            firstInWorld ??= ProcessMemory.Resident(process);
            var walk = Stopwatch.StartNew();
            for (var step = 0; walk.Elapsed < walkPerVisit; step++)
            {
                var key = WalkKeys[step % WalkKeys.Length];
                window.Hold(key);
                for (var held = Stopwatch.StartNew(); held.Elapsed < WalkPerKey && walk.Elapsed < walkPerVisit;)
                {
                    Thread.Sleep(Sampling);
                    samples.Add((clock.Elapsed.TotalMinutes, ProcessMemory.Resident(process)));
                }

                window.Release(key);
            }

            Leave(window);
            samples.Add((clock.Elapsed.TotalMinutes, ProcessMemory.Resident(process)));
            atStart.Add(samples[^1].Megabytes);
            Console.Error.WriteLine(FormattableString.Invariant(
                $"After visit {visit + 1}, at the start screen: {atStart[^1]:0} MB, highest so far {ProcessMemory.Peak(process):0} MB"));
        }

        // The first visit fills the caches that every world shares; the growth after it is what would go on.
        var settled = samples.SkipWhile(sample => sample.Minutes < walkPerVisit.TotalMinutes).ToList();
        return
        [
            new("memory on first entering a world", firstInWorld ?? 0, Unit: "MB"),
            new("memory at the start screen after the first visit", atStart[0], Unit: "MB"),
            new($"memory at the start screen after the last of {Visits} visits", atStart[^1], Unit: "MB"),
            new("highest memory of the process", ProcessMemory.Peak(process), Target, Unit: "MB"),
            new("growth after the first visit, per 10 minutes", 10 * Slope(settled), FlatTarget, Unit: "MB"),
            new($"samples over {clock.Elapsed.TotalMinutes:0} minutes", samples.Count, Unit: ""),
        ];
    }

    /// <summary>
    /// Waits for the play screen's panels and then for the land to stream in under the colonist. The test for land
    /// looks for the sea's blue at the colonist's feet, which a view by the water or a bluish light can fail for good,
    /// so after a while the walk starts anyway: the figures are the process's memory, not the land's.
    /// </summary>
    private static void EnterWorld(DrivenWindow window)
    {
        window.WaitForPicture("the play screen", picture => GameScreen.Shows(picture, Control.Build, Control.Guide));
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < LandPatience; Thread.Sleep(TimeSpan.FromMilliseconds(250)))
        {
            if (GameScreen.StandsOnLand(window.Screenshot()))
                return;
        }

        Console.Error.WriteLine("No land was seen under the colonist; walking anyway.");
    }

    /// <summary>
    /// Opens the menu (a first Escape may only put the guide away) and saves and leaves for the start. On a busy
    /// machine a frame can take longer than a second, so each Escape is given a few seconds to show the menu before
    /// the next, which would close it again.
    /// </summary>
    private static void Leave(DrivenWindow window)
    {
        window.WaitUntil("the menu", () =>
        {
            window.Press("Escape");
            for (var shown = Stopwatch.StartNew(); shown.Elapsed < MenuPatience; Thread.Sleep(TimeSpan.FromMilliseconds(250)))
            {
                if (GameScreen.Shows(window.Screenshot(), SaveAndLeave))
                    return true;
            }

            return false;
        });
        window.Click(SaveAndLeave.X, SaveAndLeave.Y);
        window.WaitForPicture("the start screen", picture => GameScreen.Shows(picture, Control.Continue));
    }

    /// <summary>The least-squares slope of megabytes over minutes.</summary>
    private static double Slope(List<(double Minutes, double Megabytes)> samples)
    {
        var meanX = samples.Average(sample => sample.Minutes);
        var meanY = samples.Average(sample => sample.Megabytes);
        var covariance = samples.Sum(sample => (sample.Minutes - meanX) * (sample.Megabytes - meanY));
        var variance = samples.Sum(sample => (sample.Minutes - meanX) * (sample.Minutes - meanX));
        return covariance / variance;
    }
}
