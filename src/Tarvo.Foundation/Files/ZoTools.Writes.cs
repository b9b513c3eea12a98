namespace ZoCore.Utils;

// Whole-file writes, and the registry of those that run in the background, keyed by the path as it was given.
public static partial class ZoTools
{
    private static readonly Lock WritesGate = new();
    private static readonly Dictionary<string, (Task Job, DateTime StartTime)> RunningWrites = [];
    private static readonly Dictionary<string, bool> WriteResults = [];

    /// <summary>Replaces a file in one step: a crash or a full disk leaves the old content whole.</summary>
    /// <param name="flushToDisk">Also outlast a power cut, at the price of waiting for the disk.</param>
    public static void WriteFileAtomic(string path, ReadOnlySpan<byte> bytes, bool flushToDisk = false)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? path);
        var temporary = Path.Join(folder.FullName, $"{Guid.NewGuid():N}.tmp");
        try
        {
            using (var file = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                RandomAccess.Write(file, bytes, 0);
                if (flushToDisk)
                    RandomAccess.FlushToDisk(file);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Writes on a pool thread, after earlier writes to the same path. A failure is logged and recorded.</summary>
    public static Task WriteBytesAsync(string filePath, byte[] data)
    {
        lock (WritesGate)
        {
            var job = WaitForWriteTaskAsync(filePath).ContinueWith(_ => RunWrite(filePath, data), TaskScheduler.Default);
            RunningWrites[filePath] = (job, Clock.GetUtcNow().UtcDateTime);
            return job;
        }
    }

    /// <summary>The content of a file; none, with a log line, when it cannot be read.</summary>
    public static async Task<byte[]?> ReadBytesAsync(string filePath)
    {
        try
        {
            if (File.Exists(filePath))
                return await File.ReadAllBytesAsync(filePath).ConfigureAwait(false);

            ZoEngineLogger.LogErrorEnqueue($"文件不存在: {filePath}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ZoEngineLogger.LogErrorEnqueue($"读取文件失败: {error.Message}");
        }

        return null;
    }

    public static bool IsWriteTaskCompleted(string filePath) => WaitForWriteTaskAsync(filePath).IsCompleted;

    /// <summary>False while a write runs and after one that failed; true for a path never written.</summary>
    public static bool IsWriteTaskSuccessful(string filePath)
    {
        lock (WritesGate)
            return !RunningWrites.ContainsKey(filePath) && WriteResults.GetValueOrDefault(filePath, true);
    }

    public static Dictionary<string, TaskStatus> GetAllWriteTasks() =>
        GetWriteTaskInfo().ToDictionary(write => write.Key, write => write.Value.Status);

    public static Dictionary<string, (TaskStatus Status, DateTime StartTime)> GetWriteTaskInfo()
    {
        lock (WritesGate)
            return RunningWrites.ToDictionary(write => write.Key, write => (write.Value.Job.Status, write.Value.StartTime));
    }

    /// <summary>The recorded results, and false for a running write that has none yet.</summary>
    public static Dictionary<string, bool> GetAllWriteTaskSuccessStatus()
    {
        lock (WritesGate)
            return RunningWrites.Keys.Union(WriteResults.Keys).ToDictionary(path => path, WriteResults.GetValueOrDefault);
    }

    public static List<string> GetFailedWriteTasks() => PathsWithResult(false);

    public static List<string> GetSuccessfulWriteTasks() => PathsWithResult(true);

    public static Task WaitForWriteTaskAsync(string filePath)
    {
        lock (WritesGate)
            return RunningWrites.TryGetValue(filePath, out var write) ? write.Job : Task.CompletedTask;
    }

    /// <summary>Ends when the writes that are running now have ended.</summary>
    public static Task WaitForAllWriteTasksAsync()
    {
        lock (WritesGate)
            return Task.WhenAll(RunningWrites.Values.Select(write => write.Job).ToArray());
    }

    public static void CleanupCompletedTasks()
    {
        lock (WritesGate)
        {
            foreach (var path in RunningWrites.Keys.Where(IsWriteTaskCompleted).ToArray())
                RunningWrites.Remove(path);
        }
    }

    public static void ClearAllWriteTaskRecords()
    {
        lock (WritesGate)
        {
            RunningWrites.Clear();
            WriteResults.Clear();
        }
    }

    /// <summary>Calls one of the callbacks, on a pool thread, once no write is left or the time is up.</summary>
    public static Task StartWaitForAllWriteTasksWithCallbacks(Action? onSuccess, Action? onFail, int timeoutSeconds = 30) =>
        Task.Run(async () => (await AllWritesSucceedWithinAsync(timeoutSeconds) ? onSuccess : onFail)?.Invoke());

    private static async Task<bool> AllWritesSucceedWithinAsync(int timeoutSeconds)
    {
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            while (WaitForAllWriteTasksAsync() is { IsCompleted: false } writes)
                await writes.WaitAsync(timeout.Token);
            return GetFailedWriteTasks().Count == 0;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (ArgumentOutOfRangeException error)
        {
            ZoEngineLogger.LogErrorEnqueue($"等待写入任务时发生异常: {error.Message}");
            return false;
        }
    }

    private static void RunWrite(string filePath, byte[] data)
    {
        var succeeded = true;
        try
        {
            WriteFileAtomic(filePath, data);
        }
        catch (Exception error)
        {
            succeeded = false;
            ZoEngineLogger.LogErrorEnqueue($"写入文件失败: {filePath}, 错误: {error.Message}");
        }

        lock (WritesGate)
        {
            WriteResults[filePath] = succeeded;
            if (RunningWrites.TryGetValue(filePath, out var newest) && newest.Job.Id == Task.CurrentId)
                RunningWrites.Remove(filePath);
        }
    }

    private static List<string> PathsWithResult(bool succeeded)
    {
        lock (WritesGate)
            return [.. WriteResults.Where(write => write.Value == succeeded).Select(write => write.Key)];
    }
}
