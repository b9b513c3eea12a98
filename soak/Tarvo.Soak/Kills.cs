namespace Tarvo.Soak;

/// <summary>
/// Kills a real server process at random moments while a player walks and auto-saves run every second, then opens
/// the world in this process: every kill must leave a world that opens whole, with the player's colonist in it.
/// </summary>
internal static class Kills
{
    private const int AutoSaveSeconds = 1;
    private const int LongestLifeMilliseconds = 4000;

    public static Result Run(int count)
    {
        var random = new Random(count);
        var faults = new List<string>();
        var livesThatSaved = 0;
        using var sandbox = new Sandbox();
        GameContent.LoadShipped();
        using (var founding = new TestServer(flatLand: false, sandbox: sandbox))
        {
            founding.Join("ann");
            founding.Restart();
        }

        for (var kill = 1; kill <= count; kill++)
        {
            var savedBefore = NewestSave();
            using (var process = new ServerProcess(sandbox.DataFolder, autoSaveSeconds: AutoSaveSeconds))
            {
                using var player = new TestClient(process.Port);
                if (player.Join("ann") is { Success: false } refusal)
                    faults.Add($"kill {kill}: the live server refused the player: {refusal.Info}");

                var life = Stopwatch.StartNew();
                var lifetime = random.Next(LongestLifeMilliseconds);
                var heading = random.NextSingle() * MathF.Tau;
                while (life.ElapsedMilliseconds < lifetime)
                {
                    player.Send(TO_SERVER_USER_DIRECTION_MOVE_CONTROL, new ToServerUserMoveControlReq
                    {
                        ControlUuid = "ann",
                        Dir = ControlDirection.FORWARD,
                        Forward = new Vector3(MathF.Cos(heading), 0, MathF.Sin(heading)),
                    });
                    Thread.Sleep(50);
                }
            }

            livesThatSaved += NewestSave() != savedBefore ? 1 : 0;
            faults.AddRange(Reopen(sandbox).Select(fault => $"kill {kill}: {fault}"));
            sandbox.ClearErrors();
            if (kill % 20 == 0)
                Console.WriteLine($"{kill} kills, {faults.Count} faults");
        }

        return new Result($"{count} kills, {livesThatSaved} of the killed servers finished a save first", faults);
    }

    private static long? NewestSave() => WorldSaves.NewestSlot(TestWorlds.Name)?.lastUpdateTime;

    /// <summary>Opens the world here, as the game would after the crash, and lets the player in.</summary>
    private static List<string> Reopen(Sandbox sandbox)
    {
        try
        {
            using var server = new TestServer(flatLand: false, sandbox: sandbox);
            var ann = server.Join("ann");
            server.Tick(20);
            List<string> faults = [.. server.Errors.Distinct()];
            if (ann.Colonist.GetBackpack() is null)
                faults.Add("the colonist came back without a backpack");
            return faults;
        }
        catch (Exception problem)
        {
            return [$"the world did not open: {problem.GetType().Name}: {problem.Message}"];
        }
    }
}
