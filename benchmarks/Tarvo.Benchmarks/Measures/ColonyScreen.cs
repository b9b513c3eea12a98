using System.Diagnostics;
using Tarvo.ClientKit;
using Tarvo.WindowKit;
using ZoClient;
using ZoCore.Data;

namespace Tarvo.Benchmarks;

/// <summary>
/// The real program in a window of its own at 1280 x 720, walking through a colony some days old: the scripted
/// player builds it and saves it, the save is put in the program's empty data folder, and the world is opened from
/// the start screen with "Continue". It needs Xvfb and xdotool, and everything built in Release.
/// </summary>
/// <remarks>
/// The colony takes several minutes to make. A folder named in <c>TARVO_COLONY_SAVE</c> keeps it for later runs: one
/// that is not there yet is made and kept, and one that is there is measured as it is. Without the variable the
/// colony is made for the run and deleted after.
/// </remarks>
internal sealed class ColonyScreen : IMeasure
{
    /// <summary>
    /// The in-game day on which the colony is saved, in the morning: its buildings and stores are up, and its crew
    /// hired and at work.
    /// </summary>
    private const string SaveDay = "5.4";

    private const string SaveVariable = "TARVO_COLONY_SAVE";

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Walking = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan LongestLeg = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);

    /// <summary>Small rounds about where the colonist stands, so that the colony stays in view.</summary>
    private static readonly string[] Turns = ["w", "d", "s", "a"];

    private static string Artifacts { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../.."));

    public string Name => "colony";

    public IEnumerable<Figure> Run()
    {
        if (Environment.GetEnvironmentVariable(SaveVariable) is { Length: > 0 } given)
        {
            var kept = Path.GetFullPath(given);
            return Measure(Directory.Exists(kept) ? kept : MakeColony(kept));
        }

        var made = Directory.CreateTempSubdirectory("tarvo-colony-save-").FullName;
        try
        {
            return Measure(MakeColony(Path.Combine(made, "colony")));
        }
        finally
        {
            Directory.Delete(made, recursive: true);
        }
    }

    private static List<Figure> Measure(string save)
    {
        if (!Directory.Exists(Path.Combine(save, WorldSaves.Folder, TestWorlds.Name)))
            throw new InvalidOperationException($"{save} holds no world saved by the scripted player.");

        return GameScreen.PlayOnce(
            "tarvo-colony-",
            (window, dataHome) => Walk(window, FrameLog.In(dataHome)),
            dataHome => new() { [FrameLog.Variable] = FrameLog.In(dataHome) },
            dataHome => ColonyWorlds.Put(save, Path.Combine(dataHome, "Tarvo")));
    }

    /// <summary>Lets the scripted player play a new world up to the day, and save it into the folder.</summary>
    private static string MakeColony(string folder)
    {
        var player = Path.Combine(Artifacts, "bin/Tarvo.Playthrough/release/Tarvo.Playthrough.dll");
        Console.Error.WriteLine($"The scripted player builds a colony up to day {SaveDay} in {folder}; this takes minutes.");
        var start = new ProcessStartInfo("dotnet", [player, "40", "--save-at", SaveDay, folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var playing = Process.Start(start) ?? throw new InvalidOperationException("The scripted player did not start.");
        var said = new Queue<string>();
        void Keep(object sender, DataReceivedEventArgs line)
        {
            lock (said)
            {
                said.Enqueue(line.Data ?? "");
                if (said.Count > 20)
                    said.Dequeue();
            }
        }

        playing.OutputDataReceived += Keep;
        playing.ErrorDataReceived += Keep;
        playing.BeginOutputReadLine();
        playing.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        playing.WaitForExit();

        // It answers 1 when it stops to save, as for any run that ends before the rocket.
        if (!Directory.Exists(Path.Combine(folder, WorldSaves.Folder, TestWorlds.Name)))
        {
            throw new InvalidOperationException(
                $"The scripted player saved no world. It wrote last:\n{string.Join('\n', said)}");
        }

        Console.Error.WriteLine($"The colony was made in {clock.Elapsed.TotalMinutes:0.0} minutes.");
        return folder;
    }

    private static List<Figure> Walk(DrivenWindow window, string frameLog)
    {
        GameScreen.Click(window, Control.Continue);
        GameScreen.WaitForPlayScreen(window);
        Thread.Sleep(Settling);

        var shot = Path.Combine(Artifacts, "benchmarks", "colony-walk.png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        var firstWalkFrame = FrameLog.Read(frameLog).Count;
        var before = ProcessThreads.Times(window.Program.Id);
        var walk = Stopwatch.StartNew();

        // Buildings stand in the way in a colony: a leg ends early once the ground stands still, and the walk turns.
        var (moving, turnsAtWalls, shotTaken) = (TimeSpan.Zero, 0, false);
        for (var leg = 0; walk.Elapsed < Walking; leg++)
        {
            var key = Turns[leg % Turns.Length];
            window.Hold(key);
            var (last, lastSeen) = (window.Screenshot(), walk.Elapsed);
            for (var held = Stopwatch.StartNew(); held.Elapsed < LongestLeg && walk.Elapsed < Walking;)
            {
                Thread.Sleep(LookEvery);
                var (now, seen) = (window.Screenshot(), walk.Elapsed);
                if (GameScreen.GroundIsStill(last, now))
                {
                    turnsAtWalls++;
                    break;
                }

                moving += seen - lastSeen;
                (last, lastSeen) = (now, seen);
                if (!shotTaken && seen > Walking / 4)
                {
                    File.WriteAllBytes(shot, now.EncodePng());
                    shotTaken = true;
                }
            }

            window.Release(key);
        }

        if (!shotTaken)
            File.WriteAllBytes(shot, window.Screenshot().EncodePng());

        var walking = FrameLog.Read(frameLog)[firstWalkFrame..];
        Console.Error.WriteLine(FormattableString.Invariant(
            $"{walking.Count} frames in {walk.Elapsed.TotalSeconds:0} s of walking, {moving.TotalSeconds:0} s of it seen to ")
            + FormattableString.Invariant($"move and {turnsAtWalls} turns where the way was blocked; threads by CPU seconds meanwhile: ")
            + ProcessThreads.Busiest(before, ProcessThreads.Times(window.Program.Id)));
        Console.Error.WriteLine($"The colony during the walk: {shot}");
        return
        [
            new("frame while walking, median", walking.Median(), Target: 33),
            new("frame while walking, 99th percentile", walking.Percentile(99), Target: 50),
            new("highest memory of the process", ProcessMemory.Peak(window.Program.Id), Target: 600, Unit: "MB"),
        ];
    }
}
