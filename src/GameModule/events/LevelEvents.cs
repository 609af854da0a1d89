/*
 * Messages that carry the course of a level, from the request to start it to its result, between
 * components that need not know each other. Values are fixed when an event is constructed, and
 * Invoke then raises it for the listeners of its type. Some events also bear AnalyticsEvent, with
 * AnalyticsParameter on the properties picked out for it.
 */
using System.Numerics;
using Ostrin;

public enum LevelResult { Failed = 0, Completed = 1, Exited = 2 }

public sealed class LevelStartRequested(int index) : Event<LevelStartRequested>
{
    public int Index { get; } = index;
}

/// <summary>
/// Only LevelIndex is marked as an analytics parameter here; RequiredProgress and Difficulty travel
/// with the event unmarked.
/// </summary>
[AnalyticsEvent]
public sealed class LevelStarted(int levelIndex, int requiredProgress, float difficulty) : Event<LevelStarted>
{
    [AnalyticsParameter] public int LevelIndex { get; } = levelIndex;
    public int RequiredProgress { get; } = requiredProgress;
    public float Difficulty { get; } = difficulty;
    /// <summary>
    /// Computed from LevelIndex on each read, so the two cannot drift apart: index 0 displays as 1.
    /// </summary>
    public int DisplayIndex => LevelIndex + 1;
}

public sealed class LevelProgressAdded(int progress, int totalProgress, int requiredProgress) : Event<LevelProgressAdded>
{
    public int Progress { get; } = progress;
    public int TotalProgress { get; } = totalProgress;
    public int RequiredProgress { get; } = requiredProgress;
}

public sealed class ScoreAdded(int score, int totalScore, Vector3 sourcePosition) : Event<ScoreAdded>
{
    public int Score { get; } = score;
    public int TotalScore { get; } = totalScore;
    public Vector3 SourcePosition { get; } = sourcePosition;
}

[AnalyticsEvent]
public sealed class LevelFinished(int levelIndex, LevelResult levelResult, int totalScore) : Event<LevelFinished>
{
    [AnalyticsParameter] public int LevelIndex { get; } = levelIndex;
    [AnalyticsParameter] public LevelResult LevelResult { get; } = levelResult;
    [AnalyticsParameter] public int TotalScore { get; } = totalScore;
    /// <summary>
    /// Uses the same shift as LevelStarted, so both events of level index 4 show 5; change the two
    /// together.
    /// </summary>
    public int DisplayIndex => LevelIndex + 1;
}

public sealed class LevelSpawned(CustomLevel customLevel) : Event<LevelSpawned>
{
    public CustomLevel CustomLevel { get; } = customLevel;
}

public sealed class LevelTransitionStarted : Event<LevelTransitionStarted>;

public sealed class LevelTransitionFinished : Event<LevelTransitionFinished>;

public sealed class LevelSummaryStarted : Event<LevelSummaryStarted>;

public sealed class LevelSummaryFinished : Event<LevelSummaryFinished>;

[AnalyticsEvent]
public sealed class ReviveUsed : Event<ReviveUsed>;

[AnalyticsEvent]
public sealed class ReviveDeclined : Event<ReviveDeclined>;

[AnalyticsEvent]
public sealed class ComboMultiplierChanged(int comboMultiplier) : Event<ComboMultiplierChanged>
{
    [AnalyticsParameter] public int ComboMultiplier { get; } = comboMultiplier;
}

public sealed class PauseToggled(bool isPaused) : Event<PauseToggled>
{
    public bool IsPaused { get; } = isPaused;
}

public sealed class BackToHomeRequested : Event<BackToHomeRequested>;
