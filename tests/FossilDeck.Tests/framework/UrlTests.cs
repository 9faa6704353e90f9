using System.Collections;
using CsCheck;
using Orvel;
using Uri = Orvel.Uri;

namespace FossilDeck.Tests;

public sealed class UrlTests : FrameworkTest
{
    [Theory]
    [InlineData("https://me:p:w@host:8443/a/b?x=1?y", "https|me|p:w|host|8443|/a/b|x=1?y", "https://me:p:w@host:8443/a/b?x=1?y")]
    [InlineData("ftp://host", "ftp|||host|21|/|", "ftp://host/")]
    [InlineData("http://me@host:0080/a@b", "http|me||host|80|/a@b|", "http://me@host/a@b")]
    [InlineData("http://host?x=1", "http|||host|80|/|x=1", "http://host/?x=1")]
    [InlineData("ws://host:81?to=a@b/c", "ws|||host|81|/|to=a@b/c", "ws://host:81/?to=a@b/c")]
    [InlineData("http://[::1]:8080/a", "http|||[::1]|8080|/a|", "http://[::1]:8080/a")]
    [InlineData("https://me:pw@[fe80::1%25eth0]?q", "https|me|pw|[fe80::1%25eth0]|443|/|q", "https://me:pw@[fe80::1%25eth0]/?q")]
    [InlineData("http://[::ffff:10.0.0.1]", "http|||[::ffff:10.0.0.1]|80|/|", "http://[::ffff:10.0.0.1]/")]
    public void A_url_splits_and_prints_back(string text, string components, string printed)
    {
        var url = new Uri("ssh://old:secret@earlier:1/path?query");
        Assert.True(url.Parse(text));
        Assert.Equal(components, string.Join('|', url.Scheme, url.User, url.Password, url.Host, url.Port, url.Path, url.Query));
        Assert.Equal(printed, url.ToString());
    }

    [Theory]
    [InlineData("host/path", "failed to parse protocol host/path", "")]
    [InlineData("mailto:{me}", "failed to parse protocol :{me}", "mailto")]
    [InlineData("http://host:/path", "failed to parse port path", "httphost")]
    [InlineData("http://host:x", "failed to parse port ", "httphost")]
    [InlineData("http://[::1]:x/a", "failed to parse port a", "http[::1]")]
    [InlineData("http://[::1/a", "failed to parse port a", "http[")]
    public void A_bad_url_is_logged_and_keeps_what_was_read(string text, string error, string kept)
    {
        var url = new Uri();
        Assert.False(url.Parse(text));
        Assert.Equal([error], TakeLog());
        Assert.Equal(kept, url.Protocol + url.Host);
    }

    [Fact]
    public void Printing_never_logs_the_password()
    {
        new Uri("http://me:hunter2@host").Print();
        var lines = TakeLog();
        Assert.Equal((8, "Component User:me", "Component Query:null"), (lines.Length, lines[2], lines[7]));
        Assert.DoesNotContain("hunter2", string.Concat(lines));
    }

    [Theory]
    [InlineData("sig=YWJj==&x=1", "sig", "YWJj==")]
    [InlineData("sig=YWJj==&x=1", "x", "1")]
    [InlineData("?k==", "k", "=")]
    [InlineData("k=a=b%3d", "k", "a=b=")]
    public void A_query_piece_splits_at_its_first_equals_sign(string query, string key, string value) =>
        Assert.Equal(value, QueryString.Parse(query)[key]);

    [Fact]
    public void Queries_use_form_encoding()
    {
        var table = QueryString.Parse("x=0?a=1&&b&c=1=2&a=2&e=%E9%be%99+%26%zz");
        Assert.Equal("a=2&b=&c=1%3d2&e=%e9%be%99+%26%25zz", QueryString.StringifySorted(table));
        Assert.Equal("k=(*~.)%21%2b%7f", QueryString.Stringify(new Hashtable { ["k"] = "(*~.)!+\u007f" }));

        var texts = Gen.String[Gen.Char['\0', '\u0200'], 0, 20];
        Gen.Select(texts, texts).Sample((key, value) =>
            value.Equals(QueryString.Parse(QueryString.Stringify(new Hashtable { [key] = value }))[key]));
    }
}
