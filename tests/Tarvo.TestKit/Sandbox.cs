using ZoBackend.ZoBridge;
using ZoBridge;
using ZoCore.Numerics;
using ZoCore.Utils;

namespace Tarvo.TestKit;

/// <summary>Gives one test the process-wide state to itself: data folder, log, clock, settings and dice.</summary>
public sealed class Sandbox : IDisposable
{
    private static readonly DateTimeOffset Morning = new(2030, 5, 1, 9, 0, 0, TimeSpan.Zero);

    private readonly string _resourceRoot = AssetsLoader.ResourceRoot;
    private readonly CancellationTokenSource _logWriter = new();
    private readonly bool _startedWriter;

    public Sandbox(int seed = 1, bool startLog = true)
    {
        DataFolder = Directory.CreateDirectory(Path.Join(Root, "data")).FullName;
        AssetsLoader.PersistencePath = DataFolder;
        AppSettings.Current = new AppSettings();
        ZoTools.Clock = Clock;
        ZoRandom.Reseed(seed);
        ZoEngineLogger.Reset();
        if (!startLog)
            return;

        // A sandbox opened inside another one finds that one's writer at work, and must not wait for it to end.
        var writer = ZoEngineLogger.Writer;
        ZoEngineLogger.StartLogThread(_logWriter);
        _startedWriter = ZoEngineLogger.Writer != writer;
    }

    /// <summary>A folder of the test's own around the data folder, where a path that escapes would land.</summary>
    public string Root { get; } = Directory.CreateTempSubdirectory("tarvo-").FullName;

    public string DataFolder { get; }

    public ManualClock Clock { get; } = new(Morning);

    /// <summary>The error lines logged so far, without their prefix.</summary>
    public IReadOnlyList<string> Errors => Messages(ZoEngineLogger.LogErrors);

    /// <summary>The error lines about other players' connections and requests, which no screen shows.</summary>
    public IReadOnlyList<string> PeerErrors => Messages(ZoEngineLogger.PeerErrors);

    public void ClearErrors()
    {
        ZoEngineLogger.LogErrors.Clear();
        ZoEngineLogger.PeerErrors.Clear();
    }

    /// <summary>Replaces the built-in resources with these files, each a path and its text.</summary>
    public void UseResources(params (string Path, string Text)[] files)
    {
        AssetsLoader.ResourceRoot = Path.Join(Root, "resources");
        foreach (var (path, text) in files)
            ZoTools.WriteFileAtomic(Path.Join(AssetsLoader.ResourceRoot, path), System.Text.Encoding.UTF8.GetBytes(text));
    }

    public void Dispose()
    {
        ZoTools.WaitForAllWriteTasksAsync().Wait();
        ZoTools.ClearAllWriteTaskRecords();
        _logWriter.Cancel();
        if (_startedWriter)
            ZoEngineLogger.Writer.Wait(Wait.Patience);
        ZoTools.Clock = TimeProvider.System;
        AssetsLoader.ResourceRoot = _resourceRoot;

        // The data folder stays pointed here, so that a straggler can never reach a player's real saves.
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }

    private static string[] Messages(IEnumerable<string> lines) =>
        [.. lines.Select(line => line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..])];
}
