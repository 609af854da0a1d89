using System.Collections;

namespace Engine;

/// <summary>
/// The components that list themselves while enabled (renderers, hit areas), in the order they
/// joined. A removal leaves a hole that the next read closes, so the many removals of one frame
/// (a row of blocks destroyed) shift the list once instead of once each.
/// </summary>
internal sealed class Registry<T> : IReadOnlyList<T> where T : class
{
    readonly List<T?> items = new();
    int holes;

    public int Count
    {
        get
        {
            Close();
            return items.Count;
        }
    }

    public T this[int index]
    {
        get
        {
            Close();
            return items[index]!;
        }
    }

    public void Add(T item) => items.Add(item);

    // A component is listed once. Searching from the end by reference finds the objects switched
    // on and off most (ghosts, shadows, fresh blocks) near where they were added.
    public void Remove(T item)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(items[i], item)) continue;
            items[i] = null;
            holes++;
            return;
        }
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void Close()
    {
        if (holes == 0) return;
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
            if (items[i] is { } item) items[kept++] = item;
        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }
}
