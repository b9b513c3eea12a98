using System.Diagnostics;
using System.Globalization;
using Tarvo.TestKit;
using ZoServer.Simulation;

namespace Tarvo.TestHost;

/// <summary>Runs the test world of a data folder in a server process, on the real clock. Disposing kills it.</summary>
public sealed class ServerProcess : IDisposable
{
    internal const string Hanging = "hanging";

    private readonly Process _process;

    /// <param name="hangAt">The step before which every save of that server stops for good.</param>
    public ServerProcess(string dataFolder, SaveStep? hangAt = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { typeof(ServerProcess).Assembly.Location, dataFolder },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        if (hangAt is { } step)
            start.ArgumentList.Add(step.ToString());

        _process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        Port = int.Parse(ReadLine(), CultureInfo.InvariantCulture);
    }

    public int Port { get; }

    public void WaitUntilHanging()
    {
        if (ReadLine() is var line and not Hanging)
            throw new InvalidOperationException($"The server said: {line}");
    }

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
