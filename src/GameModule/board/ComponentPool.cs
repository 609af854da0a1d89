using Engine;

/// <summary>
/// Objects of one kind that wait switched off to be used again, instead of being destroyed and
/// built anew on every turn. A pool belongs to its scene: a restart builds a new scene with new pools.
/// </summary>
public sealed class ComponentPool<T> where T : Component
{
    readonly Stack<T> waiting = new();

    public int Count => waiting.Count;

    /// <summary>Switches the object off and keeps it.</summary>
    public void Put(T item)
    {
        if (item.Object.ActiveSelf) item.Object.SetActive(false);
        waiting.Push(item);
    }

    /// <summary>A waiting one, still switched off, for the caller to set up and switch on; none if the pool is empty.</summary>
    public T? Take()
    {
        // One destroyed with its scene part (a reset parent) is dropped.
        while (waiting.TryPop(out var item))
            if (!item.Object.IsDestroyed) return item;
        return null;
    }
}
