using Engine;
using Ostrin.Internal;

namespace Ostrin;

/// <summary>
/// Typed channel of the bus; <typeparamref name="T"/> is the event class itself. Dispatches run
/// one after another from a single queue, so a handler never runs inside another handler.
/// </summary>
public abstract class Event<T> : AbstractEvent where T : Event<T>
{
    // A dispatch walks the list as it stood when it began: handlers added meanwhile go past the
    // count it walks to, and a removal while one runs works on a copy. Otherwise the list changes
    // in place: components subscribe and leave all through play, and a copy each time was garbage.
    static Action<T>[] listeners = FirstListeners();
    static int count = 1;
    static int dispatching;

    /// <summary>The last dispatched instance; none before the first dispatch.</summary>
    public static T? Last { get; private set; }

    /// <summary>Handlers subscribed through <see cref="AddListener"/> (the bus's own entry not counted).</summary>
    public static int ListenerCount => count - 1;

    /// <summary>Appends the handler; adding it twice makes it run twice.</summary>
    public static void AddListener(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (count == listeners.Length) Array.Resize(ref listeners, count * 2);
        listeners[count++] = handler;
    }

    /// <summary>Removes the last entry equal to the handler (same owner, same method), if any.</summary>
    public static void RemoveListener(Action<T> handler)
    {
        var index = Array.LastIndexOf(listeners, handler, count - 1, count);
        if (index <= 0) return;
        if (dispatching > 0) listeners = (Action<T>[])listeners.Clone();
        Array.Copy(listeners, index + 1, listeners, index, count - index - 1);
        listeners[--count] = null!;
    }

    /// <summary>Queues the dispatch of <paramref name="e"/>, then of its <see cref="EventProcessed"/> wrapper.</summary>
    public static void Invoke(T e)
    {
        ArgumentNullException.ThrowIfNull(e);
        EventQueue.Queue(e);
        if (e is not EventProcessed) EventProcessed.For(e).Invoke();
    }

    public void Invoke() => Invoke((T)this);

    static void SetLast(T e) => Last = e;

    // Set up by a field initialiser, not a static constructor: the ahead-of-time compiler keeps no
    // shared code for a generic class with one, so every method here was compiled at start.
    static Action<T>[] FirstListeners()
    {
        EventBus.Register(() => Last = null);
        return [SetLast, null!, null!, null!];
    }

    // The queue holds the event itself: a closure per dispatch would be made on every event.
    internal sealed override void Dispatch() => Dispatch((T)this);

    static void Dispatch(T e)
    {
        var walked = listeners;
        var walkedCount = count;
        dispatching++;
        try
        {
            for (var i = 0; i < walkedCount; i++)
            {
                var handler = walked[i];
                // A failing handler must not freeze the game: the rest of this dispatch and the queue go on.
                try { handler(e); }
                catch (Exception ex) { Log.Error($"{typeof(T).Name} handler {Describe(handler)} failed: {ex}"); }
            }
        }
        finally
        {
            dispatching--;
        }
    }

    static string Describe(Action<T> handler)
    {
        var method = $"{handler.Method.DeclaringType?.Name}.{handler.Method.Name}";
        return handler.Target is null ? method : $"{method} of {handler.Target}";
    }
}
