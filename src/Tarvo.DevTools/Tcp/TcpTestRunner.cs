/*
 * Runs the TCP framing test without a debugger or window and turns its log into an exit code. Run
 * lets the test connect, sleeps while its loops exchange frames, stops them, and only then copies
 * the queue and judges the copy with InOrder.
 */
using test.TcpTest;

namespace Tarvo.DevTools;

/// <summary>Runs the framing test for a second on a thread of its own, then stops it and prints what it noted.</summary>
public static class TcpTestRunner
{
    private const int RunMilliseconds = 1000;

    public static int Run(TextWriter output)
    {
        var isRunning = true;
        using var test = new TcpTest();
        var thread = new Thread(() => test.Run(() => Volatile.Read(ref isRunning))) { Name = "TcpTest" };
        thread.Start();
        // Join waits only for the connection to be set up, because the test's Run starts its loops
        // and returns; the sleep is the measured time.
        thread.Join();
        Thread.Sleep(RunMilliseconds);
        Volatile.Write(ref isRunning, false);
        test.Dispose();

        var lines = test.printMsgQueue.ToArray();
        foreach (var line in lines)
            output.WriteLine(line);
        var received = lines.Count(line => line.Contains("Client Recv", StringComparison.Ordinal));
        output.WriteLine($"{received} frames received after the first, in order: {InOrder(lines)}");
        // InOrder holds for an empty list too, so the count must be checked as well.
        return received > 0 && InOrder(lines) ? 0 : 1;
    }

    private static bool InOrder(string[] lines)
    {
        // Frame 0 only starts the clock and is not logged, so the numbers must read 1, 2, 3 and so
        // on; a gap or repeat fails.
        var numbers = lines.Where(line => line.Contains("Client Recv", StringComparison.Ordinal))
            .Select(line => int.Parse(line[(line.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture))
            .ToList();
        return numbers.SequenceEqual(Enumerable.Range(1, numbers.Count));
    }
}
