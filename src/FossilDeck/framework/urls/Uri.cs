/*
 * Cuts a URL at its separators into an array with one slot per Component, and joins it again on
 * demand. Parse clears the slots and fills them from left to right, leaving login, host and port
 * to ParseAuthority. The properties read them through GetComponent, which puts a default in place
 * of a missing or empty text. ToString builds from those properties, not from the Original slot,
 * so a change made with SetComponent shows in it.
 */
namespace Orvel;

/// <summary>A URL split into its components. Nothing is unescaped or normalised, so it prints back as it was written.</summary>
public sealed class Uri
{
    public enum Component
    {
        Original,
        Protocol,
        User,
        Password,
        Host,
        Port,
        Path,
        Query,
        /// <summary>
        /// Gives the array its length and ends the loop in Print, so it must stay last.
        /// </summary>
        Count,
    }

    private const string Mask = "***";

    private readonly string?[] _components = new string?[(int)Component.Count];

    public Uri() { }

    public Uri(string url) => Parse(url);

    public string Protocol => GetComponent(Component.Protocol, "");

    public string Scheme => Protocol;

    public string User => GetComponent(Component.User, "");

    public string Password => GetComponent(Component.Password, "");

    public string Host => GetComponent(Component.Host, "");

    public int Port => Invariant.TryInteger(GetComponent(Component.Port, ""), out int port) ? port : GetDefaultPort();

    public string Path => GetComponent(Component.Path, "/");

    public string Query => GetComponent(Component.Query, "");

    /// <summary>
    /// A port equal to the protocol's default is left out: https with 443 gives the bare host, with
    /// 8443 "host:8443".
    /// </summary>
    public string HostAndPort => Port == GetDefaultPort() ? Host : $"{Host}:{Invariant.Text(Port)}";

    public string PathAndQuery => Query == "" ? Path : $"{Path}?{Query}";

    public string GetComponent(Component c, string def) => _components[(int)c] is { Length: > 0 } text ? text : def;

    public void SetComponent(Component c, string? value) => _components[(int)c] = value;

    public int GetDefaultPort() => Protocol switch
    {
        "http" or "ws" => 80,
        "https" or "wss" => 443,
        "ssh" => 22,
        "ftp" => 21,
        _ => 0,
    };

    /// <summary>False, with an error logged, for a bad protocol or port; the components read until then are kept.</summary>
    public bool Parse(string url)
    {
        Array.Clear(_components);
        SetComponent(Component.Original, url);

        var colon = url.IndexOf(':');
        if (colon <= 0) return Fail("failed to parse protocol " + url);
        SetComponent(Component.Protocol, url[..colon]);
        var rest = url[colon..];
        if (!rest.StartsWith("://", StringComparison.Ordinal)) return Fail("failed to parse protocol " + rest);

        rest = rest[3..];
        // Whichever comes first ends the authority, so a query may follow the host directly:
        // "h?x=1" gives host "h", an empty path that reads as "/", and query "x=1".
        var end = rest.AsSpan().IndexOfAny('/', '?');
        if (end < 0) return ParseAuthority(rest, "");
        if (!ParseAuthority(rest[..end], rest[(end + 1)..])) return false;

        var (path, query) = Split(rest[end..], '?');
        SetComponent(Component.Path, path);
        SetComponent(Component.Query, query);
        return true;
    }

    public override string ToString()
    {
        var login = User == "" ? "" : Password == "" ? $"{User}@" : $"{User}:{Password}@";
        return $"{Protocol}://{login}{HostAndPort}{PathAndQuery}";
    }

    /// <summary>Logs every component, with the password masked wherever it stands.</summary>
    public void Print()
    {
        for (var c = Component.Original; c < Component.Count; c++)
        {
            var text = _components[(int)c];
            if (Password != "" && c == Component.Password) text = Mask;
            if (Password != "" && c == Component.Original) text = text?.Replace($":{Password}@", $":{Mask}@");
            HDebug.Log("Component {0}:{1}", c, text);
        }
    }

    private bool ParseAuthority(string authority, string following)
    {
        if (Split(authority, '@') is (var login, { } server))
        {
            // Only the first colon splits, so a password may hold more of them; a login without
            // one leaves the password null.
            var (user, password) = Split(login, ':');
            SetComponent(Component.User, user);
            SetComponent(Component.Password, password);
            authority = server;
        }

        // A host written in brackets, as an IPv6 address is, holds colons of its own. It keeps its brackets, so that it
        // prints back as it was written.
        var hostEnd = authority.StartsWith('[') ? authority.IndexOf(']') + 1 : 0;
        // For "[::1]:8080" the search starts at 5, just past the bracket, and finds the port's
        // colon there.
        var (host, portText) = authority.IndexOf(':', hostEnd) is >= 0 and var colon
            ? (authority[..colon], authority[(colon + 1)..])
            : (authority, null);
        SetComponent(Component.Host, host);
        if (portText is null) return true;
        // The host is stored by now, but path and query stay unset because Parse stops here. The
        // following text only goes into the message.
        if (!Invariant.TryInteger(portText, out int port)) return Fail("failed to parse port " + following);
        SetComponent(Component.Port, Invariant.Text(port));
        return true;
    }

    private static (string Before, string? After) Split(string text, char separator) =>
        text.IndexOf(separator) is >= 0 and var at ? (text[..at], text[(at + 1)..]) : (text, null);

    private static bool Fail(string error)
    {
        HDebug.LogError(error);
        return false;
    }
}
