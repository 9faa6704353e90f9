using System.Collections;
using System.Globalization;
using Orvel.Collections;

namespace Orvel;

/// <summary>The framework log: writes to the engine console and remembers the newest 255 lines. Safe on any thread.</summary>
public static class HDebug
{
    private static readonly CircularBuffer _buffer = new(256);
    private static readonly FormatProvider _provider = new();

    /// <summary>A message without arguments is taken as it stands, braces included.</summary>
    public static string Format(object message, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(message);
        var text = Invariant.Text(message);
        return args.Length == 0 ? text : string.Format(_provider, text, args);
    }

    public static void Log(object message, params object?[] args) => Write(Engine.Log.Info, " I:", Format(message, args));

    public static void LogWarning(object message, params object?[] args) =>
        Write(Engine.Log.Warning, " W:", Format(message, args));

    public static void LogError(object message, params object?[] args) => Write(Engine.Log.Error, " E:", Format(message, args));

    public static void LogIf(bool condition, object message, params object?[] args)
    {
        if (condition) Log(message, args);
    }

    /// <summary>Stores the remembered lines, oldest first, under the key "log".</summary>
    public static void Dump(IDictionary table)
    {
        ArrayList lines;
        lock (_buffer) lines = new ArrayList(_buffer.ToArray());
        table["log"] = lines;
    }

    private static void Write(Action<string> console, string marker, string text)
    {
        try
        {
            console(text);
        }
        catch (Exception)
        {
            // A broken console must not break the code that logs; the ring still gets the line.
        }
        lock (_buffer) _buffer.Push(Clock.UtcNow.ToString(CultureInfo.CurrentCulture) + marker + text);
    }

    private sealed class FormatProvider : IFormatProvider, ICustomFormatter
    {
        public object GetFormat(Type? formatType) => this;

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
        {
            null => "null",
            ICollection when JSON.Stringify(arg) is { } json => json,
            _ => Invariant.Text(arg),
        };
    }
}
