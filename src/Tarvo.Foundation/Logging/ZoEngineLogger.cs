using System.Collections.Concurrent;
using System.Globalization;

namespace ZoBackend.ZoBridge;

/// <summary>The process-wide log. Any thread may write to it, and none ever waits for the disk.</summary>
public static class ZoEngineLogger
{
    private const int QueueLimit = 1000;

    public static readonly ConcurrentQueue<string> LogInfos = new();

    /// <summary>Recent errors, for the list on screen.</summary>
    public static readonly ConcurrentQueue<string> LogErrors = new();

    /// <summary>
    /// Recent lines that are no fault of this program: refused requests, and what other players' connections and
    /// requests caused. Logged, but not for the list on screen.
    /// </summary>
    public static readonly ConcurrentQueue<string> PeerErrors = new();

    /// <summary>Lines that wait for the log file.</summary>
    public static readonly ConcurrentQueue<string> LogFileLines = new();

    private static readonly SemaphoreSlim LogMessageSemaphore = new(0);

    /// <summary>Where this thread's error lines go instead, while it works on what another party asked for.</summary>
    [ThreadStatic]
    private static Action<string>? t_errorSink;
    private static readonly Lock WriterGate = new();
    private static volatile bool s_isLogStart;
    private static string? s_runFile;
    private static CancellationToken s_writerStop = new(canceled: true);

    /// <summary>Milliseconds between the last two passes of the client's router loop.</summary>
    public static long clgt { get; set; }

    /// <summary>Milliseconds between the last two passes of the server loop.</summary>
    public static long slgt { get; set; }

    /// <summary>Ends when the newest writer has been cancelled and has written what was queued.</summary>
    public static Task Writer { get; private set; } = Task.CompletedTask;

    public static void LogEnqueue(string mes) => Append(LogInfos, Line("Log", mes));

    /// <summary>An info line that the log file keeps as well, such as the start and the end of the run.</summary>
    public static void LogFileEnqueue(string mes)
    {
        var line = Line("Log", mes);
        Append(LogInfos, line);
        LogFile(line);
    }

    /// <summary>Records a recoverable fault. Before <see cref="StartLogThread"/> it is recorded nowhere.</summary>
    public static void LogErrorEnqueue(string msg)
    {
        if (t_errorSink is { } sink)
        {
            // The sink may log in its turn, and then as anybody else would.
            t_errorSink = null;
            try
            {
                sink(msg);
            }
            finally
            {
                t_errorSink = sink;
            }

            return;
        }

        Trim(LogInfos);
        if (!s_isLogStart)
            return;

        var line = Line("Error", msg);
        LogFile(line);
        Append(LogErrors, line);
    }

    /// <summary>Hands this thread's error lines to the sink until the scope is disposed.</summary>
    public static ErrorScope RedirectErrors(Action<string> sink)
    {
        var scope = new ErrorScope(t_errorSink);
        t_errorSink = sink;
        return scope;
    }

    /// <summary>
    /// Records a refused request, or a fault that another player's client caused; the player at this screen is not
    /// shown it.
    /// </summary>
    public static void LogPeerErrorEnqueue(string msg)
    {
        if (!s_isLogStart)
            return;

        var line = Line("Error", msg);
        LogFile(line);
        Append(PeerErrors, line);
    }

    public static void LogFile(string info)
    {
        if (!s_isLogStart)
            return;

        Append(LogFileLines, info);

        // A writer empties the queue each time it wakes, so one pending signal is enough.
        if (LogMessageSemaphore.CurrentCount == 0)
            LogMessageSemaphore.Release();
    }

    /// <summary>Sees every delivered message and deliberately keeps none: they hold tokens and passwords.</summary>
    public static void LogFile(ZoMessage message)
    {
    }

    /// <summary>Shortens "server-" and a GUID to "server-" and the GUID's last group.</summary>
    public static string SimplifyActorId(string aId) =>
        aId.Split('-') is [var first, .., var last] ? $"{first}-{last}" : aId;

    /// <summary>Starts writing errors to this run's file until cancelled, unless a writer is at work already.</summary>
    /// <param name="console">Also print the lines that hold "ERROR".</param>
    public static void StartLogThread(CancellationTokenSource cts, bool console = false)
    {
        // The log may be the first file of the data folder, and holds what other players did.
        PrivateDataFolder.MaskOthers();
        lock (WriterGate)
        {
            s_isLogStart = true;
            if (!s_writerStop.IsCancellationRequested)
                return;

            var file = s_runFile ??= NameRunFile();
            var stop = s_writerStop = cts.Token;
            var previous = Writer;
            Writer = Task.Run(async () =>
            {
                // However the last writer ended, this one still writes.
                await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                await WriteUntilAsync(file, console, stop);
            });
        }
    }

    /// <summary>Goes back to the state of a new process; the writer must have ended.</summary>
    internal static void Reset()
    {
        s_isLogStart = false;
        s_runFile = null;
        LogInfos.Clear();
        LogErrors.Clear();
        PeerErrors.Clear();
        LogFileLines.Clear();
    }

    private static async Task WriteUntilAsync(string path, bool console, CancellationToken stop)
    {
        using var file = new RollingLogFile(path);
        bool stopping;
        do
        {
            await ((Task)LogMessageSemaphore.WaitAsync(stop)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            stopping = stop.IsCancellationRequested;
            while (LogFileLines.TryDequeue(out var line))
            {
                file.Write(line);
                if (console && line.Contains("ERROR", StringComparison.Ordinal))
                    await Console.Out.WriteLineAsync(line);
            }
        }
        while (!stopping);
    }

    private static string NameRunFile()
    {
        var started = ZoTools.Now.ToString("yyyy-MM-dd-HH-mm-ss-", CultureInfo.InvariantCulture);
        return Path.Join(AssetsLoader.PersistencePath, "Logs", $"{started}{Environment.ProcessId}.log");
    }

    private static string Line(string level, string message) =>
        FormattableString.Invariant($"[{level}][{ZoTools.UtcMilliseconds():D8}] {message}");

    private static void Append(ConcurrentQueue<string> queue, string line)
    {
        Trim(queue);
        queue.Enqueue(line);
    }

    private static void Trim(ConcurrentQueue<string> queue)
    {
        while (queue.Count > QueueLimit)
            queue.TryDequeue(out _);
    }

    /// <summary>Gives the thread back the sink it had before.</summary>
    public readonly struct ErrorScope(Action<string>? previous) : IDisposable
    {
        public void Dispose() => t_errorSink = previous;
    }
}
