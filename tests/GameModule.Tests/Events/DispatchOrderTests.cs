/*
 * Pins the order in which the event bus dispatches events and the EventProcessed wrappers that
 * follow them. The constructor's listener and those made by Record write into one shared list,
 * which a test compares as a whole after publishing from idle code or from inside a handler.
 */
using Ostrin;

namespace GameModule.Tests.Events;

public class DispatchOrderTests : BusFixture
{
    readonly List<string> dispatched = new();

    public DispatchOrderTests()
    {
        Listen<EventProcessed>(e => dispatched.Add($"EventProcessed({e.InnerEvent.GetType().Name})"));
    }

    void Record<T>() where T : Event<T> => Listen<T>(_ => dispatched.Add(typeof(T).Name));

    [Fact]
    public void Nested_publication_runs_after_its_publisher_and_the_outer_wrapper_comes_last()
    {
        Record<A>();
        Record<B>();
        Listen<A>(_ => new B().Invoke());

        new A().Invoke();

        // B is published while A is being dispatched, so it waits in the queue; A's wrapper comes
        // after B and B's wrapper.
        Assert.Equal(["A", "B", "EventProcessed(B)", "EventProcessed(A)"], dispatched);
    }

    [Fact]
    public void The_bus_reuses_a_wrapper_once_its_dispatch_has_ended_and_never_one_still_in_the_queue()
    {
        var wrappers = new List<(EventProcessed Wrapper, string Inner)>();
        Listen<EventProcessed>(e => wrappers.Add((e, e.InnerEvent.GetType().Name)));
        Listen<EventProcessed>(e => { if (e.InnerEvent is A) new X().Invoke(); }); // queued while A's wrapper runs

        new A().Invoke();
        new B().Invoke();

        Assert.Equal(["A", "X", "B"], wrappers.Select(w => w.Inner));
        // A's wrapper is still being dispatched when X needs one, so X must get another instance.
        Assert.NotSame(wrappers[0].Wrapper, wrappers[1].Wrapper);
        Assert.Contains(wrappers[2].Wrapper, new[] { wrappers[0].Wrapper, wrappers[1].Wrapper }); // no new one for B
    }

    [Fact]
    public void Three_publications_from_a_handler_queue_each_with_its_wrapper_before_the_outer_wrapper()
    {
        Record<A>();
        Record<X>();
        Record<Y>();
        Record<Z>();
        Listen<A>(_ =>
        {
            new X().Invoke();
            new Y().Invoke();
            new Z().Invoke();
            // This entry lands before X in the list because Invoke inside a dispatch queues the
            // event and returns at once.
            dispatched.Add("A handler returns");
        });

        new A().Invoke();

        Assert.Equal(
            ["A", "A handler returns", "X", "EventProcessed(X)", "Y", "EventProcessed(Y)", "Z", "EventProcessed(Z)", "EventProcessed(A)"],
            dispatched);
    }

    [Fact]
    public void Three_publications_from_idle_code_each_finish_with_their_wrapper_before_the_next_starts()
    {
        Record<X>();
        Record<Y>();
        Record<Z>();

        new X().Invoke();
        // The bar marks the return of Invoke: from idle code it comes back after the event and its
        // wrapper have run.
        dispatched.Add("|");
        new Y().Invoke();
        dispatched.Add("|");
        new Z().Invoke();

        Assert.Equal(["X", "EventProcessed(X)", "|", "Y", "EventProcessed(Y)", "|", "Z", "EventProcessed(Z)"], dispatched);
    }

    [Fact]
    public void A_published_wrapper_is_not_wrapped_again()
    {
        var inner = new A();

        new EventProcessed(inner).Invoke();

        // A second wrapping would add an entry EventProcessed(EventProcessed).
        Assert.Equal(["EventProcessed(A)"], dispatched);
    }
}
