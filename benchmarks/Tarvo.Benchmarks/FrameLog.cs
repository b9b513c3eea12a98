using System.Globalization;

namespace Tarvo.Benchmarks;

/// <summary>The file in which the program writes how long each of its frames took, one time in milliseconds a line.</summary>
internal static class FrameLog
{
    /// <summary>What the program reads to find the file.</summary>
    public const string Variable = "TARVO_FRAME_LOG";

    /// <summary>Where a measure keeps it: beside the run's data folder, which is deleted with it.</summary>
    public static string In(string dataHome) => Path.Combine(dataHome, "frames.txt");

    /// <summary>The times written so far; the program may still be writing.</summary>
    public static List<double> Read(string path)
    {
        using var reader = new StreamReader(new FileStream(
            path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        List<double> times = [];
        while (reader.ReadLine() is { } line)
        {
            if (double.TryParse(line, CultureInfo.InvariantCulture, out var time))
                times.Add(time);
        }

        return times;
    }
}
