/*
 * Times a single action, and picks a median or other percentile from times already collected.
 */
using System.Diagnostics;

namespace Tarvo.Benchmarks;

/// <summary>Wall-clock times in milliseconds.</summary>
internal static class Timing
{
    public static double Of(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(this IEnumerable<double> times) => times.Percentile(50);

    public static double Percentile(this IEnumerable<double> times, int percent)
    {
        double[] sorted = [.. times.Order()];
        // Integer division rounds down: four times at 50 give 3 * 50 / 100 = 1, the lower middle
        // one. No times at all throws.
        return sorted[(sorted.Length - 1) * percent / 100];
    }
}
