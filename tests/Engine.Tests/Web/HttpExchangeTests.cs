/*
 * Checks single HTTP exchanges against a server on this machine: ranges, streaming in fragments,
 * the ways of failing, and aborting. An exchange is set up, sent and can then be sent again with
 * other settings. Its callbacks run on the thread that steps the host, so a test has to keep
 * stepping while it waits. Complete does this for one send and returns the reply, which is null
 * when the exchange failed.
 */
using Microsoft.AspNetCore.Http;

namespace Engine.Tests;

public sealed class HttpExchangeTests : EngineTest
{
    /// <summary>
    /// Repeats every 251 bytes. Neither the range start nor the fragment size, both 100,000, is a
    /// multiple of that, so bytes from the wrong place do not match.
    /// </summary>
    private static readonly byte[] Package = [.. Enumerable.Range(0, 250_000).Select(i => (byte)(i % 251))];

    [Fact]
    public void One_exchange_asks_for_the_headers_and_then_for_ranges()
    {
        using LoopbackServer server = new(context => LoopbackServer.SendFile(context, Package));
        List<(long, long)> progress = [];
        HttpExchange exchange = new(server.Url) { Method = HttpMethod.Head, BypassCaches = true };
        exchange.Progressed = (_, received, expected) => progress.Add((received, expected));

        var head = Complete(exchange)!;
        // Both the header's name and its value are compared without regard to case.
        Assert.True(head.HeaderIncludes("accept-ranges", "BYTES"));
        Assert.Null(head.Range);
        Assert.Empty(head.Body);

        (exchange.Method, exchange.Range) = (HttpMethod.Get, new ByteRange(100_000, 300_000));
        var part = Complete(exchange)!;
        // The range asked for runs past the end, so the server cuts it to the last byte, 249,999.
        // That leaves 150,000 bytes, and progress counts against this part, not against the whole
        // file.
        Assert.Equal((206, new ContentRange(100_000, 249_999, 250_000)), (part.Status, part.Range));
        Assert.Equal(Package[100_000..], part.Body);
        Assert.Equal((150_000, 150_000), progress[^1]);
        Assert.Equal(("HEAD", "no-cache"), (server.Requests[0].Method, server.Requests[0].Headers["Cache-Control"]));

        // Starts one past the last byte. The refusal is still a reply with a status, not a failed
        // exchange, and its Range is present but not valid.
        exchange.Range = new ByteRange(250_000, 260_000);
        Assert.Equal(416, Complete(exchange)!.Status);
        Assert.False(exchange.Reply!.Range!.Value.IsValid);
    }

    /// <summary>
    /// Positions count from 0 and include the last, so 0-10 needs 11 bytes and does not fit in 10.
    /// Without a known total the place cannot be checked, and the range is invalid.
    /// </summary>
    [Theory]
    [InlineData("bytes 0-9/10", true)]
    [InlineData("bytes 0-10/10", false)]
    [InlineData("bytes 0-9/*", false)]
    [InlineData("pages 0-9/10", false)]
    [InlineData("nonsense", false)]
    public void A_content_range_must_place_its_bytes_in_the_file(string header, bool valid) =>
        Assert.Equal(valid, ContentRange.Parse(header).IsValid);

    [Theory]
    [InlineData(200, ExchangeState.Finished)]
    [InlineData(206, ExchangeState.Failed)]
    public void More_than_the_range_is_never_held(int status, ExchangeState state)
    {
        // The range 0 to 99 allows 100 bytes and 101 arrive. With 200 the server ignored the
        // range, so the exchange finishes with its body dropped; with 206 it broke its promise,
        // and the exchange fails without a reply.
        using var server = LoopbackServer.Answering(new string('x', 101), status);
        HttpExchange exchange = new(server.Url) { Range = new ByteRange(0, 99) };

        Assert.True(Complete(exchange) is null or { IsWhole: false, Body: [] });
        Assert.Equal(state, exchange.State);
    }

    [Fact]
    public void A_stream_arrives_in_order_and_waits_for_the_game()
    {
        using LoopbackServer server = new(context => LoopbackServer.SendFile(context, Package));
        List<byte[]> fragments = [];
        long received = 0;
        HttpExchange exchange = new(server.Url) { FragmentSize = 100_000, Progressed = (_, count, _) => received = count };
        exchange.FragmentArrived = (_, reply) => fragments.AddRange(reply!.TakeFragments());

        exchange.Send();
        // No frame is stepped meanwhile, so no fragment is taken. The download must then have
        // paused at two fragments, 200,000 bytes, or less, and not have run on to 250,000.
        Thread.Sleep(200);
        LoopbackServer.Await(() => received > 0, Host);
        Assert.InRange(received, 1, 200_000);

        LoopbackServer.Await(() => !exchange.IsUnderWay, Host);
        Assert.Equal([100_000, 100_000, 50_000], fragments.Select(fragment => fragment.Length));
        Assert.Equal(Package, fragments.SelectMany(fragment => fragment));
        // The body is empty because its bytes were handed out as fragments.
        Assert.True(exchange.Reply is { IsWhole: true, Body: [] });
    }

    [Fact]
    public void An_error_page_is_not_streamed()
    {
        // Despite the fragment size the body of an error stays in one piece, so it can be read as
        // Text.
        using var server = LoopbackServer.Answering("没有", 404);

        var reply = Complete(new HttpExchange(server.Url) { FragmentSize = 2 })!;

        Assert.Equal((false, "Not Found", "没有"), (reply.IsSuccess, reply.Reason, reply.Text));
        Assert.Empty(reply.TakeFragments());
    }

    [Fact]
    public void A_fragment_that_could_not_be_stored_fails_the_download()
    {
        using var server = LoopbackServer.Answering("abcdef");
        HttpExchange exchange = new(server.Url) { FragmentSize = 2 };
        // An exception from the callback ends the exchange, and its message is kept in Failure.
        exchange.FragmentArrived = (_, _) => throw new IOException("Disk full");

        Assert.Null(Complete(exchange));
        Assert.Equal((ExchangeState.Failed, "Disk full"), (exchange.State, exchange.Failure!.Message));
    }

    [Fact]
    public void Each_way_of_failing_has_its_state_and_no_reply()
    {
        using var closedPort = LoopbackServer.Refusing(out var refusing);
        using var silent = LoopbackServer.Silent();
        using LoopbackServer cutShort = new(context =>
        {
            // Promises 100 bytes and sends 4, so the body ends too early.
            context.Response.ContentLength = 100;
            return context.Response.WriteAsync("half");
        });
        (HttpExchange, ExchangeState)[] cases =
        [
            (new(refusing), ExchangeState.Failed),
            (new("no/address"), ExchangeState.Failed),
            (new("file:///etc/hosts"), ExchangeState.Failed),
            (new(cutShort.Url), ExchangeState.Failed),
            (new(silent.Url) { SilenceLimit = TimeSpan.FromMilliseconds(50) }, ExchangeState.TimedOut),
        ];

        foreach (var (exchange, state) in cases)
        {
            Assert.Null(Complete(exchange));
            // The address stands on both sides so that a failed comparison tells which case it
            // was.
            Assert.Equal((exchange.Url, state), (exchange.Url, exchange.State));
            Assert.NotNull(exchange.Failure);
        }
    }

    [Fact]
    public void An_aborted_send_ends_once_and_does_not_disturb_the_next()
    {
        var asked = 0;
        using LoopbackServer server = new(context => context.Response.WriteAsync($"answer {Interlocked.Increment(ref asked)}"));
        List<(ExchangeState, string?)> endings = [];
        HttpExchange exchange = new(server.Url) { Ended = (ended, reply) => endings.Add((ended.State, reply?.Text)) };

        exchange.Send();
        // Waits without stepping the host, so "answer 1" cannot be delivered before the abort. The
        // count is raised on a server thread, hence the volatile read.
        LoopbackServer.Await(() => Volatile.Read(ref asked) == 1);
        exchange.Abort();
        exchange.Abort();
        exchange.Send();
        LoopbackServer.Await(() => !exchange.IsUnderWay, Host);

        // The second Abort adds no ending, and the late first answer does not appear in the second
        // send.
        Assert.Equal([(ExchangeState.Aborted, null), (ExchangeState.Finished, "answer 2")], endings);
    }

    private HttpReply? Complete(HttpExchange exchange)
    {
        List<(int Thread, HttpReply? Reply)> endings = [];
        // Set before Send so that an ending raised at once is not missed; it replaces a handler
        // the test may have set. The thread is noted to prove that Ended runs on the caller's
        // thread, and just once.
        exchange.Ended = (_, reply) => endings.Add((Environment.CurrentManagedThreadId, reply));
        exchange.Send();
        LoopbackServer.Await(() => endings.Count > 0, Host);
        Assert.Equal(Environment.CurrentManagedThreadId, Assert.Single(endings).Thread);
        return endings[0].Reply;
    }
}
