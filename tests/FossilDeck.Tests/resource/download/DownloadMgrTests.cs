using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Orvel.Net;

namespace FossilDeck.Tests;

public sealed class DownloadMgrTests : EngineTest
{
    private readonly DownloadMgr manager = new();
    private readonly ConcurrentQueue<(string Name, DownloadStatus Status)> answers = [];

    private void Note(string name, DownloadStatus status) => answers.Enqueue((name, status));

    private void AwaitAnswers(int count) => LoopbackServer.Await(() =>
    {
        manager.Update();
        return answers.Count >= count;
    }, Host);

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
            await asked.Task;
            context.Response.StatusCode = Interlocked.Decrement(ref failures) >= 0 ? 500 : 200;
            await context.Response.WriteAsync("bones");
        });
        manager.Start(new DownloadMgrConfig { type = type, mac_res_server_url = server.Url + "/res" });

        manager.Download("a.bundle", Note);
        manager.Download("a.bundle", Note);
        asked.SetResult();
        AwaitAnswers(2);

        Assert.Equal(Enumerable.Repeat("/res/a.bundle", 4), server.Requests.Select(request => request.Target));
        var (_, status) = Assert.Single(answers.Distinct());
        Assert.Equal(expected, status.status);
        Assert.Equal(expected == DownloadStatus.ST_OK ? "bones"u8.ToArray() : null, status.result);
        Assert.Equal(expected == DownloadStatus.ST_ERROR, status.error is not null);
    }

    [Fact]
    public void Downloads_beyond_the_limit_wait_their_turn_in_order()
    {
        var tasks = new HandTasks();
        manager.Start(new DownloadMgrConfig { fact = tasks });
        foreach (var name in "abcdef")
            manager.Download(name.ToString(), Note);

        tasks.Started[1].Finish();
        manager.Update();
        Assert.Equal(["a", "b", "c", "d"], tasks.Started.Select(task => task.ResName));
        Assert.Equal((0.5f, 0f), (manager.GetProgress("a"), manager.GetProgress("e")));

        manager.Update();
        Assert.Equal(["a", "b", "c", "d", "e"], tasks.Started.Select(task => task.ResName));
    }

    [Fact]
    public void Neither_a_throwing_listener_nor_coming_late_costs_a_request_its_answer()
    {
        var tasks = new HandTasks();
        manager.Start(new DownloadMgrConfig { fact = tasks });
        manager.Download("a", (_, _) => throw new InvalidOperationException());
        manager.Download("a", Note);
        tasks.Started[0].Finish();

        tasks.Started[0].AddListener(Note);
        manager.Download("a", Note);
        manager.Update();
        tasks.Started[1].Finish();

        Assert.Equal(3, answers.Count);
        Assert.Single(Host.TakeExceptions());
    }

    [Fact]
    public void A_released_stand_alone_download_reports_that_it_was_cancelled()
    {
        using var server = LoopbackServer.Silent();
        var task = SimpleDownloader.Download(server.Url + "/a", Note)!;

        task.Release();
        AwaitAnswers(1);

        Assert.Equal(DownloadStatus.ST_CANCEL, answers.Single().Status.status);
    }

    private sealed class HandTasks : DownloadTaskFactory
    {
        public List<HandTask> Started { get; } = [];

        public DownloadTask CreateTask() => new HandTask(Started);
    }

    private sealed class HandTask(List<HandTask> started) : DownloadTask
    {
        private bool isDone;

        public override bool IsDone => isDone;

        public override float Progress => 0.5f;

        public override void Start() => started.Add(this);

        public void Finish()
        {
            FireFinishEvent(DownloadStatus.Ok([]));
            isDone = true;
        }
    }
}
