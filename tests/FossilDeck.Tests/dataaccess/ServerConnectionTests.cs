/*
 * Drives DServerConnection against small local HTTP servers and records what it reports. The
 * constructor ties the loading screen and the retry dialog to lists, and Complete and Fail write
 * their results to heard, so a test compares plain texts and flags. Network replies take real
 * time, which AwaitEnd and LoopbackServer.Await wait for, while time-outs and offline answers
 * follow the engine's clock, which Host.Play moves.
 */
using Microsoft.AspNetCore.Http;

namespace FossilDeck.Tests;

public sealed class ServerConnectionTests : EngineTest
{
    /// <summary>
    /// Static because the lambda passed to the base constructor cannot use the instance being
    /// built. The value outlives a test, so the constructor sets it to true again after a test that
    /// went offline.
    /// </summary>
    private static bool isOnline;

    private readonly DServerConnection connection;
    private readonly List<string> heard = [];
    private readonly List<bool> loading = [];
    private readonly List<ConfirmationVO> dialogs = [];

    public ServerConnectionTests() : base(options => options with { IsOnline = () => isOnline })
    {
        isOnline = true;
        connection = DServerConnection.instance;
        connection.showScreenLoading = (flag, _) => loading.Add(flag);
        connection.showRetryDialog = dialogs.Add;
    }

    public override void Dispose()
    {
        // The address is static too; left in place, it would point the next test at a server that
        // has been disposed.
        ApplicationVO.apiServer = null;
        base.Dispose();
    }

    [Fact]
    public void Parameters_travel_as_a_query_or_a_form()
    {
        using var server = LoopbackServer.Answering("{}");
        ApplicationVO.apiServer = server.Url;
        // The value "1 &=" tells the two encodings apart: a query writes the space as %20, a form
        // as +. The key b stands before a to show that the order of insertion is kept, not sorted.
        // Put and Delete both travel as POST, with _method as the last form field.
        Dictionary<string, string> flat = new() { ["b"] = "1 &=", ["a"] = "龙" };
        Dictionary<string, Dictionary<string, string>> nested = new() { ["user"] = new() { ["id"] = "7", ["name"] = "x" } };
        (Action Send, string Seen)[] cases =
        [
            (() => connection.Get<BaseVO>(server.Url + "/g", Complete, Fail, true, false, false), "GET /g "),
            (() => connection.Get<BaseVO>("/g", flat, Complete, Fail, true, false, false), "GET /g?b=1%20%26%3D&a=%E9%BE%99 "),
            (() => connection.Get<BaseVO>("/g", nested, Complete, Fail, true, false, false),
                "GET /g?user%5Bid%5D=7&user%5Bname%5D=x "),
            (() => connection.Post<BaseVO>("/p", flat, Complete, Fail, true, false, false), "POST /p b=1+%26%3D&a=%E9%BE%99"),
            (() => connection.Put<BaseVO>("/p", nested, Complete, Fail, true, false, false),
                "POST /p user%5Bid%5D=7&user%5Bname%5D=x&_method=PUT"),
            (() => connection.Delete<BaseVO>("/d", Complete, Fail, true, false, false), "POST /d _method=DELETE"),
        ];

        foreach (var (send, seen) in cases)
        {
            send();
            AwaitEnd();
            var request = server.Requests[^1];
            Assert.Equal(seen, $"{request.Method} {request.Target} {request.Body}");
        }

        Assert.Equal(Enumerable.Repeat("complete 0", cases.Length), heard);
    }

    [Fact]
    public void Nested_keys_that_flatten_alike_give_one_parameter_with_the_later_value()
    {
        // "a[b]" with "c" and "a" with "b][c" both flatten to a[b][c]. The later value 3 replaces
        // 1 but stays in the first position, ahead of a[b][d], and the clash is logged as a
        // warning.
        Dictionary<string, Dictionary<string, string>> nested = new()
        {
            ["a[b]"] = new() { ["c"] = "1", ["d"] = "2" },
            ["a"] = new() { ["b][c"] = "3", ["e"] = "4" },
        };

        var flat = connection.AggregateDic(nested);

        Assert.Equal("a[b][c]=3 a[b][d]=2 a[e]=4", string.Join(" ", flat.Select(pair => $"{pair.Key}={pair.Value}")));
        Assert.Single(Host.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("a[b][c]"));
    }

    /// <summary>
    /// A reply without a result counts as a success, as do success true and "alreadyactivated".
    /// False with errors goes to apiErrorCallBack and then to Fail as an ErrorVO. Text that is no
    /// JSON, such as &lt;html&gt;, reaches all of Fail, jsonReaderError, connectSuccessCallBack and
    /// Complete, and the value objects passed are null, which leaves the blanks after "error",
    /// "parsed" and "complete".
    /// </summary>
    [Theory]
    [InlineData("""{"code":1}""", "parsed BaseVO, complete 1")]
    [InlineData("""{"code":"2","result":{"success":true}}""", "parsed BaseVO, complete 2")]
    [InlineData("""{"code":3,"result":{"success":"alreadyactivated"}}""", "parsed BaseVO, complete 3")]
    [InlineData("""{"code":4,"result":{"success":false,"errors":["无效"]}}""", "parsed ErrorVO, refused 无效, error 4")]
    [InlineData("""{"result":{"type":"x","success":true}}""", "")]
    [InlineData("""{"result":{"success": false}}""", "")]
    [InlineData("<html>", "error , unreadable, parsed , complete ")]
    [InlineData("""{"result":{"success":false,""", "unreadable")]
    public void A_reply_is_sorted_by_its_wrapper(string body, string expected)
    {
        using var server = LoopbackServer.Answering(body);
        connection.connectSuccessCallBack = vo => heard.Add($"parsed {vo}");
        connection.apiErrorCallBack = vo => heard.Add($"refused {vo.result!.errors![0]}");
        // The error text must start with the body and an empty line. Other text is recorded whole,
        // so that a failed comparison shows it.
        connection.jsonReaderError = text => heard.Add(text.StartsWith(body + "\n\n") ? "unreadable" : text);

        Get(server.Url);
        AwaitEnd();
        // Playing past the time-out shows that a reply which arrived, even one that ran no
        // callback, no longer leads to a retry dialog.
        Host.Play(31);

        Assert.Equal(expected, string.Join(", ", heard));
        Assert.Equal([true, false], loading);
        Assert.Empty(dialogs);
    }

    [Fact]
    public void A_reply_type_that_the_reader_cannot_fill_ends_as_an_unreadable_reply_and_its_fault_is_logged_whole()
    {
        // The body is valid JSON, so the faults come from the reply types: a System.Type property
        // cannot be read from "Dig", an abstract class cannot be created, and the setter of
        // FaultyReply throws.
        const string body = """{"code":1,"kind":"Dig"}""";
        using var server = LoopbackServer.Answering(body);
        connection.connectSuccessCallBack = vo => heard.Add($"parsed {vo}");
        connection.jsonReaderError = text => heard.Add(text.StartsWith(body + "\n\n") ? "unreadable" : text);
        var refused = typeof(NotSupportedException).FullName!;
        (Action<string> Send, string Fault, string Frame)[] sends =
        [
            (url => connection.Get<WithType>(url, Complete, Fail, true, false, false), refused, "at System.Text.Json."),
            (url => connection.Get<AbstractReply>(url, Complete, Fail, true, false, false), refused, "at System.Text.Json."),
            (url => connection.Get<FaultyReply>(url, Complete, Fail, true, false, false),
                $"{typeof(NullReferenceException).FullName}: {new NullReferenceException().Message}",
                $"{nameof(FaultyReply)}.set_kind("),
        ];

        foreach (var (i, (send, fault, frame)) in sends.Index())
        {
            heard.Clear();
            // A url of its own for each round lets Assert.Single find exactly this round's report
            // in the log, which still holds the earlier ones.
            var url = $"{server.Url}/{i}";
            send(url);
            AwaitEnd();
            Assert.Equal("error , unreadable, parsed , complete ", string.Join(", ", heard));
            var report = Assert.Single(Host.Lines, line => line.Level == LogLevel.Error && line.Text.StartsWith($"{body}\n{url}\n\n"));
            Assert.Contains($"\n\n{fault}", report.Text);
            Assert.Contains(frame, report.Text);
        }
    }

    /// <summary>
    /// Status 500 runs neither Complete nor Fail and is only logged, while a refused connection
    /// runs Fail with code 4. Both hide the loading screen at once, but the retry dialog appears
    /// only when the time-out passes.
    /// </summary>
    [Theory]
    [InlineData(false, "", "Status Code: 500-Internal Server Error Message: broken")]
    [InlineData(true, "error 4", "Request Finished with Error! ")]
    public void A_failure_hides_the_loading_screen_and_offers_a_retry_at_the_time_out(bool refused, string expected, string logged)
    {
        using var server = LoopbackServer.Answering("broken", 500);
        using var closedPort = LoopbackServer.Refusing(out var refusing);

        Get(refused ? refusing : server.Url);
        AwaitEnd();
        Assert.Equal(expected, string.Join(", ", heard));
        Assert.Contains(Host.Lines, line => line.Text.Contains(logged));
        Assert.Empty(dialogs);

        Host.Play(31);
        Assert.Single(dialogs);
        Assert.Equal([true, false], loading);
    }

    /// <summary>
    /// 20 &lt;&lt; 20 is 20,971,520 bytes, or 20 MiB; such a reply ends in Fail with code 4, like a
    /// refused connection.
    /// </summary>
    [Fact]
    public void An_absurdly_long_reply_is_a_failure()
    {
        using LoopbackServer server = new(context => LoopbackServer.SendFile(context, new byte[20 << 20]));

        Get(server.Url);
        AwaitEnd();

        Assert.Equal(["error 4"], heard);
    }

    [Fact]
    public void Silence_times_out_and_confirming_sends_the_request_again()
    {
        // Counts the requests to paths other than /quiet, since || stops before the increment for
        // that one. The first counted request hangs until it is aborted, and the repeat gets code
        // 9.
        var asked = 0;
        using LoopbackServer server = new(context => context.Request.Path == "/quiet" || Interlocked.Increment(ref asked) == 1
            ? Task.Delay(Timeout.Infinite, context.RequestAborted)
            : context.Response.WriteAsync("""{"code":9}"""));
        Host.Play(0.5);
        Dictionary<string, string> parameters = new() { ["a"] = "1" };
        connection.Get<BaseVO>(server.Url, parameters, Complete, Fail, true, retryFlag: true, false);
        connection.Get<BaseVO>(server.Url + "/quiet", Complete, Fail, false, retryFlag: false, false);
        // Emptying the caller's dictionary after sending proves that the repeat uses the
        // parameters as they were: the server must see /?a=1 twice.
        parameters.Clear();
        LoopbackServer.Await(() => Volatile.Read(ref asked) == 1);

        // 28 played seconds fall short of the time-out and 30 reach it. The /quiet request has
        // false as its retryFlag and as the argument before it, and it adds neither a dialog nor a
        // loading flag.
        Host.Play(28);
        Assert.Equal([true], loading);
        Host.Play(2);
        Assert.Equal([true, false], loading);

        Assert.Single(dialogs).confirmCallBack!();
        AwaitEnd();
        Host.Play(31);
        Assert.Equal(["complete 9"], heard);
        Assert.Equal(2, server.Requests.Count(request => request.Target == "/?a=1"));
        Assert.Equal("OK", Assert.Single(dialogs).confirmtionLabel);
    }

    [Fact]
    public void A_timed_out_request_is_cut_off_and_says_nothing_more()
    {
        var cut = 0;
        using LoopbackServer server = new(async context =>
        {
            // ContinueWith swallows the cancellation. Without it the await would throw as the
            // connection is cut, and the count would stay at 0.
            await Task.Delay(Timeout.Infinite, context.RequestAborted).ContinueWith(_ => { });
            Interlocked.Increment(ref cut);
        });
        Get(server.Url);
        Get(server.Url);
        LoopbackServer.Await(() => server.Requests.Count == 2);

        Host.Play(31);
        LoopbackServer.Await(() => Volatile.Read(ref cut) == 2, Host);
        Host.Play(31);

        // Two requests to one url time out together: the loading screen is hidden for each, but
        // one dialog opens.
        Assert.Single(dialogs);
        Assert.Empty(heard);
        Assert.Equal([true, true, false, false], loading);
        Assert.DoesNotContain(Host.Lines, line => line.Text.StartsWith("Request state:"));
    }

    /// <summary>
    /// The log shows that both requests finish, and the loading screen is hidden twice, yet
    /// Complete runs once; the second send is also reported in the log.
    /// </summary>
    [Fact]
    public void Of_two_sends_of_one_url_only_the_first_reply_counts()
    {
        using var server = LoopbackServer.Answering("{}");

        Get(server.Url);
        Get(server.Url);
        LoopbackServer.Await(() => Host.Lines.Count(line => line.Text == "Request state: Finished") == 2, Host);

        Assert.Equal(["complete 0"], heard);
        Assert.Equal([true, true, false, false], loading);
        Assert.Single(Host.Lines, line => line.Text == "The url is duplacate call two time! == " + server.Url);
    }

    [Fact]
    public void Clearing_the_connection_ends_its_requests()
    {
        using var server = LoopbackServer.Silent();
        Get(server.Url);

        DServerConnection.ClearInstance();
        // Plays past the time-out, which would open a dialog if the cleared connection still kept
        // its request.
        Host.Play(31);

        Assert.Equal([true, false], loading);
        Assert.Empty(dialogs);
        Assert.NotSame(connection, DServerConnection.instance);
    }

    [Fact]
    public void Without_a_network_only_offline_responders_answer()
    {
        isOnline = false;
        // /shop/2 matches this pattern and the next. The one registered first answers, giving the
        // last character of the url as the code: 2, not -1.
        connection.RegisterOfflineURL(@"shop/\d+", (url, _) => $$"""{"code":{{url[^1]}}}""");
        connection.RegisterOfflineURL("shop", (_, _) => """{"code":-1}""");
        connection.RegisterOfflineURL("gone", (_, _) => "{}");
        // Sent before OfflineMode is on, this request stays unanswered even after the mode
        // changes.
        Get("/shop/1");

        connection.OfflineMode = true;
        Get("/gone");
        Get("/shop/2");
        Get("/unregistered");
        // The responder goes after /gone was sent but before the clock moves, and the request then
        // gets no answer; "complete 0" would show otherwise.
        connection.UnregisterOfflineURL("gone");
        Assert.Empty(heard);
        Host.Play(31);

        Assert.Equal(["complete 2"], heard);
        Assert.Empty(loading);
        Assert.Empty(dialogs);
        Assert.Throws<ArgumentException>("url", () => connection.UnregisterOfflineURL("gone"));
    }

    [Fact]
    public void A_bad_offline_pattern_is_refused_and_a_pattern_that_runs_too_long_matches_nothing()
    {
        connection.OfflineMode = true;
        connection.RegisterOfflineURL("(", (_, _) => "{}");
        // On forty a's followed by "!" this pattern backtracks exponentially, because $ cannot
        // match before the "!". It must be given up with a logged error so that the third pattern
        // still gets its turn and answers 2.
        connection.RegisterOfflineURL("(a+)+$", (_, _) => """{"code":1}""");
        connection.RegisterOfflineURL("a!", (_, _) => """{"code":2}""");

        Get("/" + new string('a', 40) + "!");
        Host.Play(1);

        Assert.False(connection.IsURLRegistredAsOffline("("));
        Assert.Equal(["complete 2"], heard);
        Assert.Single(Host.Lines, line => line.Level == LogLevel.Error && line.Text.Contains("\"(\" is not a regular expression"));
        Assert.Single(Host.Lines, line => line.Level == LogLevel.Error && line.Text.Contains("\"(a+)+$\" took too long"));
    }

    private void Get(string url) => connection.Get<BaseVO>(url, Complete, Fail, true, true, false);

    private void Complete(BaseVO? vo) => heard.Add($"complete {vo?.code}");

    private void Fail(ErrorVO? vo) => heard.Add($"error {vo?.code}");

    /// <summary>
    /// Relies on the send having added true before it returns. Otherwise the list could be empty,
    /// or the false of the previous request would end the wait at once.
    /// </summary>
    private void AwaitEnd() => LoopbackServer.Await(() => !loading[^1], Host);

    /// <summary>The reader cannot fill a field of this type.</summary>
    private sealed class WithType : BaseVO
    {
        public Type? kind { get; set; }
    }

    /// <summary>
    /// System.Text.Json cannot create an instance of an abstract class and throws
    /// NotSupportedException.
    /// </summary>
    private abstract class AbstractReply : BaseVO;

    /// <summary>A fault of the reply type itself, which only its stack trace can point to.</summary>
    private sealed class FaultyReply : BaseVO
    {
        public string? kind
        {
            get => null;
            set => throw new NullReferenceException();
        }
    }
}
