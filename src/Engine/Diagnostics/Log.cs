namespace Engine;

/// <summary>The engine console. The host decides where the lines go. Safe to call from any thread.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogLine>? Written;

    public static void Info(string text) => Written?.Invoke(new LogLine(LogLevel.Info, text));

    public static void Warning(string text) => Written?.Invoke(new LogLine(LogLevel.Warning, text));

    public static void Error(string text) => Written?.Invoke(new LogLine(LogLevel.Error, text));

    /// <summary>Reports an exception that nothing expected, with its stack. Any such line fails a test.</summary>
    public static void Exception(Exception exception) =>
        Written?.Invoke(new LogLine(LogLevel.Error, exception.ToString(), exception));
}
