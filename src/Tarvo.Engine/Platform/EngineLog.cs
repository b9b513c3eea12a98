namespace Tarvo.Engine;

public enum EngineLogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's console: notes for developers, apart from the game's own log. Safe on any thread.</summary>
public static class EngineLog
{
    /// <summary>Hears every line. The desktop window prints warnings and errors; tests collect them.</summary>
    public static event Action<EngineLogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(EngineLogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(EngineLogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(EngineLogLevel.Error, message);

    public static void Error(Exception exception) => Error(exception.ToString());
}
