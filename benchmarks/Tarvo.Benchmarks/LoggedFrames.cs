using System.Globalization;

namespace Tarvo.Benchmarks;

/// <summary>The times of the frames that the program has written so far, a line each, in milliseconds.</summary>
internal static class LoggedFrames
{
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
