namespace Orvel;

/// <summary>
/// JSON text to and from a tree of <see cref="System.Collections.Hashtable"/>, <see cref="System.Collections.ArrayList"/>,
/// text, double, bool and null.
/// </summary>
public static partial class JSON
{
    /// <summary>The deepest nesting that is read or written. The limit keeps hostile text and cycles off the stack.</summary>
    public const int MaxDepth = 512;

    private const int BUILDER_CAPACITY = 2048;

    /// <summary>
    /// The first value of the text, or null when it is malformed. The reader is lenient: commas are optional, unknown
    /// escapes are dropped, and a member that breaks off leaves a null in its place.
    /// </summary>
    /// <exception cref="FormatException">A run of number characters is no number.</exception>
    public static object? Parse(string? json) => json is null ? null : new Reader(json).Read();

    /// <summary>The value as JSON text, or null, with the reason logged, when something in it cannot be written.</summary>
    public static string? Stringify(object? json) => new Writer().Write(json);

    /// <summary>Ready-made JSON text, which the writer copies unchanged.</summary>
    public sealed class Fragment(string? json)
    {
        public string? JsonString { get; } = json;
    }

    private enum Token
    {
        None,
        CurlyOpen,
        CurlyClose,
        SquaredOpen,
        SquaredClose,
        Colon,
        Comma,
        String,
        Number,
        True,
        False,
        Null,
    }
}
