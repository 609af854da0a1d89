using Engine;

/// <summary>Base of a scene component of which at most one lives at a time; others find it by type.</summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>
{
    // The engine has no process-wide scene to search, so every component of the type is kept
    // here until it has been destroyed; a scene that is thrown away must be cleared first.
    static readonly List<T> live = new();

    protected static T? instance;

    protected ComponentSingleton()
    {
        live.RemoveAll(IsDead);
        live.Add((T)this);
    }

    /// <summary>The live component of type <typeparamref name="T"/>, or null; two alive at once is an error.</summary>
    public static T? Instance
    {
        get
        {
            if (instance is { IsDestroyed: false }) return instance;
            live.RemoveAll(IsDead);
            if (live.Count > 1) throw new InvalidOperationException();
            instance = live.Count == 1 ? live[0] : null;
            return instance;
        }
    }

    static bool IsDead(T component) => component.IsDestroyed;
}
