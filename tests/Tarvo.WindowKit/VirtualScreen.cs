using System.Diagnostics;
using Tarvo.Engine;

namespace Tarvo.WindowKit;

/// <summary>An X server of its own, on which programs can be started, driven and photographed.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    public VirtualScreen(int width = 1920, int height = 1080)
    {
        // The server picks a free display and writes its number once it takes clients.
        server = Tool.Start(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"]);
        server.BeginErrorReadLine();
        Display = ":" + (server.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Display { get; }

    /// <summary>Starts a .NET program and waits for its window.</summary>
    public DrivenWindow Launch(
        string assemblyPath, string title, Dictionary<string, string?>? environment = null, params string[] arguments)
    {
        var variables = new Dictionary<string, string?>(environment ?? [])
        {
            ["DISPLAY"] = Display,
            ["WAYLAND_DISPLAY"] = null,
        };
        var program = new RunningProgram(assemblyPath, variables, arguments);
        try
        {
            return new DrivenWindow(this, program, title);
        }
        catch
        {
            program.Dispose();
            throw;
        }
    }

    /// <summary>The whole screen, whatever windows are on it.</summary>
    public Picture Screenshot() => WindowDump.Read(Run("xwd", "-silent", "-root"));

    /// <summary>Ends the X server under the programs on it, as when a desktop session ends.</summary>
    public void Stop()
    {
        // Asked to end rather than killed, so that it removes its socket and lock file.
        Tool.Terminate(server);
        server.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        server.Dispose();
    }

    internal byte[] Run(string tool, params IEnumerable<object> arguments) =>
        Tool.Run(tool, arguments.Select(argument => $"{argument}"), new() { ["DISPLAY"] = Display });
}
