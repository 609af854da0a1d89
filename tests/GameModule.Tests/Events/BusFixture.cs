/*
 * Gives bus tests a clean static EventBus: the constructor resets it, Listen stores an undo beside
 * each subscription, and Dispose runs the undos and resets again.
 */
using Ostrin;

namespace GameModule.Tests.Events;

/// <summary>Subscriptions made through it are removed after the test, whatever happens in it.</summary>
public abstract class BusFixture : IDisposable
{
    readonly List<Action> unsubscribes = new();

    protected BusFixture() => EventBus.Reset();

    protected void Listen<T>(Action<T> handler) where T : Event<T>
    {
        Event<T>.AddListener(handler);
        // The closure holds the same delegate that was added, which removal needs to find it.
        unsubscribes.Add(() => Event<T>.RemoveListener(handler));
    }

    public void Dispose()
    {
        // EventBus.Reset keeps listeners, so they have to be taken off one by one.
        foreach (var unsubscribe in unsubscribes) unsubscribe();
        EventBus.Reset();
        GC.SuppressFinalize(this);
    }
}

public sealed class A : Event<A>;
public sealed class B : Event<B>;
public sealed class X : Event<X>;
public sealed class Y : Event<Y>;
public sealed class Z : Event<Z>;

public sealed class Numbered(int number) : Event<Numbered>
{
    public int Number { get; } = number;
}
