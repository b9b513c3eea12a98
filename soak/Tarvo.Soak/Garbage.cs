/*
 * Feeds a test server random messages over one connection and uses a second, already joined player
 * to measure whether the server still answers. Run draws the messages through Send, ticks the
 * server between them and takes the baselines of wealth and outside files that Check compares
 * against. Check returns its findings as text, which Run gathers into the Result. Send describes
 * the latest two messages in the static Last and Previous, so Run can still name them once a send
 * has thrown; being shared, they suit one run at a time.
 */
using MessagePack;

namespace Tarvo.Soak;

/// <summary>
/// Sends malformed and forged messages of every kind, half from a stranger who has not joined and half from a player
/// who has, while another player plays on: no stall, nothing minted, no file outside the data folder.
/// </summary>
internal static class Garbage
{
    private const int MessagesBetweenTicks = 25;
    /// <summary>
    /// With a tick per 25 messages, 5000 messages between checks span 200 ticks, besides those
    /// Check runs itself.
    /// </summary>
    private const int MessagesBetweenChecks = 5000;

    private static readonly ZoMessageType[] Kinds = Enum.GetValues<ZoMessageType>();

    /// <summary>Words that a forged field might carry to reach a file, a command or another player's things.</summary>
    private static readonly string[] Words =
        ["", "..", "../..", "/", "\\", "../../etc", "ann", "mallory", "wood", "/TarvoOperator", "%s%n", "\0", "Saves"];

    public static Result Run(int count)
    {
        // Seeding with the count makes a run repeatable: the same count draws the same messages,
        // provided the order of the random calls in Send stays as it is.
        var random = new Random(count);
        var faults = new List<string>();
        using var server = new TestServer(flatLand: false);
        var ann = server.Join("ann");
        // Both baselines are taken after the server has started and ann has joined, so the files
        // of the start and her belongings do not count as faults.
        var outside = FilesOutside(server.Sandbox);
        var wealth = Wealth(server);
        var mallory = server.Connect();

        for (var sent = 0; sent < count; sent++)
        {
            if (mallory.IsClosed)
            {
                // A connection that the server closed is no fault in itself; a new one takes its
                // place so that the sending goes on.
                mallory.Dispose();
                mallory = server.Connect();
            }

            // With a count of 10 this is reached at sent 5, so messages 6 to 10 follow the join.
            if (sent == count / 2)
            {
                mallory = server.Connect();
                mallory.Join("mallory");
                server.LoadChunks();
                // Measured again because whatever the join and the loaded chunks add to the
                // counted backpacks and money would otherwise be reported as minted.
                wealth = Wealth(server);
            }

            try
            {
                Send(mallory, random);
            }
            catch (TimeoutException)
            {
                faults.Add($"message {sent + 1} stalled its connection: {Last}, after {Previous}");
                mallory.Dispose();
            }
            if (sent % MessagesBetweenTicks == 0)
                server.Tick();
            // True at sent 4999, 9999 and so on, that is after 5000 and 10000 messages. The
            // baseline is not moved after a check, so a lasting gain is reported again at the next
            // one.
            if (sent % MessagesBetweenChecks == MessagesBetweenChecks - 1)
            {
                faults.AddRange(Check(server, ann, wealth, outside).Select(fault => $"after {sent + 1}: {fault}"));
                Console.WriteLine($"{sent + 1} messages, {faults.Count} faults, " +
                    $"{server.Host.ActorMgr.Actors.Count} actors, " +
                    $"{Process.GetCurrentProcess().WorkingSet64 >> 20} MB");
            }
        }

        // Covers the messages since the last periodic check, and is the only check in a run
        // shorter than 5000.
        faults.AddRange(Check(server, ann, wealth, outside));
        // Logged errors are printed for the reader and do not become faults.
        var errors = server.Errors.Distinct().ToList();
        Console.WriteLine($"{errors.Count} kinds of error line were logged, among them:");
        foreach (var line in errors.Take(15))
            Console.WriteLine("  " + (line.Contains("Exception", StringComparison.Ordinal) ? line : line.Split('\n')[0]));
        return new Result($"{count} messages over {Kinds.Length} kinds", faults);
    }

    /// <summary>The last message sent, for the report of a fault.</summary>
    private static string Last { get; set; } = "";

    /// <summary>The message before it, which may be the one that stopped the connection.</summary>
    private static string Previous { get; set; } = "";

    private static void Send(TestClient mallory, Random random)
    {
        var kind = Kinds[random.Next(Kinds.Length)];
        // Last is moved here and set again before the message goes out, so that a send that times
        // out is already described.
        Previous = Last;
        switch (random.Next(4))
        {
            case 0:
                // The length runs from 0 to 63, so empty data occurs too.
                var data = Bytes(random, random.Next(64));
                Last = $"{kind} with the bytes {Convert.ToHexString(data)}";
                mallory.SendData(kind, data);
                break;
            case 1:
                // Arrays and maps nest at depths 0 to 2; at depth 3 only plain values are drawn,
                // which ends the recursion.
                var forged = MessagePackSerializer.Serialize(Forged(random, depth: 0));
                Last = $"{kind} with the value {MessagePackSerializer.ConvertToJson(forged)}";
                mallory.SendData(kind, forged);
                break;
            case 2:
                var word = Word(random);
                Last = $"{kind} with no data and the callback \"{word}\"";
                mallory.SendData(kind, null, callbackId: word);
                break;
            default:
                // From 1 to 31 bytes, never empty, and sent without the kind drawn above.
                var body = Bytes(random, random.Next(1, 32));
                Last = $"the body {Convert.ToHexString(body)}";
                mallory.SendBody(body);
                break;
        }
    }

    /// <summary>A well-formed value of any shape, with the numbers and words that requests trip over.</summary>
    private static object? Forged(Random random, int depth) => random.Next(depth > 2 ? 5 : 7) switch
    {
        0 => null,
        1 => random.Next(3) switch { 0 => -1, 1 => int.MaxValue, _ => random.Next(-1000, 1000) },
        2 => random.Next(3) switch { 0 => float.NaN, 1 => float.MaxValue, _ => random.NextSingle() * 200 - 100 },
        3 => Word(random),
        4 => random.Next(2) == 0,
        5 => Enumerable.Range(0, random.Next(6)).Select(_ => Forged(random, depth + 1)).ToArray(),
        _ => Enumerable.Range(0, random.Next(6)).ToDictionary(i => (object)(random.Next(2) == 0 ? i : Word(random) + i),
            _ => Forged(random, depth + 1)),
    };

    private static string Word(Random random) => Words[random.Next(Words.Length)];

    private static byte[] Bytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>Whether the player still plays, nothing was minted and no file appeared outside the data folder.</summary>
    private static List<string> Check(TestServer server, TestClient ann, (float Items, long Money) wealth,
        HashSet<string> outside)
    {
        List<string> faults = [];
        // Cleared before asking, so that the counts below cannot be met by messages from before
        // this check.
        ann.Clear();
        ann.Send(TO_SERVER_ASK_CMD, new ToServerAskCmd { EntityUuid = ann.Colonist.uuid });
        server.Tick(ZoTime.FramesPerSecond);
        if (ann.Count(TO_CLIENT_DISPLAY_CMD) == 0 || ann.Count(TO_CLIENT_SYNC_DAY_TIME) == 0)
            faults.Add("the other player heard nothing back");

        var now = Wealth(server);
        // Only growth is a fault. Items are summed as floats, so a rise from 12 to 12.0005 passes
        // as rounding while 12 to 13 does not; money is whole and gets no tolerance.
        if (now.Items > wealth.Items + 0.001f || now.Money > wealth.Money)
            faults.Add($"minted: items {wealth.Items} to {now.Items}, money {wealth.Money} to {now.Money}");
        faults.AddRange(FilesOutside(server.Sandbox).Except(outside).Select(file => "a file outside: " + file));
        return faults;
    }

    /// <summary>
    /// Carried and stored items are added together, so moving a stack from a player into a crate
    /// leaves the total unchanged.
    /// </summary>
    private static (float Items, long Money) Wealth(TestServer server)
    {
        var world = server.World;
        var carried = world._entityMgr.Values().Sum(entity => Count(entity.GetBackpack()));
        var stored = world._placeItemMgr.Values().Sum(item =>
            Count(item.GetBackpack(new BackpackDesc { Index = BackpackDesc.InputIndex }))
            + Count(item.GetBackpack(new BackpackDesc { Index = BackpackDesc.OutputIndex })));
        // Balances are widened to long before they are added, so the total may pass int.MaxValue.
        var money = world._userMgr.Values().Sum(user => (long)user.Money)
            + world._entityMgr.Values().Sum(entity => (long)entity.Money);
        return (carried + stored, money);
    }

    private static float Count(ZoBackpack? backpack) => backpack?.IterStacks().Sum(stack => stack.ItemCount) ?? 0;

    /// <summary>The files beside the data folder, and in the working folder.</summary>
    private static HashSet<string> FilesOutside(Sandbox sandbox)
    {
        // The data folder lies under the sandbox root, so its paths are filtered out by their
        // prefix.
        var beside = Directory.EnumerateFileSystemEntries(sandbox.Root, "*", SearchOption.AllDirectories)
            .Where(path => !path.StartsWith(sandbox.DataFolder, StringComparison.Ordinal));
        // The working folder is listed at its top level only, unlike the sandbox, which is
        // searched in full depth.
        return [.. beside, .. Directory.EnumerateFileSystemEntries(Environment.CurrentDirectory)];
    }
}
