namespace Engine.Tweening;

/// <summary>
/// Ended tweens kept for reuse, by type, so a scene that animates on every move stops allocating
/// once it has made as many as it ever plays at once. The engine gives back a tween only when nobody
/// is expected to touch it again: the parts of a sequence that has ended (they belong to it), and a
/// tween whose maker released it. A tween taken again keeps its old state until then, so a reader
/// of an ended part still sees it ended until a new tween of its type is made.
/// </summary>
internal sealed class TweenPool
{
    readonly Dictionary<Type, Stack<Tween>> free = new();
    readonly Stack<List<Sequence.Part>> partLists = new();

    public T? Take<T>() where T : Tween =>
        free.TryGetValue(typeof(T), out var stack) && stack.TryPop(out var tween) ? (T)tween : null;

    /// <summary>Takes back a root tween that has ended, and the whole tree of its parts.</summary>
    public void Retire(Tween ended)
    {
        if (ended is Sequence s) s.GiveBackParts(this);
        if (ended.Released) Give(ended);
    }

    // A tween still in the engine's lists (it joined a sequence in the step that ended it) is taken
    // when the engine drops it: reused before that, it would be stepped twice.
    internal void Give(Tween tween)
    {
        if (!tween.Poolable) return;
        if (tween.Listed)
        {
            tween.AwaitsPool = true;
            return;
        }
        var type = tween.GetType();
        if (!free.TryGetValue(type, out var stack)) free.Add(type, stack = new Stack<Tween>());
        stack.Push(tween);
    }

    /// <summary>Makes spares with <paramref name="make"/> until <paramref name="count"/> of them wait, with room for as many more given back.</summary>
    internal void Reserve<T>(int count, Func<T> make) where T : Tween
    {
        if (!free.TryGetValue(typeof(T), out var stack)) free.Add(typeof(T), stack = new Stack<Tween>());
        stack.EnsureCapacity(2 * count);
        while (stack.Count < count) stack.Push(make());
    }

    internal void ReservePartLists(int count)
    {
        partLists.EnsureCapacity(2 * count);
        while (partLists.Count < count) partLists.Push(new List<Sequence.Part>());
    }

    internal List<Sequence.Part> TakePartList() => partLists.TryPop(out var list) ? list : new List<Sequence.Part>();

    internal void GiveBack(List<Sequence.Part> list)
    {
        list.Clear();
        partLists.Push(list);
    }
}
