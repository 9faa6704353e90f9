/*
 * Checks the ways in which Orvel delivers calls: EventMgr queues events until Update, EventEmitter
 * calls its handlers during Emit, EventController routes by name and delegate type, Deferred runs
 * stored calls on Dispatch, and SafeAction ties a call to a component. Handlers write to a shared
 * list, whose order and content show who ran and when. What happens on a failing handler differs
 * between these types and is a main point of the tests.
 */
using Orvel;

namespace FossilDeck.Tests;

public sealed class EventTests : FrameworkTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so these fields start out empty
    /// every time.
    /// </summary>
    private readonly EventMgr manager = new();
    private readonly EventEmitter emitter = new();
    private readonly List<string> calls = [];

    /// <summary>
    /// Carries its sender and a running number, so that a handler can check the order for each
    /// sender. Tests that need only the name leave both at 0.
    /// </summary>
    private sealed class Numbered(string name, int sender = 0, int number = 0) : Event(name)
    {
        public int Sender => sender;

        public int Number => number;
    }

    [Fact]
    public async Task Events_from_several_threads_all_arrive_each_threads_in_order()
    {
        // One list per sender, because the order is promised within a thread but not between
        // threads. The lists need no lock, as handlers run inside Update, which only the test
        // itself calls.
        List<int>[] received = [[], [], [], []];
        manager.RegisterHandler("n", e => received[((Numbered)e).Sender].Add(((Numbered)e).Number));
        var sending = Task.WhenAll(Enumerable.Range(0, received.Length).Select(sender => Task.Run(() =>
        {
            for (var i = 0; i < 5000; i++) manager.SendEvent(new Numbered("n", sender, i));
        })));

        while (!sending.IsCompleted) manager.Update();
        // Awaiting brings up any exception from the senders, which the loop above would pass over.
        await sending;
        // Events sent between the last Update in the loop and the end of the tasks are still
        // queued, so one more step is needed.
        manager.Update();
        Assert.All(received, numbers => Assert.Equal(Enumerable.Range(0, 5000), numbers));
    }

    [Fact]
    public void A_step_takes_what_its_handlers_send_and_stops_at_a_failure()
    {
        manager.RegisterHandler("fail", _ => throw new IOException());
        manager.RegisterHandler("first", _ => manager.SendEvent(new Numbered("second")));
        manager.RegisterHandler("second", _ => calls.Add("replaced"));
        // Takes the place of the handler registered above, so "replaced" must not turn up in the
        // list.
        manager.RegisterHandlerSingle("second", e => calls.Add(e.Name));
        manager.SendEvent(new Numbered("fail"));
        manager.SendEvent(new Numbered("first"));

        // The failure ends this step with "first" still queued. The next step handles it, and also
        // the "second" that its handler sends meanwhile.
        Assert.Throws<IOException>(manager.Update);
        Assert.Empty(calls);
        manager.Update();
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void An_event_without_a_handler_is_dropped_with_a_warning()
    {
        void Handler(Event e) => calls.Add(e.Name);
        manager.RegisterHandler("n", Handler);
        manager.SendEvent(new Numbered("n"));
        // The first event is already queued here and is reported as "unregister event" only at
        // Update. The one sent afterwards finds no handler and is reported at once as "unknown
        // event", hence the order of the log.
        manager.UnRegisterHandler("n", Handler);
        manager.SendEvent(new Numbered("n"));
        manager.RegisterHandler("", Handler);
        manager.RegisterHandler("n", null);
        manager.Update();
        Assert.Empty(calls);
        Assert.Equal(["unknown event: n", "event name is null", "event handler is null: ", "unregister event: n"], TakeLog());
    }

    [Fact]
    public void A_nested_emit_neither_disturbs_the_outer_one_nor_repeats_a_one_shot()
    {
        // Emit 0 calls this handler, which emits 1 before the outer round goes on. The inner round
        // uses up the one-shot, so the outer one skips it and ends with "last 0".
        emitter.On("n", (int depth) =>
        {
            calls.Add($"first {depth}");
            if (depth == 0) emitter.Emit("n", 1);
        });
        emitter.Once("n", (int depth) => calls.Add($"once {depth}"));
        emitter.On("n", (int depth) => calls.Add($"last {depth}"));
        emitter.Emit("n", 0);
        emitter.Emit("n", 2);
        Assert.Equal(["first 0", "first 1", "once 1", "last 1", "last 0", "first 2", "last 2"], calls);
        Assert.Empty(TakeLog());
    }

    [Fact]
    public void An_emitter_passes_failures_on_and_handles_remove_once()
    {
        var failing = emitter.On("n", (string text, int number) => throw new IOException());
        emitter.On("n", (string? text, int number) => calls.Add($"{text}{number}"));
        // The exception reaches the caller and ends the round, so the second handler never records
        // "a1".
        Assert.Throws<IOException>(() => emitter.Emit("n", "a", 1));

        // Both handles stand for the same registration. Clearing it three times may remove only
        // the failing handler, and the other one must still record "2", the null text printing as
        // nothing.
        var copy = failing;
        failing.Clear();
        failing.Clear();
        copy.Clear();
        emitter.Emit("n", null, 2);
        emitter.RemoveAll("n");
        emitter.Emit("n");
        emitter.Clear();
        emitter.Emit("n");
        Assert.Equal(["2"], calls);
        Assert.Equal(["Warning callback not found for name: n", "EE: no handlers for n"], TakeLog());
    }

    /// <summary>
    /// Pairs whose short names would not tell them apart, such as two lists with different elements
    /// or two types called Uri, along with an array of rank two and a delegate without parameters.
    /// </summary>
    public static TheoryData<Delegate, Delegate, string, string> Clashes => new()
    {
        { (Action<string>)(_ => { }), (Action<int>)(_ => { }), "System.Action<System.String>", "System.Action<System.Int32>" },
        {
            (Action<List<int>>)(_ => { }), (Action<List<string>>)(_ => { }),
            "System.Action<System.Collections.Generic.List<System.Int32>>",
            "System.Action<System.Collections.Generic.List<System.String>>"
        },
        { (Action<Orvel.Uri>)(_ => { }), (Action<System.Uri>)(_ => { }), "System.Action<Orvel.Uri>", "System.Action<System.Uri>" },
        { (Action<int[,], string>)((_, _) => { }), () => { }, "System.Action<System.Int32[,], System.String>", "System.Action" },
    };

    [Theory]
    [MemberData(nameof(Clashes))]
    public void A_clash_of_callback_types_names_both_so_that_they_can_be_told_apart(
        Delegate held, Delegate other, string heldName, string otherName)
    {
        var router = new EventController();
        // Puts the delegate into the table directly, since its type is known only at run time and
        // the generic add method needs it at compile time.
        router.TheRouter["n"] = held;
        Assert.Equal(
            $"Try to add not correct event n. Current type is {heldName}, adding type is {otherName}.",
            MessageOf<EventException>(() => router.OnListenerAdding("n", other)));
        Assert.Equal(
            $"Remove listener n\" failed, Current type is {heldName}, adding type is {otherName}.",
            MessageOf<EventException>(() => router.OnListenerRemoving("n", other)));
    }

    [Fact]
    public void The_router_holds_a_name_to_one_type_and_goes_on_after_a_failure()
    {
        var router = new EventController();
        router.AddEventListener<string>("n", _ => throw new IOException());
        router.AddEventListener<string>("n", calls.Add);
        router.AddEventListener("dropped", calls.Clear);
        router.AddEventListener("removed", calls.Clear);
        // Taking away the last listener also removes the name itself, as the next check shows.
        router.RemoveEventListener("removed", calls.Clear);
        Assert.False(router.ContainsEvent("removed"));

        static string Refusal(Action action) => MessageOf<EventException>(action);
        Assert.StartsWith("Try to add not correct event n.", Refusal(() => router.AddEventListener("n", calls.Clear)));
        Assert.StartsWith("Remove listener n\" failed", Refusal(() => router.RemoveEventListener("n", calls.Clear)));
        Assert.StartsWith("TriggerEvent n error", Refusal(() => router.TriggerEvent("n", 1)));

        // Only the marked name survives Cleanup. If "dropped" survived too, its listener would
        // empty the list after "arrived" was recorded.
        router.MarkAsPermanent("n");
        router.Cleanup();
        router.TriggerEvent("n", "arrived");
        router.TriggerEvent("dropped");
        Assert.Equal(["arrived"], calls);
        // The failing listener runs first, yet the second one is still called, and the exception
        // goes to the host instead of the caller.
        Assert.IsType<IOException>(Assert.Single(Host.TakeExceptions()));
    }

    [Fact]
    public void Deferred_calls_run_in_batches_and_a_failure_drops_the_rest_of_its_batch()
    {
        var deferred = new Deferred(4);
        deferred.Defer(calls.Add, "first");
        // A call deferred during Dispatch goes to the next batch, so it outlives the failure that
        // discards "dropped".
        deferred.Defer(() => deferred.Defer(calls.Add, "next batch"));
        deferred.Defer(new Action(() => throw new IOException()));
        deferred.Defer(calls.Add, "dropped");
        Assert.Throws<IOException>(deferred.Dispatch);
        Assert.Equal(["first"], calls);
        deferred.Dispatch();
        Assert.Equal(["first", "next batch"], calls);
    }

    [Fact]
    public void A_safe_action_ends_with_its_component()
    {
        var owner = new SceneObject("Owner").Add<CoreCoroutines>();
        var add = SafeAction.Wrap<string>(owner, calls.Add);
        add("alive");
        // After this the wrapped action must do nothing when called, and must not throw either.
        owner.Owner.DestroyNow();
        add("destroyed");
        Assert.Equal(["alive"], calls);
    }
}
