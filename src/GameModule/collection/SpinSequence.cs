/// <summary>The items a random unlock's spin shows, and when: no item twice within one pass of the pool.</summary>
public static class SpinSequence
{
    /// <summary>
    /// <paramref name="steps"/> steps over a pool that starts empty; a step on an empty pool refills
    /// it with every item and shows nothing, any other step draws one item from it.
    /// </summary>
    public static List<T> Build<T>(IReadOnlyList<T> items, int steps, Random random)
    {
        var shown = new List<T>();
        var pool = new List<T>();
        for (var i = 0; i < steps; i++)
        {
            if (pool.Count == 0)
            {
                pool.AddRange(items);
                continue;
            }
            var pick = random.Next(pool.Count);
            shown.Add(pool[pick]);
            pool.RemoveAt(pick);
        }
        return shown;
    }

    /// <summary>When item <paramref name="i"/> of <paramref name="count"/> shows: quadratically slower, the last at <paramref name="duration"/>.</summary>
    public static float TimeOf(int i, int count, float duration)
    {
        if (count < 2) return 0f;
        var t = i / (float)(count - 1);
        return t * t * duration;
    }
}
