using Orvel;
using ThreadPool = Orvel.ThreadPool;

namespace FossilDeck.Tests;

public sealed class TimingTests : FrameworkTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public TimingTests() => Host.Step();

    [Fact]
    public void An_interval_counts_real_time_without_catching_up_and_a_timeout_game_time()
    {
        int ticks = 0, timeouts = 0;
        var interval = Coroutines.SetInterval(() => ticks++, 1000);
        Coroutines.SetTimeout(() => timeouts++, 1000);
        Coroutines.ClearInterval(Coroutines.SetTimeout(() => timeouts += 100, 1000));
        Time.timeScale = 0;

        Host.Play(0.98);
        Assert.Equal(0, ticks);
        Host.Step();
        Assert.Equal(1, ticks);
        Host.Time.Advance(TimeSpan.FromSeconds(3.5));
        Host.Step(5);
        Assert.Equal((2, 0), (ticks, timeouts));

        Coroutines.ClearTimeout(interval);
        Coroutines.ClearTimeout("no handle");
        Time.timeScale = 1;
        Host.Play(3);
        Assert.Equal((2, 1), (ticks, timeouts));
    }

    [Fact]
    public void Sequences_outlive_the_scene_but_not_their_host()
    {
        var calls = "";
        Coroutines.NextFrame(() => calls += "next ");
        Coroutines.EndOfFrame(() => calls += "end ");
        Assert.Equal("", calls);
        Host.Step();
        Assert.Equal(["end", "next"], calls.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order());

        var ticks = 0;
        Coroutines.SetInterval(() => ticks++, 0);
        Scenes.Offer("other", LibraryOf(("other.xml", "<Scene />")).Load<ScenePlan>("other")!);
        Scenes.Load("other");
        Host.Step(3);
        Assert.Equal(("other", 3), (Scenes.CurrentName, ticks));

        Assert.Single(Scenes.Roots, root => root.Name == "COROUTINES").DestroyNow();
        Coroutines.NextFrame(() => ticks += 100);
        Host.Step(3);
        Assert.Equal(103, ticks);
    }

    [Fact]
    public void The_clock_follows_the_device_until_a_server_sets_it()
    {
        Host.Time.Advance(TimeSpan.FromSeconds(10.7));
        Time.Now = 1000;
        Host.Time.Calendar += TimeSpan.FromDays(1);
        Host.Time.Advance(TimeSpan.FromSeconds(0.4));
        Assert.Equal((true, 1001, 11, 0), (Time.Valid, Time.Now, Time.Since(990), Time.Since(2000)));

        Time.Now = 11;
        Assert.Equal((false, Host.Time.GetUtcNow().ToUnixTimeSeconds()), (Time.Valid, Time.Now));
    }

    [Fact]
    public void Without_workers_tasks_run_in_order_on_the_thread_that_waits_and_failures_are_kept()
    {
        var pool = new ThreadPool(0);
        var ran = new List<object?>();
        var tasks = new[] { pool.Queue(ran.Add, 1), pool.Queue(_ => throw new IOException(), null), pool.Queue(ran.Add, 2) };
        Assert.Empty(ran);
        pool.Wait();
        Assert.Equal([1, 2], ran);
        Assert.Equal(
            [(true, false), (true, true), (true, false)], tasks.Select(task => (task.done, task.exception is IOException)));
    }

    [Fact]
    public void A_burst_of_tasks_wakes_every_worker()
    {
        var pool = new ThreadPool(4);
        using var together = new Barrier(5);
        for (var round = 0; round < 50; round++)
        {
            for (var i = 0; i < 4; i++) pool.Queue(_ => together.SignalAndWait(Patience), null);
            Assert.True(together.SignalAndWait(Patience));
        }
    }
}
