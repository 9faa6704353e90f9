/*
 * Checks fetches of local files and of addresses on a server on this machine: plain, posted,
 * blocking and cached. A fetch is started by a static method and polled through IsDone while
 * Complete steps the host; GetBlocking alone needs no frames. Failures are told through Error and
 * not thrown.
 */
using Microsoft.AspNetCore.Http;

namespace Engine.Tests;

public sealed class UrlFetchTests : EngineTest
{
    [Fact]
    public void A_local_file_is_done_on_the_next_frame()
    {
        var path = Path.Combine(Folders.Data, "名单 #1.txt");
        File.WriteAllText(path, "\uFEFF腕龙");
        // The same file as a bare path, as an unescaped file address and as an escaped one. The
        // space and the # in its name must not be read as address syntax.
        UrlFetch[] requests = [UrlFetch.Get(path), UrlFetch.Get("file://" + path), UrlFetch.Get(new Uri(path).AbsoluteUri)];
        var missing = UrlFetch.Get(path + ".gone");
        Assert.DoesNotContain(requests, request => request.IsDone);

        Host.Step();

        // The text comes without the byte order mark that was written in front of it.
        Assert.All(requests, request => Assert.True(request is { IsDone: true, Error: null, Text: "腕龙", Progress: 1 }));
        Assert.True(missing is { IsDone: true, Error: not null, Bytes: [] });
    }

    [Fact]
    public void A_form_is_posted_and_the_reply_read()
    {
        using LoopbackServer server = new(context =>
        {
            context.Response.Headers["X-Era"] = "Jurassic";
            return context.Response.WriteAsync("收到");
        });

        var request = Complete(UrlFetch.Post(server.Url, [new("a b", "1&2"), new("龙", "")]));

        Assert.Equal(("收到", "Jurassic", null), (request.Text, request.Headers["x-era"], request.Error));
        // Form encoding turns a space into +, & into %26 and other characters into their
        // percent-encoded UTF-8 bytes.
        Assert.Equal(("POST", "a+b=1%262&%E9%BE%99="), (server.Requests[0].Method, server.Requests[0].Body));
        Assert.Equal("收到", UrlFetch.GetBlocking(server.Url).Text);
    }

    [Fact]
    public void Failures_are_reported_and_never_cached()
    {
        using var server = LoopbackServer.Answering("sorry", 503);
        using var closedPort = LoopbackServer.Refusing(out var refusing);
        var abandoned = UrlFetch.Get(server.Url);
        abandoned.Dispose();

        Assert.True(abandoned is { IsDone: true, Error: "The request was aborted." });
        Assert.NotNull(Complete(UrlFetch.Get(refusing)).Error);
        Assert.NotNull(UrlFetch.GetBlocking(server.Url).Error);
        // Asked twice, because a stored error page would come back as a success only the second
        // time.
        for (var attempt = 0; attempt < 2; attempt++)
            Assert.True(Complete(UrlFetch.GetCached(server.Url, 1)) is { Error: "503 Service Unavailable", Bytes: [] });
    }

    [Fact]
    public void The_cache_keeps_the_latest_version_of_each_url()
    {
        var asked = 0;
        using LoopbackServer server = new(context => context.Response.WriteAsync($"download {Interlocked.Increment(ref asked)}"));
        (string Path, int Version)[] wanted = [("/a", 1), ("/b", 1), ("/a", 1), ("/a", 2), ("/a", 2), ("/b", 1), ("/a", 1)];

        // Select is lazy: the fetches run one after another when ToArray is called, and a second
        // pass would ask the server again.
        var texts = wanted.Select(file => Complete(UrlFetch.GetCached(server.Url + file.Path, file.Version)).Text);

        // A new version replaces the old: /a in version 2 is download 3, and going back to version
        // 1 needs download 4. /b keeps its download 2 throughout.
        Assert.Equal(new[] { 1, 2, 1, 3, 3, 2, 4 }.Select(number => $"download {number}"), texts.ToArray());
    }

    private UrlFetch Complete(UrlFetch request)
    {
        LoopbackServer.Await(() => request.IsDone, Host);
        return request;
    }
}
