using System.Globalization;

namespace Tarvo.Benchmarks;

/// <summary>What the system reports of the processor time of a running process's threads.</summary>
internal static class ProcessThreads
{
    private const double TicksPerSecond = 100;

    /// <summary>The processor seconds spent so far by each name of thread of a process.</summary>
    public static Dictionary<string, double> Times(int process)
    {
        Dictionary<string, double> times = [];
        foreach (var task in Directory.GetDirectories($"/proc/{process}/task"))
        {
            try
            {
                var name = File.ReadAllText(Path.Combine(task, "comm")).Trim();
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                var ticks = double.Parse(fields[11], CultureInfo.InvariantCulture)
                    + double.Parse(fields[12], CultureInfo.InvariantCulture);
                times[name] = times.GetValueOrDefault(name) + ticks / TicksPerSecond;
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }

        return times;
    }

    /// <summary>The threads that ran between two readings, the busiest first, as one line.</summary>
    public static string Busiest(Dictionary<string, double> before, Dictionary<string, double> after) => string.Join(
        ", ", after.Select(thread => (thread.Key, Seconds: thread.Value - before.GetValueOrDefault(thread.Key)))
            .Where(thread => thread.Seconds > 0).OrderByDescending(thread => thread.Seconds)
            .Select(thread => FormattableString.Invariant($"{thread.Key} {thread.Seconds:0.00}")));
}
