/*
 * Writes lines through a Serilog file sink that is opened on the first Write. Serilog reports
 * failures to OnLoggingFailed, which only sets a flag; Write then disposes the logger, and the
 * next Write opens a new one.
 */
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace ZoBackend.ZoBridge;

/// <summary>The log files of one run. A line that cannot be written is lost, and the next one tries afresh.</summary>
internal sealed class RollingLogFile(string path) : ILoggingFailureListener, IDisposable
{
    private const int BytesPerFile = 1024 * 1024;
    /// <summary>
    /// With the size limit above, a run keeps at most about 31 MiB; older files are deleted.
    /// </summary>
    private const int FilesPerRun = 31;

    private Logger? _sink;
    private bool _failed;

    public void Write(string line)
    {
        _sink ??= Open();
        // The l format prints the string without quotes.
        _sink.Information("{Line:l}", line);
        if (_failed)
            Dispose();
    }

    public void OnLoggingFailed(
        object sender, LoggingFailureKind kind, string message, IReadOnlyCollection<LogEvent>? events, Exception? exception)
    {
        _failed = true;
        // LogEnqueue only fills an in-memory queue, so reporting a failure does not queue another
        // line for this file.
        ZoEngineLogger.LogEnqueue($"Cannot write the log file: {exception?.Message ?? message}");
    }

    public void Dispose()
    {
        try
        {
            _sink?.Dispose();
        }
        catch (IOException error)
        {
            ZoEngineLogger.LogEnqueue($"Cannot close the log file: {error.Message}");
        }

        (_sink, _failed) = (null, false);
    }

    private Logger Open() => new LoggerConfiguration()
        .WriteTo.Fallible(
            sinks => sinks.File(
                path,
                outputTemplate: "{Message:l}{NewLine}",
                fileSizeLimitBytes: BytesPerFile,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesPerRun),
            this)
        .CreateLogger();
}
