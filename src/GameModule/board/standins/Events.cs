/*
 * Carries the level's start, score, combo, revive and finish messages between publishers and
 * listeners. Each message class derives from Event of itself, so the static listeners, queue and
 * last instance exist once per message type. Raising a message inside a handler of the same type
 * queues it, while another type with no dispatch running is delivered at once, nested.
 */
using System.Numerics;

namespace BoardStandIns;

/// <summary>The typed bus: queued first-in-first-out dispatch, and the last instance per type.</summary>
public abstract class Event<T> where T : Event<T>
{
    static readonly List<Action<T>> Listeners = new();
    static readonly Queue<Action> Pending = new();
    static bool dispatching;

    public static T? Last { get; private set; }

    public static void AddListener(Action<T> handler) => Listeners.Add(handler);

    /// <summary>
    /// Drops the latest registration only: a handler added twice needs two removals, and an unknown
    /// one is ignored.
    /// </summary>
    public static void RemoveListener(Action<T> handler)
    {
        var i = Listeners.LastIndexOf(handler);
        if (i >= 0) Listeners.RemoveAt(i);
    }

    public void Invoke()
    {
        var e = (T)this;
        Pending.Enqueue(() =>
        {
            // Set at delivery, not when queued, so handlers already see their own event here.
            Last = e;
            // Handlers may add or remove listeners meanwhile; the change counts from the next
            // event.
            var snapshot = Listeners.ToArray();
            foreach (var l in snapshot) l(e);
        });
        // The outer call's loop will deliver this one after the current event's listeners finish.
        if (dispatching) return;
        dispatching = true;
        try
        {
            while (Pending.Count > 0) Pending.Dequeue()();
        }
        finally { dispatching = false; }
    }
}

public enum LevelResult { Failed = 0, Completed = 1, Exited = 2 }

public sealed class LevelStartRequested(int index) : Event<LevelStartRequested>
{
    public int Index { get; } = index;
}

public sealed class LevelStarted(int levelIndex, int requiredProgress, float difficulty) : Event<LevelStarted>
{
    public int LevelIndex { get; } = levelIndex;
    public int RequiredProgress { get; } = requiredProgress;
    public float Difficulty { get; } = difficulty;
}

public sealed class ScoreAdded(int score, int totalScore, Vector3 sourcePosition) : Event<ScoreAdded>
{
    public int Score { get; } = score;
    public int TotalScore { get; } = totalScore;
    public Vector3 SourcePosition { get; } = sourcePosition;
}

public sealed class LevelFinished(int levelIndex, LevelResult levelResult, int totalScore) : Event<LevelFinished>
{
    public int LevelIndex { get; } = levelIndex;
    public LevelResult LevelResult { get; } = levelResult;
    public int TotalScore { get; } = totalScore;
}

public sealed class ReviveUsed : Event<ReviveUsed>;

public sealed class ComboMultiplierChanged(int comboMultiplier) : Event<ComboMultiplierChanged>
{
    public int ComboMultiplier { get; } = comboMultiplier;
}
