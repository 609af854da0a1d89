/*
 * Pins what the static side of Event<T> promises: when Last changes, when a change to the listener
 * list takes effect, and what Reset clears. Handlers write numbers into seen, with a sign or
 * factor that tells which handler ran. Last and the listeners outlive a test instance, so the
 * tests lean on BusFixture to reset and unsubscribe.
 */
using Engine;

namespace GameModule.Tests.Events;

public class ListenerTests : BusFixture
{
    readonly List<int> seen = new();

    void OnNumbered(Numbered e) => seen.Add(e.Number);

    [Fact]
    public void Last_is_none_before_the_first_dispatch_then_the_event_already_during_its_own_dispatch()
    {
        Numbered? lastDuringDispatch = null;
        Listen<Numbered>(_ => lastDuringDispatch = Numbered.Last);
        // Holds because the fixture's constructor has reset the bus; Last is static and could
        // carry a value from another test.
        Assert.Null(Numbered.Last);

        var first = new Numbered(1);
        first.Invoke();

        Assert.Same(first, lastDuringDispatch);
        Assert.Same(first, Numbered.Last);
    }

    [Fact]
    public void Between_a_nested_publication_and_its_dispatch_Last_holds_the_previous_instance()
    {
        var previous = new Numbered(1);
        previous.Invoke();
        Numbered? lastRightAfterPublishing = null;
        Listen<A>(_ =>
        {
            new Numbered(2).Invoke();
            // The nested Invoke has merely queued number 2, and Last moves on when its dispatch
            // begins.
            lastRightAfterPublishing = Numbered.Last;
        });

        new A().Invoke();

        Assert.Same(previous, lastRightAfterPublishing);
        Assert.Equal(2, Numbered.Last!.Number);
    }

    [Fact]
    public void The_list_is_read_at_dispatch_so_a_handler_added_before_a_queued_dispatch_receives_it()
    {
        // The minus sign marks this handler: a listener list copied at publication would give -7
        // instead of 7.
        Action<Numbered> early = e => seen.Add(-e.Number);
        Listen(early);
        Listen<A>(_ =>
        {
            new Numbered(7).Invoke();
            Numbered.RemoveListener(early);
            Listen<Numbered>(OnNumbered);
        });

        new A().Invoke();

        Assert.Equal([7], seen);
    }

    [Fact]
    public void Changes_made_during_a_dispatch_take_effect_from_the_next_dispatch()
    {
        Listen<Numbered>(e =>
        {
            seen.Add(e.Number * 10);
            // Event 1 gives 10 alone, as the new handler misses the running dispatch; event 2
            // gives 20 and then 2.
            if (e.Number == 1) Listen<Numbered>(OnNumbered);
        });

        new Numbered(1).Invoke();
        new Numbered(2).Invoke();

        Assert.Equal([10, 20, 2], seen);
    }

    [Fact]
    public void A_handler_removed_during_a_dispatch_still_runs_in_it_and_not_after()
    {
        Action<Numbered> later = e => seen.Add(e.Number * 100);
        Listen<Numbered>(e =>
        {
            seen.Add(e.Number);
            Numbered.RemoveListener(later);
            Listen<Numbered>(OnNumbered);
        });
        // Added after the handler that removes it, so its turn is still to come when the removal
        // happens.
        Numbered.AddListener(later);

        new Numbered(1).Invoke();
        new Numbered(2).Invoke();

        // Event 1 gives 1 and 100; event 2 gives 2 from the first handler and 2 from the
        // OnNumbered added during event 1. The OnNumbered added during event 2 does not run.
        Assert.Equal([1, 100, 2, 2], seen);
    }

    [Fact]
    public void Adding_twice_runs_twice_and_one_removal_leaves_one_entry()
    {
        Numbered.AddListener(OnNumbered);
        Numbered.AddListener(OnNumbered);
        Assert.Equal(2, Numbered.ListenerCount);
        new Numbered(1).Invoke();

        Numbered.RemoveListener(OnNumbered);
        new Numbered(2).Invoke();
        Numbered.RemoveListener(OnNumbered);
        // One removal more than there were additions: it must pass quietly and leave the count at
        // 0.
        Numbered.RemoveListener(OnNumbered);

        Assert.Equal([1, 1, 2], seen);
        Assert.Equal(0, Numbered.ListenerCount);
    }

    [Fact]
    public void Reset_forgets_Last_values_but_keeps_listeners()
    {
        Listen<Numbered>(OnNumbered);
        new Numbered(1).Invoke();

        Ostrin.EventBus.Reset();

        Assert.Null(Numbered.Last);
        Assert.Equal(1, Numbered.ListenerCount);
    }

    [Fact]
    public void Reset_is_refused_inside_a_dispatch()
    {
        Exception? refused = null;
        // Record.Exception catches the refusal here; thrown on, it would end up in the bus's own
        // handling of failing handlers.
        Listen<A>(_ => refused = Record.Exception(Ostrin.EventBus.Reset));

        new A().Invoke();

        Assert.IsType<InvalidOperationException>(refused);
    }

    /// <summary>
    /// Subscribes for as long as the component lives, with the removal in OnDestroy matching the
    /// addition in Awake.
    /// </summary>
    sealed class Subscriber : Component
    {
        public int Received;

        protected override void Awake() => Numbered.AddListener(OnNumbered);
        protected override void OnDestroy() => Numbered.RemoveListener(OnNumbered);

        void OnNumbered(Numbered e) => Received++;
    }

    [Fact]
    public void Components_of_a_torn_down_scene_leave_no_listeners_behind()
    {
        var scene = new Scene();
        Subscriber first = null!;
        scene.Build(() =>
        {
            first = scene.CreateObject("First").AddComponent<Subscriber>();
            scene.CreateObject("Second").AddComponent<Subscriber>();
        });
        scene.Step(1 / 60f);
        new Numbered(1).Invoke();

        scene.Clear();
        new Numbered(2).Invoke();

        // Event 1 reached the component and event 2, sent after Clear, did not; the zero count
        // covers the second component too.
        Assert.Equal(1, first.Received);
        Assert.Equal(0, Numbered.ListenerCount);
    }
}
