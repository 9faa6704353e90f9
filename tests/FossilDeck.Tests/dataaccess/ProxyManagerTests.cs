/*
 * Checks how ProxyManager queues and runs requests, each of which names a method of a proxy
 * object. The head holds the queue until RemoveFinishHttpRequest takes it off, and Host.Play moves
 * the clock on which requests run. The nested Proxy adds a text to the shared calls list for each
 * call of Ask, so the lists compared at the end show both the order and the overload chosen.
 */
using Orvel;

namespace FossilDeck.Tests;

public sealed class ProxyManagerTests : EngineTest
{
    private readonly ProxyManager manager;
    private readonly List<string> calls = [];
    private readonly Proxy proxy;

    public ProxyManagerTests()
    {
        manager = new ProxyManager();
        proxy = new Proxy(manager, calls);
    }

    [Fact]
    public void Requests_run_one_at_a_time_and_the_head_can_be_retried()
    {
        manager.AddHttpRequest(proxy, nameof(Proxy.Ask), "first", isShowZhuanquan: false);
        // A bare null argument picks the overload without parameters, hence "no argument" below.
        // In the theory that follows, a null inside an argument array picks Ask(string?) instead
        // and gives "nothing".
        manager.AddHttpRequest(proxy, nameof(Proxy.Ask), null, isShowZhuanquan: true);
        Host.Play(1);
        Assert.Equal(["first"], calls);
        // A whole second has passed, yet the second request still waits, because nothing has
        // removed the first.
        Assert.True(manager.HasZhuanquanRequestInQueue());

        Coroutines.Run(manager.RetryHttpRequest());
        // The retry comes after a delay: it has not run at 0.2 seconds and has run by 0.4.
        Host.Play(0.2);
        Assert.Equal(["first"], calls);
        Host.Play(0.2);
        Assert.Equal(["first", "first"], calls);

        manager.RemoveFinishHttpRequest();
        Host.Play(0.15);
        Assert.Equal(["first", "first", "no argument"], calls);
        Assert.NotNull(manager.RemoveFinishHttpRequest());
        Assert.Null(manager.RemoveFinishHttpRequest());
        Assert.False(manager.HasZhuanquanRequestInQueue());
    }

    [Theory]
    [InlineData("a brush", "a brush")]
    [InlineData(5, "5 fossils")]
    [InlineData((short)5, "5 fossils")]
    [InlineData(null, "nothing")]
    public void A_request_reaches_the_overload_that_takes_its_argument(object? argument, string called)
    {
        manager.AddHttpRequest(proxy, nameof(Proxy.Ask), false, [argument]);

        Host.Play(0.15);

        Assert.Equal([called], calls);
    }

    [Fact]
    public void A_broken_request_is_logged_and_costs_no_other_its_turn()
    {
        manager.AddHttpRequest(proxy, "Unknown", null, false);
        manager.AddHttpRequest(proxy, nameof(Proxy.Throw), false, [false]);
        // This call takes itself off the queue and then throws. If the manager removed the head
        // again because of the exception, "last" would be dropped without running.
        manager.AddHttpRequest(proxy, nameof(Proxy.Throw), false, [true]);
        manager.AddHttpRequest(proxy, nameof(Proxy.Ask), "last", false);

        Host.Play(1);

        Assert.Equal(["last"], calls);
        Assert.Equal(3, Host.Lines.Count(line => line.Level == LogLevel.Error));
    }

    [Fact]
    public void The_buff_proxy_is_registered_until_the_registry_is_cleared()
    {
        Assert.Equal("BuffProxy", manager.GetProxy<BuffProxy>()!.name);
        manager.Clear();
        Assert.Null(manager.GetProxy("BuffProxy"));
    }

    private sealed class Proxy(ProxyManager manager, List<string> calls)
    {
        public void Ask() => calls.Add("no argument");

        public void Ask(string? what) => calls.Add(what ?? "nothing");

        public void Ask(int count) => calls.Add($"{count} fossils");

        public void Throw(bool afterFinishing)
        {
            if (afterFinishing)
                manager.RemoveFinishHttpRequest();
            throw new InvalidOperationException();
        }
    }
}
