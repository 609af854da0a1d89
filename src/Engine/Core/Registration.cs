namespace Engine;

/// <summary>Lists of components that register themselves while enabled (renderers, hit areas).</summary>
internal static class Registration
{
    // A component is listed once. Searching from the end by reference finds the objects switched
    // on and off most (ghosts, shadows, fresh blocks) near where they were added, without an
    // equality call per entry.
    public static void Remove<T>(List<T> list, T item) where T : class
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return;
        }
    }
}
