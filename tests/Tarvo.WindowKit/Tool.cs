/*
 * Starts child processes with both output streams redirected; Run builds on Start to collect a
 * tool's whole output, and Terminate uses Run to send a signal.
 */
using System.Diagnostics;

namespace Tarvo.WindowKit;

/// <summary>Runs the command-line tools that the window checks stand on.</summary>
internal static class Tool
{
    public static Process Start(
        string name, IEnumerable<string> arguments, Dictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(name, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The child inherits this process's environment; entries here override it, and a null
        // value removes the variable.
        foreach (var (variable, value) in environment ?? [])
            start.Environment[variable] = value;
        return Process.Start(start) ?? throw new InvalidOperationException($"{name} did not start.");
    }

    /// <summary>Answers what the tool wrote. It has failed when it ends with an error and says why.</summary>
    public static byte[] Run(
        string name, IEnumerable<string> arguments, Dictionary<string, string?>? environment = null)
    {
        using var tool = Start(name, arguments, environment);
        using var output = new MemoryStream();
        // Copied as raw bytes, since a window dump is binary and decoding it as text would corrupt
        // it.
        tool.StandardOutput.BaseStream.CopyTo(output);
        var complaint = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        // A non-zero exit with nothing on standard error still returns the output, so a window
        // search without a match can yield an empty answer and be retried.
        return tool.ExitCode != 0 && complaint.Length > 0
            ? throw new InvalidOperationException($"{name} failed: {complaint}")
            : output.ToArray();
    }

    /// <summary>
    /// Returns once the signal is sent, without waiting for the process to end; callers wait
    /// themselves.
    /// </summary>
    public static void Terminate(Process process)
    {
        if (!process.HasExited)
            Run("sh", ["-c", $"kill -TERM {process.Id}"]);
    }
}
