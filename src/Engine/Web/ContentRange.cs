using System.Net.Http.Headers;

namespace Engine;

/// <summary>The bytes that a partial reply says it holds, both ends included, and the length of the whole file.</summary>
public readonly record struct ContentRange(long First, long Last, long Total)
{
    /// <summary>False for a header that is malformed or leaves out a position or the total.</summary>
    public bool IsValid => First >= 0 && First <= Last && Last < Total;

    internal static ContentRange Parse(string header) =>
        ContentRangeHeaderValue.TryParse(header, out var range) && range.Unit.Equals("bytes", StringComparison.OrdinalIgnoreCase)
            ? new ContentRange(range.From ?? -1, range.To ?? -1, range.Length ?? -1)
            : new ContentRange(-1, -1, -1);
}
