using System.Diagnostics;
using System.Globalization;
using Tarvo.TestKit;
using ZoServer.Simulation;

namespace Tarvo.TestHost;

/// <summary>Runs the test world of a data folder in a server process, on the real clock. Disposing kills it.</summary>
public sealed class ServerProcess : IDisposable
{
    internal const string Hanging = "hanging";
    internal const string NoStep = "-";

    private readonly Process _process;

    /// <param name="hangAt">The step before which every save of that server stops for good.</param>
    /// <param name="autoSaveSeconds">The gap between auto-saves, instead of the world's own.</param>
    public ServerProcess(string dataFolder, SaveStep? hangAt = null, int? autoSaveSeconds = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { typeof(ServerProcess).Assembly.Location, dataFolder },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(hangAt?.ToString() ?? NoStep);
        if (autoSaveSeconds is { } gap)
            start.ArgumentList.Add(gap.ToString(CultureInfo.InvariantCulture));

        _process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        Port = int.Parse(ReadLine(), CultureInfo.InvariantCulture);
    }

    public int Port { get; }

    public void WaitUntilHanging()
    {
        if (ReadLine() is var line and not Hanging)
            throw new InvalidOperationException($"The server said: {line}");
    }

    /// <summary>Ends the server at once, as a crash or a power cut would.</summary>
    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private string ReadLine() =>
        _process.StandardOutput.ReadLineAsync().WaitAsync(Wait.Patience).GetAwaiter().GetResult()
        ?? throw new InvalidOperationException("The server has ended.");
}
