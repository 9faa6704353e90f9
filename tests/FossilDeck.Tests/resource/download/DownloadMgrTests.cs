/*
 * Tests the download manager, its two kinds of web task and the stand-alone SimpleDownloader.
 * Tests of real traffic run a loopback server and poll with AwaitAnswers, while tests of queueing
 * use HandTasks, whose tasks fetch nothing and finish when told to. Listeners note their answers
 * in a shared queue that the asserts read. The manager must be started with a config before
 * Download is called, and it moves work along only in Update, so the number of updates between
 * steps is part of what some tests check.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Orvel.Net;

namespace FossilDeck.Tests;

public sealed class DownloadMgrTests : EngineTest
{
    private readonly DownloadMgr manager = new();
    /// <summary>
    /// Concurrent, so that an answer may be noted from whatever thread reports it.
    /// </summary>
    private readonly ConcurrentQueue<(string Name, DownloadStatus Status)> answers = [];

    private void Note(string name, DownloadStatus status) => answers.Enqueue((name, status));

    /// <summary>
    /// The manager is updated on every poll, as its answers would otherwise never arrive. It
    /// returns at the first moment there are enough answers, so callers must still assert the exact
    /// number.
    /// </summary>
    private void AwaitAnswers(int count) => LoopbackServer.Await(() =>
    {
        manager.Update();
        return answers.Count >= count;
    }, Host);

    /// <summary>
    /// A download gets four tries. Three failures leave the fourth to succeed, and four use them
    /// all up.
    /// </summary>
    [Theory]
    [InlineData(DownloadTaskType.HttpDownload, 3, DownloadStatus.ST_OK)]
    [InlineData(DownloadTaskType.HttpDownload, 4, DownloadStatus.ST_ERROR)]
    [InlineData(DownloadTaskType.WebRequestDownlad, 3, DownloadStatus.ST_OK)]
    [InlineData(DownloadTaskType.WebRequestDownlad, 4, DownloadStatus.ST_ERROR)]
    public void A_shared_download_is_tried_four_times_and_answers_each_requester_once(
        DownloadTaskType type, int failures, int expected)
    {
        var asked = new TaskCompletionSource();
        using var server = new LoopbackServer(async context =>
        {
            // The server holds its reply until both requests are made, so the second is sure to
            // join a download under way.
            await asked.Task;
            // The counter drops with each request: starting at 3 it gives 2, 1, 0 and then -1, so
            // three replies of 500 and one of 200. Starting at 4, all four tries get 500.
            context.Response.StatusCode = Interlocked.Decrement(ref failures) >= 0 ? 500 : 200;
            await context.Response.WriteAsync("bones");
        });
        manager.Start(new DownloadMgrConfig { type = type, mac_res_server_url = server.Url + "/res" });

        manager.Download("a.bundle", Note);
        manager.Download("a.bundle", Note);
        asked.SetResult();
        AwaitAnswers(2);

        Assert.Equal(Enumerable.Repeat("/res/a.bundle", 4), server.Requests.Select(request => request.Target));
        // The two answers must be equal, which leaves one after Distinct.
        var (_, status) = Assert.Single(answers.Distinct());
        Assert.Equal(expected, status.status);
        Assert.Equal(expected == DownloadStatus.ST_OK ? "bones"u8.ToArray() : null, status.result);
        Assert.Equal(expected == DownloadStatus.ST_ERROR, status.error is not null);
    }

    [Fact]
    public void Downloads_beyond_the_limit_wait_their_turn_in_order()
    {
        var tasks = new HandTasks();
        manager.Start(tasks.Config);
        foreach (var name in "abcdef")
            manager.Download(name.ToString(), Note);

        // Six downloads are asked for and four start. Finishing "b" frees a place, but the update
        // that notices it does not yet start "e"; the next one does.
        tasks.Started[1].Finish();
        manager.Update();
        Assert.Equal(["a", "b", "c", "d"], tasks.Started.Select(task => task.ResName));
        // The 0.5 is the fixed progress of a HandTask, while "e" is still waiting and reports 0.
        Assert.Equal((0.5f, 0f), (manager.GetProgress("a"), manager.GetProgress("e")));

        manager.Update();
        Assert.Equal(["a", "b", "c", "d", "e"], tasks.Started.Select(task => task.ResName));
    }

    [Fact]
    public void Neither_a_throwing_listener_nor_coming_late_costs_a_request_its_answer()
    {
        var tasks = new HandTasks();
        manager.Start(tasks.Config);
        // The throwing listener is first in line, so the one behind it proves that the exception
        // is caught and logged rather than ending the round.
        manager.Download("a", (_, _) => throw new InvalidOperationException());
        manager.Download("a", Note);
        tasks.Started[0].Finish();

        // The task has finished but the manager has not updated since. A listener added to the
        // task now, and another request through the manager, must both be answered without
        // starting a second task.
        tasks.Started[0].AddListener(Note);
        manager.Download("a", Note);
        manager.Update();

        Assert.Equal(3, answers.Count);
        Assert.Single(tasks.Started);
        Assert.Single(Host.TakeExceptions());
    }

    /// <summary>
    /// After success the late request shares the result, giving two answers from one task. After
    /// failure it starts a second task, which this test never finishes, so only the first answer is
    /// there.
    /// </summary>
    [Theory]
    [InlineData(DownloadStatus.ST_OK, new[] { DownloadStatus.ST_OK, DownloadStatus.ST_OK }, 1)]
    [InlineData(DownloadStatus.ST_ERROR, new[] { DownloadStatus.ST_ERROR }, 2)]
    public void A_request_after_the_answer_shares_the_bytes_or_tries_again_and_the_task_is_released(
        int outcome, int[] expected, int started)
    {
        var tasks = new HandTasks();
        manager.Start(tasks.Config);
        manager.Download("a", Note);
        tasks.Started[0].Finish(outcome);

        manager.Download("a", Note);
        manager.Update();

        Assert.Equal(expected, answers.Select(answer => answer.Status.status));
        // Arrays compare by reference, so a single distinct result means both answers got the same
        // byte array. In the failed case there is one answer, whose result is null.
        Assert.Single(answers.Select(answer => answer.Status.result).Distinct());
        Assert.Equal(started, tasks.Started.Count);
        Assert.True(tasks.Started[0].IsReleased);
    }

    /// <summary>
    /// The cases cover an invalid task type, an empty server address, and a local folder given
    /// either as a plain path or as a file address. The file really exists, so any of them reading
    /// the disk would return bytes instead of an error.
    /// </summary>
    [Theory]
    [InlineData(DownloadTaskType.Invalid, "")]
    [InlineData(DownloadTaskType.HttpDownload, "")]
    [InlineData(DownloadTaskType.WebRequestDownlad, "{data}")]
    [InlineData(DownloadTaskType.WebRequestDownlad, "file://{data}")]
    [InlineData(DownloadTaskType.HttpDownload, "file://{data}")]
    public void A_download_comes_from_a_web_server_and_never_from_this_machine(DownloadTaskType type, string server)
    {
        var secret = Path.Combine(Folders.Data, "secret.txt");
        File.WriteAllText(secret, "private");
        server = server.Replace("{data}", Folders.Data);
        manager.Start(new DownloadMgrConfig { type = type, mac_res_server_url = server });

        // With an empty address the name is the file's full path minus its leading slash; joining
        // the two with a slash would rebuild the path on disk.
        manager.Download(server.Length == 0 ? secret.TrimStart('/') : "secret.txt", Note);
        AwaitAnswers(1);

        var (_, status) = Assert.Single(answers);
        Assert.Equal((DownloadStatus.ST_ERROR, null), (status.status, status.result));
    }

    /// <param name="sent">The bytes that the server really sends, when it announces more.</param>
    [Theory]
    [InlineData(16, true, DownloadStatus.ST_OK)]
    [InlineData(16, false, DownloadStatus.ST_OK)]
    [InlineData(17, true, DownloadStatus.ST_ERROR)]
    [InlineData(17, false, DownloadStatus.ST_ERROR)]
    [InlineData(17, true, DownloadStatus.ST_ERROR, 1)]
    public void A_body_longer_than_a_task_takes_fails_without_being_asked_for_again(
        int length, bool isAnnounced, int expected, int? sent = null)
    {
        using var server = new LoopbackServer(async context =>
        {
            if (isAnnounced)
                context.Response.ContentLength = length;
            else
                await context.Response.StartAsync();
            // Starting the response first sends the headers without a length, so the task can only
            // find the excess by counting what it reads.
            await context.Response.Body.WriteAsync(new byte[sent ?? length]);
        });
        manager.Start(new DownloadMgrConfig { fact = new ShortTasks(16), mac_res_server_url = server.Url });

        manager.Download("a.bundle", Note);
        AwaitAnswers(1);

        var (_, status) = Assert.Single(answers);
        Assert.Equal(expected, status.status);
        Assert.Equal(expected == DownloadStatus.ST_OK ? length : null, status.result?.Length);
        // One request shows that an oversized body is not retried, unlike the failures that get
        // four tries.
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_reply_that_announces_more_than_it_sends_costs_only_what_it_sends()
    {
        // 200 << 20 is 209,715,200 bytes. A buffer sized from the announcement would break the
        // limit of a quarter of that, about 52 million, on the first of the four tries.
        const int announced = 200 << 20;
        using var server = new LoopbackServer(async context =>
        {
            context.Response.ContentLength = announced;
            await context.Response.Body.WriteAsync("bones"u8.ToArray());
            await context.Response.Body.FlushAsync();
        });
        manager.Start(new DownloadMgrConfig { type = DownloadTaskType.HttpDownload, mac_res_server_url = server.Url });
        var allocated = GC.GetTotalAllocatedBytes(precise: true);

        manager.Download("a.bundle", Note);
        AwaitAnswers(1);

        Assert.Equal(DownloadStatus.ST_ERROR, answers.Single().Status.status);
        Assert.Equal(4, server.Requests.Count);
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, announced / 4);
    }

    [Fact]
    public void An_answered_task_lets_go_of_its_cancellation_and_a_late_release_changes_nothing()
    {
        var asked = new TaskCompletionSource();
        using var server = new LoopbackServer(async context =>
        {
            await asked.Task;
            await context.Response.WriteAsync("bones");
        });
        var task = (HttpDownloadTask)SimpleDownloader.Download(server.Url + "/a", Note)!;
        // The token is taken while the reply is held back, because the task forgets it once the
        // answer is in.
        var cancellation = task.Cancellation!.Value;

        asked.SetResult();
        AwaitAnswers(1);
        task.Release();

        // Reading WaitHandle throws only when the token's source is disposed, which makes it a way
        // to see the disposal from outside.
        Assert.Throws<ObjectDisposedException>(() => cancellation.WaitHandle);
        Assert.Null(task.Cancellation);
        Assert.Equal(DownloadStatus.ST_OK, answers.Single().Status.status);
    }

    [Fact]
    public void A_released_stand_alone_download_reports_that_it_was_cancelled()
    {
        // The server never replies, so the only way for an answer to come is the release.
        using var server = LoopbackServer.Silent();
        var task = SimpleDownloader.Download(server.Url + "/a", Note)!;

        task.Release();
        AwaitAnswers(1);

        Assert.Equal(DownloadStatus.ST_CANCEL, answers.Single().Status.status);
    }

    private sealed class ShortTasks(int longest) : DownloadTaskFactory
    {
        public DownloadTask CreateTask() => new HttpDownloadTask { LongestBody = longest };
    }

    /// <summary>
    /// A factory whose tasks line up in Started in the order they were started, letting a test
    /// finish them one at a time.
    /// </summary>
    private sealed class HandTasks : DownloadTaskFactory
    {
        public List<HandTask> Started { get; } = [];

        /// <summary>The tasks fetch nothing, so the server is never asked.</summary>
        public DownloadMgrConfig Config => new() { fact = this, mac_res_server_url = "http://localhost/res" };

        public DownloadTask CreateTask() => new HandTask(Started);
    }

    private sealed class HandTask(List<HandTask> started) : DownloadTask
    {
        private bool isDone;

        public override bool IsDone => isDone;

        public override float Progress => 0.5f;

        public bool IsReleased { get; private set; }

        /// <summary>
        /// A task enters the list when it is started, not when it is created, so waiting downloads
        /// do not show up there.
        /// </summary>
        public override void Start() => started.Add(this);

        public override void Release() => IsReleased = true;

        public void Finish(int status = DownloadStatus.ST_OK)
        {
            // The status is handed over before isDone turns true, so whoever sees a finished task
            // finds its outcome already set.
            FireFinishEvent(status == DownloadStatus.ST_OK ? DownloadStatus.Ok([1]) : DownloadStatus.Failed(new DownloadException()));
            isDone = true;
        }
    }
}
