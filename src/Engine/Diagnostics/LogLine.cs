/*
 * Holds one console message; of Log's methods, Exception alone attaches the exception itself.
 */
namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text, Exception? Exception = null);
