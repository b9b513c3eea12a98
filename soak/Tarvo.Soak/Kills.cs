using Tarvo.ClientKit;
using Tarvo.WindowKit;
using ZoClient;
using ZoCore.Data;

namespace Tarvo.Soak;

/// <summary>
/// Kills, at random moments, what runs a busy colony: mostly a server process of its own while a player walks, and
/// every tenth time the real program in a virtual screen, while it plays or while it saves. Auto-saves run every
/// second or two. After each kill the world is opened here as the game would open it, and must hold exactly what
/// the last finished save holds, and let the player in with the colonist whole.
/// </summary>
internal static class Kills
{
    private const int AutoSaveSeconds = 1;
    private const int ProgramAutoSaveSeconds = 2;
    private const int LongestLifeMilliseconds = 4000;
    private const int LongestProgramLifeMilliseconds = 6000;
    private const int ProgramEvery = 10;
    private const int ShownDifferences = 6;
    private const string ColonyVariable = "TARVO_COLONY_SAVE";
    private const string ColonyDay = "5.4";

    private static readonly TimeSpan SavePatience = TimeSpan.FromSeconds(60);

    private static string Artifacts { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../.."));

    public static Result Run(int count)
    {
        var random = new Random(count);
        var faults = new List<string>();
        var (livesThatSaved, programKills, killsMidSave, compared) = (0, 0, 0, 0);
        using var sandbox = new Sandbox();
        GameContent.LoadShipped();
        var home = PutColony(sandbox);
        VirtualScreen? screen = null;
        try
        {
            for (var kill = 1; kill <= count; kill++)
            {
                var savedBefore = NewestSave();
                if (kill % ProgramEvery == 0)
                {
                    screen ??= new VirtualScreen(GameScreen.Width, GameScreen.Height);
                    var midSave = programKills++ % 2 == 1;
                    var fault = KillProgram(screen, home, random, midSave);
                    killsMidSave += midSave && fault is null ? 1 : 0;
                    if (fault is not null)
                        faults.Add($"kill {kill} (the program): {fault}");
                }
                else if (KillServer(sandbox, random) is { } fault)
                {
                    faults.Add($"kill {kill}: {fault}");
                }

                livesThatSaved += NewestSave() != savedBefore ? 1 : 0;
                faults.AddRange(Reopen(sandbox, savedBefore, ref compared).Select(fault => $"kill {kill}: {fault}"));
                sandbox.ClearErrors();
                if (kill % 20 == 0)
                    Console.WriteLine($"{kill} kills, {faults.Count} faults");
            }
        }
        finally
        {
            screen?.Dispose();
        }

        return new Result(
            $"{count} kills in a colony of day {ColonyDay}, {programKills} of them of the real program "
            + $"({killsMidSave} while it saved); {livesThatSaved} of the killed lives finished a save first; "
            + $"the last reopened world matched its save in {compared} lines",
            faults);
    }

    private static long? NewestSave() => WorldSaves.NewestSlot(TestWorlds.Name)?.lastUpdateTime;

    private static string? KillServer(Sandbox sandbox, Random random)
    {
        using var process = new ServerProcess(sandbox.DataFolder, autoSaveSeconds: AutoSaveSeconds);
        using var player = new TestClient(process.Port);
        if (player.Join(TestColony.Team) is { Success: false } refusal)
            return $"the live server refused the player: {refusal.Info}";

        var life = Stopwatch.StartNew();
        var lifetime = random.Next(LongestLifeMilliseconds);
        var heading = random.NextSingle() * MathF.Tau;
        while (life.ElapsedMilliseconds < lifetime)
        {
            player.Send(TO_SERVER_USER_DIRECTION_MOVE_CONTROL, new ToServerUserMoveControlReq
            {
                ControlUuid = TestColony.Team,
                Dir = ControlDirection.FORWARD,
                Forward = new Vector3(MathF.Cos(heading), 0, MathF.Sin(heading)),
            });
            Thread.Sleep(50);
        }

        return null;
    }

    /// <summary>Continues the colony in the real program and kills it at a random moment of play, or in a save.</summary>
    private static string? KillProgram(VirtualScreen screen, string home, Random random, bool midSave)
    {
        try
        {
            return PlayThenKill(screen, home, random, midSave);
        }
        catch (TimeoutException stuck)
        {
            var shot = Path.Join(Artifacts, "soak", "kills-stuck.png");
            Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
            File.WriteAllBytes(shot, screen.Screenshot().EncodePng());
            var log = Directory.GetFiles(Path.Join(home, "Tarvo", "Logs")).Max() is { } newest
                ? string.Join(" | ", File.ReadLines(newest).TakeLast(4))
                : "no log file";
            return $"{stuck.Message.Split('\n')[0]} (the screen is in {shot}; the log ends: {log})";
        }
    }

    private static string? PlayThenKill(VirtualScreen screen, string home, Random random, bool midSave)
    {
        using var window = GameScreen.Start(screen, home);
        GameScreen.Click(window, Control.Continue);
        GameScreen.WaitForPlayScreen(window);
        if (!midSave)
        {
            Thread.Sleep(random.Next(LongestProgramLifeMilliseconds));
            return null;
        }

        var saveFolder = ZoTools.MakePathAbs($"{WorldSaves.Folder}/{TestWorlds.Name}/{RoomConfig.SaveSlotName}");
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < SavePatience; Thread.Sleep(5))
        {
            if (Directory.Exists(saveFolder) && Directory.EnumerateFileSystemEntries(saveFolder).Any())
                return null;
        }

        return "no save began within a minute";
    }

    /// <summary>Opens the world here, as the game would after the crash, and compares it with the newest save.</summary>
    private static List<string> Reopen(Sandbox sandbox, long? savedBefore, ref int compared)
    {
        try
        {
            if (WorldSaves.NewestSlot(TestWorlds.Name) is not { } newest)
                return ["the world has no finished save"];
            if (newest.lastUpdateTime < savedBefore)
                return [$"the newest save went back from {savedBefore} to {newest.lastUpdateTime}"];

            var saved = WorldCensus.OfSlot($"{newest.SlotFolder()}/{newest.SlotUuid}");
            compared = saved.Lines.Count;
            using var server = new TestServer(flatLand: false, sandbox: sandbox);
            List<string> faults = [.. WorldCensus.Differences(saved.Lines, WorldCensus.OfWorld(server, saved.ChunkKeys))
                .Take(ShownDifferences)];
            if (server.Config.VersionSlot != newest.SlotUuid)
                faults.Add($"the world opened from {server.Config.VersionSlot}, not from the newest save {newest.SlotUuid}");

            var ann = server.Join(TestColony.Team);
            server.Tick(20);
            faults.AddRange(server.Errors.Distinct());
            if (ann.Colonist.GetBackpack() is null)
                faults.Add("the colonist came back without a backpack");
            return faults;
        }
        catch (Exception problem)
        {
            return [$"the world did not open: {problem.GetType().Name}: {problem.Message}"];
        }
    }

    /// <summary>
    /// Puts the scripted player's colony in the sandbox, with the entry of the world list that the game keeps for a
    /// world of its own, and answers the folder that the real program takes as its home.
    /// </summary>
    private static string PutColony(Sandbox sandbox)
    {
        ColonyWorlds.Put(Colony(), sandbox.DataFolder);
        foreach (var slot in WorldSaves.ListSlots($"{WorldSaves.Folder}/{TestWorlds.Name}", TestWorlds.Name).ToList())
        {
            slot.AutoSaveGap = ProgramAutoSaveSeconds;
            ZoTools.SaveItem(slot, slot.VersionFolder(), true);
        }

        // The program keeps its data in a folder of this name under its home.
        var home = Directory.CreateDirectory(Path.Join(sandbox.Root, "home")).FullName;
        Directory.CreateSymbolicLink(Path.Join(home, "Tarvo"), sandbox.DataFolder);
        return home;
    }

    /// <summary>The colony named by the variable, or one that the scripted player makes now, in some minutes.</summary>
    private static string Colony()
    {
        if (Environment.GetEnvironmentVariable(ColonyVariable) is { Length: > 0 } given && Directory.Exists(given))
            return Path.GetFullPath(given);

        var folder = Path.Join(Directory.CreateTempSubdirectory("tarvo-kills-colony-").FullName, "colony");
        var player = Path.Join(Artifacts, "bin/Tarvo.Playthrough/release/Tarvo.Playthrough.dll");
        Console.WriteLine($"The scripted player builds a colony up to day {ColonyDay}; this takes minutes.");
        using var playing = Process.Start(new ProcessStartInfo("dotnet", [player, "40", "--save-at", ColonyDay, folder])
        {
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("The scripted player did not start.");
        playing.StandardOutput.ReadToEnd();
        playing.WaitForExit();
        return Directory.Exists(Path.Join(folder, WorldSaves.Folder, TestWorlds.Name))
            ? folder
            : throw new InvalidOperationException("The scripted player saved no world.");
    }
}
