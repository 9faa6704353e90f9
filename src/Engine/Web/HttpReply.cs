using System.Text;

namespace Engine;

/// <summary>What a server answered to an <see cref="HttpExchange"/>.</summary>
public sealed class HttpReply
{
    private readonly List<byte[]> fragments = [];

    internal HttpReply(HttpResponseMessage response)
    {
        Status = (int)response.StatusCode;
        Reason = response.ReasonPhrase ?? "";
        Headers = response.Headers.NonValidated
            .Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
    }

    public int Status { get; }

    /// <summary>The words after the status code, such as "Not Found".</summary>
    public string Reason { get; }

    public bool IsSuccess => Status is >= 200 and < 300;

    /// <summary>By name in any letter case. The values of a repeated header are joined by commas.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    /// <summary>Null when the reply has no Content-Range header.</summary>
    public ContentRange? Range => Headers.TryGetValue("Content-Range", out var header) ? ContentRange.Parse(header) : null;

    /// <summary>Empty until the exchange has finished, and for a body that was streamed.</summary>
    public byte[] Body { get; internal set; } = [];

    public string Text => Decode(Body);

    /// <summary>Whether the body has arrived to its last byte.</summary>
    public bool IsWhole { get; internal set; }

    /// <summary>Whether the header lists the value, in any letter case.</summary>
    public bool HeaderIncludes(string name, string value) =>
        Headers.TryGetValue(name, out var header)
        && header.Split(',', StringSplitOptions.TrimEntries).Contains(value, StringComparer.OrdinalIgnoreCase);

    /// <summary>The fragments of a streamed body that have arrived since the last call, in order.</summary>
    public byte[][] TakeFragments()
    {
        byte[][] taken = [.. fragments];
        fragments.Clear();
        return taken;
    }

    internal void AddFragment(byte[] fragment) => fragments.Add(fragment);

    internal static string Decode(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes);
}
