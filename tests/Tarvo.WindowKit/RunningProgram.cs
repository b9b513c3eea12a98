using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tarvo.WindowKit;

/// <summary>A .NET program in a process of its own, with all it has written so far.</summary>
public sealed class RunningProgram : IDisposable
{
    /// <summary>Generous, because it only runs out when something is broken; a busy machine is just slow.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();

    /// <summary>A null value takes the variable out of the program's environment.</summary>
    public RunningProgram(string assemblyPath, Dictionary<string, string?> environment, params string[] arguments)
    {
        process = Tool.Start("dotnet", [assemblyPath, .. arguments], environment);
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The process id, under which the system keeps its threads and memory.</summary>
    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>The standard output and the standard error together.</summary>
    public IReadOnlyList<string> Lines => [.. lines];

    /// <summary>Throws, with the program's output, if the program ends first or the wait is in vain.</summary>
    public void WaitUntil(string what, Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(PollInterval))
        {
            var hasEnded = process.HasExited;
            if (hasEnded)
                process.WaitForExit();
            if (condition())
                return;
            if (hasEnded || waited.Elapsed > Patience)
                throw new TimeoutException(
                    $"Waited in vain for {what}. The program wrote:\n{string.Join('\n', lines)}");
        }
    }

    public void WaitForLine(string line) => WaitUntil($"'{line}'", () => lines.Contains(line));

    /// <summary>Answers the exit code.</summary>
    public int WaitForExit()
    {
        WaitUntil("the program to end", () => process.HasExited);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Sends SIGTERM.</summary>
    public void Terminate() => Tool.Terminate(process);

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs received)
    {
        if (received.Data is { } line)
            lines.Enqueue(line);
    }
}
