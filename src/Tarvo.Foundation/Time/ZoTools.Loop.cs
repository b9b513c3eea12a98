using System.Diagnostics;

namespace ZoCore.Utils;

// Waiting. It takes real time whatever the clock is, so a test calls the loop's body and not the loop.
public static partial class ZoTools
{
    // A sleep may overrun a little, so the last stretch of a wait is spun.
    private const double SpinMillis = 0.5;

    private static readonly Stopwatch Watch = Stopwatch.StartNew();

    /// <summary>Runs an update at a fixed rate, start to start; an overrun is not made up for.</summary>
    /// <param name="updateFunc">Gets the milliseconds since its last start.</param>
    /// <param name="afterUpdate">Gets the milliseconds that the update took.</param>
    public static void Loop(Func<bool> condition, Action<int> updateFunc, float gapMillis, Action<long>? afterUpdate = null)
    {
        var gap = (long)(gapMillis * (double)Stopwatch.Frequency / 1000);
        var previousStart = 0L;
        while (condition())
        {
            var start = Watch.ElapsedTicks;
            updateFunc((int)ToMillis(start - previousStart));
            afterUpdate?.Invoke((long)ToMillis(Watch.ElapsedTicks - start));
            WaitUntilTick(start + gap);
            previousStart = start;
        }
    }

    /// <summary>Returns as soon as the stopwatch has passed the tick.</summary>
    public static void WaitUntilTick(long untilTick, Stopwatch? stopwatch = null)
    {
        stopwatch ??= Watch;
        while (ToMillis(untilTick - stopwatch.ElapsedTicks) is >= 0 and var remaining)
        {
            if (remaining >= SpinMillis + 1)
                Thread.Sleep((int)(remaining - SpinMillis));
            else
                Thread.SpinWait(100);
        }
    }

    public static Task AsyncDelay(int ms) => Task.Delay(Math.Max(ms, 0));

    /// <summary>Waits for an action on the pool for at most the time-out (-1: no limit); its errors are not passed on.</summary>
    public static async Task RunWithTimeout(Action action, int timeout)
    {
        using var finished = new CancellationTokenSource();
        var limit = Task.Delay(timeout, finished.Token);
        await Task.WhenAny(Task.Run(action), limit).ConfigureAwait(false);
        await finished.CancelAsync().ConfigureAwait(false);
    }

    private static double ToMillis(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
