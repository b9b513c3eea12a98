namespace Tarvo.Soak;

/// <summary>
/// A host, a second player and a stranger on one real server: the hostile ones try, case by case, what is not
/// theirs. Each try may change only what the rules let it, the host is answered within a second throughout, memory
/// and connections stay bounded, no error line holds a stack trace, and the saved world is the world that ran.
/// </summary>
internal static class Guests
{
    private const int TicksAfterTry = 3;
    private const int TicksPerSecond = 1000 / RoomServer.TickMilliseconds;
    private const long MemoryGrowthBytes = 300L << 20;
    private const int ActorGrowth = 8;
    private const int ChangesShown = 3;

    public static Result Run(int rounds)
    {
        var faults = new List<string>();
        using var scene = new GuestScene();
        var cases = Groups().SelectMany(group => group.Cases(scene)).ToList();
        long? memory = null;
        int? actors = null;
        var slowest = TimeSpan.Zero;

        for (var round = 0; round < rounds; round++)
        {
            foreach (var @case in cases)
            {
                faults.AddRange(Try(scene, @case).Select(fault => $"{@case.Name}: {fault}"));
                var (answered, wait) = HostAnswer(scene);
                slowest = wait > slowest ? wait : slowest;
                if (!answered)
                    faults.Add($"{@case.Name}: the host was not answered within a second ({wait.TotalMilliseconds:0} ms)");
            }

            var (nowMemory, nowActors) = (Process.GetCurrentProcess().WorkingSet64, scene.Server.Host.ActorMgr.Actors.Count);
            (memory, actors) = (memory ?? nowMemory, actors ?? nowActors);
            if (nowMemory > memory + MemoryGrowthBytes)
                faults.Add($"round {round + 1}: memory grew from {memory >> 20} to {nowMemory >> 20} MB");
            if (nowActors > actors + ActorGrowth)
                faults.Add($"round {round + 1}: server actors grew from {actors} to {nowActors}");
            if (round % 10 == 9 || round == rounds - 1)
                Console.WriteLine($"{round + 1} rounds of {cases.Count} cases, {faults.Count} faults, " +
                    $"{nowActors} actors, {nowMemory >> 20} MB, slowest answer {slowest.TotalMilliseconds:0} ms");
        }

        faults.AddRange(SavedWorldFaults(scene));
        faults.AddRange(scene.Server.Errors.Where(HasStackTrace).Distinct().Select(line => "a stack trace: " + line));
        return new Result(
            $"{rounds} rounds of {cases.Count} cases; at the door {DoorCases.LastCrowd}; {TextCases.LastGrowth}", faults);
    }

    private static IEnumerable<IGuestCases> Groups() =>
        typeof(Guests).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && typeof(IGuestCases).IsAssignableFrom(type))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (IGuestCases)Activator.CreateInstance(type)!);

    private static List<string> Try(GuestScene scene, GuestCase @case)
    {
        var faults = new List<string>();
        scene.Settle();
        var before = scene.Picture();
        try
        {
            @case.Try(scene);
            scene.Server.Tick(TicksAfterTry);
        }
        catch (Exception e) when (e is TimeoutException or IOException or InvalidOperationException)
        {
            faults.Add($"the try failed: {e.Message.Split('\n')[0]}");
        }

        var changes = before.Changes(scene.Picture()).Where(change => @case.MayChange?.Invoke(change.Line) != true).ToList();
        faults.AddRange(changes.Take(ChangesShown).Select(change =>
            $"changed {change.Line}: {change.Was?.ToString() ?? "none"} to {change.Is?.ToString() ?? "none"}"));
        if (changes.Count > ChangesShown)
            faults.Add($"and {changes.Count - ChangesShown} more changes");

        faults.AddRange(@case.Check?.Invoke(scene) ?? []);
        return faults;
    }

    /// <summary>Whether the host hears back within a second, of the clock and of the game.</summary>
    private static (bool Answered, TimeSpan Wait) HostAnswer(GuestScene scene)
    {
        var host = scene.Host;
        host.Clear();
        var watch = Stopwatch.StartNew();
        host.Send(TO_SERVER_ASK_CMD, new ToServerAskCmd { EntityUuid = host.Colonist.uuid });
        for (var tick = 0; tick < TicksPerSecond && host.Count(TO_CLIENT_DISPLAY_CMD) == 0; tick++)
            scene.Server.Tick();
        return (host.Count(TO_CLIENT_DISPLAY_CMD) > 0 && watch.Elapsed < TimeSpan.FromSeconds(1), watch.Elapsed);
    }

    /// <summary>Saves, opens the saved world and lets both players in again: it must be the world that ran.</summary>
    private static List<string> SavedWorldFaults(GuestScene scene)
    {
        var before = scene.Picture();
        scene.Server.Restart();
        scene.Server.Join(GuestScene.HostName);
        scene.Server.Join(GuestScene.GuestName);
        return [.. before.Changes(scene.Picture()).Select(change =>
            $"the saved world differs at {change.Line}: {change.Was?.ToString() ?? "none"} to {change.Is?.ToString() ?? "none"}")];
    }

    private static bool HasStackTrace(string line) =>
        line.Contains("\n   at ", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal);
}
