/*
 * Runs the engine logger against a sandbox folder and reads back its files and queues.
 * ZoEngineLogger is static, so its writer task and queues outlive a single world; the sandbox is
 * made without starting the log, and the tests start the writer themselves. To see a whole file, a
 * test queues its lines, cancels the token source and awaits Writer, which writes out what is
 * queued before it ends.
 */
using System.Runtime.InteropServices;

namespace Tarvo.Foundation.Tests;

public sealed class LoggerTests : IDisposable
{
    private readonly Sandbox _sandbox = new(startLog: false);

    private string LogFolder => Path.Join(_sandbox.DataFolder, "Logs");

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public async Task EveryWorldOfARunReachesTheOneFile()
    {
        // Queued before a writer was started, this line is absent from the file below.
        ZoEngineLogger.LogErrorEnqueue("too early");
        // The braces must reach the file as they are, not be filled in as a message template.
        await LogInAWorld("first {world}");
        // The second world's line bears the moved clock, 1000 ms later, but goes to the file named
        // after the first start.
        _sandbox.Clock.Advance(1000);
        await LogInAWorld("second");

        var file = Assert.Single(Directory.GetFiles(LogFolder));
        Assert.Equal($"2030-05-01-09-00-00-{Environment.ProcessId}.log", Path.GetFileName(file));
        Assert.Equal(["[Error][1903856400000] first {world}", "[Error][1903856401000] second"], File.ReadAllLines(file));
    }

    [Fact]
    public async Task ARunWithoutErrorsStillHasItsFile()
    {
        using var run = new CancellationTokenSource();
        ZoEngineLogger.StartLogThread(run);
        ZoEngineLogger.LogFileEnqueue("the game starts");
        await run.CancelAsync();
        await ZoEngineLogger.Writer;

        var file = Assert.Single(Directory.GetFiles(LogFolder));
        Assert.Equal(["[Log][1903856400000] the game starts"], File.ReadAllLines(file));
        Assert.Empty(ZoEngineLogger.LogErrors);
    }

    [Fact]
    public async Task TheRunsFileIsItsOwnersAloneFromItsFirstLine()
    {
        if (OperatingSystem.IsWindows())
            return;

        // As a process starts: nothing has kept the data folder yet, and others may read what it makes.
        var before = umask(0b000_010_010);
        try
        {
            using var run = new CancellationTokenSource();
            ZoEngineLogger.StartLogThread(run);
            ZoEngineLogger.LogFileEnqueue("the game starts");
            await run.CancelAsync();
            await ZoEngineLogger.Writer;
        }
        finally
        {
            // The mask belongs to the whole process, so it is put back even when the writer fails.
            umask(before);
        }

        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(LogFolder));
        Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(Assert.Single(Directory.GetFiles(LogFolder))));
    }

    [Fact]
    public async Task TheWriterGoesOnAfterAFailedWrite()
    {
        using var world = new CancellationTokenSource();
        // A file where the folder should be makes the write fail until it is deleted.
        File.WriteAllText(LogFolder, "in the way");
        ZoEngineLogger.StartLogThread(world);
        ZoEngineLogger.LogErrorEnqueue("lost");
        Wait.Until(() => ZoEngineLogger.LogInfos.Any(line => line.Contains("Cannot write the log file")));

        File.Delete(LogFolder);
        ZoEngineLogger.LogErrorEnqueue("kept");
        await world.CancelAsync();
        await ZoEngineLogger.Writer;

        // The sink may still have got the first line through on a retry of its own.
        Assert.Contains(Directory.GetFiles(LogFolder).SelectMany(File.ReadAllLines), line => line.EndsWith("] kept"));
    }

    [Fact]
    public async Task ALongRunKeepsItsNewestFilesAndThoseOfOtherRuns()
    {
        var earlier = Path.Join(Directory.CreateDirectory(LogFolder).FullName, "2030-04-30-09-00-00-1.log");
        File.WriteAllText(earlier, "");
        await LogInAWorld([.. Enumerable.Repeat(new string('x', 1024 * 1024), 35)]);
        // The 35 lines of 1 MiB overrun the number of files kept: 32 are left, the earlier run's
        // and 31 of this one.
        Assert.Equal(32, Directory.GetFiles(LogFolder).Length);
        Assert.True(File.Exists(earlier));
    }

    [Fact]
    public async Task NoQueueGrowsWithoutAReader()
    {
        await LogInAWorld();
        for (var i = 0; i < 3000; i++)
        {
            ZoEngineLogger.LogErrorEnqueue($"error {i}");
            ZoEngineLogger.LogEnqueue($"info {i}");
        }

        // With the writer ended, each queue drops old lines to stay at 1001 and still takes the
        // newest.
        Assert.All(
            [ZoEngineLogger.LogInfos, ZoEngineLogger.LogErrors, ZoEngineLogger.LogFileLines],
            queue => Assert.True(queue.Count == 1001 && queue.Last().EndsWith(" 2999")));
    }

    private static async Task LogInAWorld(params string[] errors)
    {
        using var world = new CancellationTokenSource();
        using var again = new CancellationTokenSource();
        ZoEngineLogger.StartLogThread(world);
        var writer = ZoEngineLogger.Writer;
        // A start while a writer runs keeps that writer, which still follows the first source: the
        // second is never cancelled, yet the wait below ends.
        ZoEngineLogger.StartLogThread(again);
        Assert.Same(writer, ZoEngineLogger.Writer);
        foreach (var error in errors)
            ZoEngineLogger.LogErrorEnqueue(error);
        await world.CancelAsync();
        await ZoEngineLogger.Writer;
    }

    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint umask(uint mask);
}
