using System.Globalization;

namespace Tarvo.Benchmarks;

/// <summary>What the system reports of a running process's memory, in megabytes.</summary>
internal static class ProcessMemory
{
    public static double Resident(int process) => Read(process, "VmRSS");

    /// <summary>The highest resident memory since the process started.</summary>
    public static double Peak(int process) => Read(process, "VmHWM");

    private static double Read(int process, string field) => double.Parse(
        File.ReadAllLines($"/proc/{process}/status")
            .Single(line => line.StartsWith(field + ":", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
}
