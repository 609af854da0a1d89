namespace Desktop.Analytics;

/// <summary>
/// Sums up an event log: each level's starts and outcomes, the ads by source id, ratings,
/// collectibles unlocked, sessions and the longest daily streak. A level is started once even
/// though two components announce each start; a failed level that was revived is not lost.
/// </summary>
sealed class AnalyticsSummary
{
    /// <summary>Per session: the level started and not finished yet, and a failure that a revive may still undo.</summary>
    sealed class SessionState
    {
        public int? started;
        public (int Level, int Score)? pendingFail;
    }

    readonly Dictionary<string, SessionState> sessions = new();

    public SortedDictionary<int, LevelStats> Levels { get; } = new();
    public SortedDictionary<string, AdStats> Ads { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<int, int> Ratings { get; } = new();
    public SortedDictionary<string, int> Unlocked { get; } = new(StringComparer.Ordinal);
    public int Sessions => sessions.Count;
    /// <summary>The most days played in a row, or 0 when no daily activity was logged.</summary>
    public int LongestStreakDays { get; private set; }

    public void Add(LoggedEvent e)
    {
        if (!sessions.TryGetValue(e.Session, out var session)) sessions[e.Session] = session = new SessionState();
        switch (e.Event)
        {
            case "LevelStarted" when e.Number("LevelIndex") is { } level:
                if (session.started == level) return;
                Close(session);
                session.started = level;
                Level(level).Started++;
                break;
            case "LevelFinished" when e.Number("LevelIndex") is { } level:
                Close(session);
                session.started = null;
                Finished(session, level, e.Text("LevelResult"), e.Number("TotalScore") ?? 0);
                break;
            case "ReviveUsed":
                if (session.pendingFail is { } failed) Level(failed.Level).RevivesUsed++;
                else if (e.Number("LevelIndex") is { } level) Level(level).RevivesUsed++;
                session.pendingFail = null;
                break;
            case "ReviveDeclined" when (session.pendingFail?.Level ?? e.Number("LevelIndex")) is { } level:
                Level(level).RevivesDeclined++;
                break;
            case "AdRequested" when e.Text("SourceId") is { } source:
                Ad(source).Requested++;
                break;
            case "AdFinished" when e.Text("SourceId") is { } source:
                AdFinished(Ad(source), e.Text("AdResult"));
                break;
            case "RatingSubmitted" when e.Number("Rating") is { } rating:
                Ratings[rating] = Ratings.GetValueOrDefault(rating) + 1;
                break;
            case "CollectibleUnlocked" when e.Text("CollectibleType") is { } type:
                Unlocked[type] = Unlocked.GetValueOrDefault(type) + 1;
                break;
            case "DailyActivityDetected" when e.Number("ConsecutiveDaysCount") is { } count:
                LongestStreakDays = Math.Max(LongestStreakDays, count + 1);
                break;
        }
    }

    /// <summary>Ends the log: failures nobody revived are lost levels.</summary>
    public void Finish()
    {
        foreach (var session in sessions.Values) Close(session);
    }

    void Finished(SessionState session, int level, string? result, int score)
    {
        var stats = Level(level);
        switch (result)
        {
            case "Completed":
                stats.Completed++;
                stats.Ended(score);
                break;
            case "Exited":
                stats.Exited++;
                stats.Ended(score);
                break;
            case "Failed":
                session.pendingFail = (level, score);
                break;
        }
    }

    void Close(SessionState session)
    {
        if (session.pendingFail is not { } failed) return;
        session.pendingFail = null;
        var stats = Level(failed.Level);
        stats.Failed++;
        stats.Ended(failed.Score);
    }

    static void AdFinished(AdStats stats, string? result)
    {
        switch (result)
        {
            case "Watched": stats.Watched++; break;
            case "Skipped": stats.Skipped++; break;
            case "NoConnection" or "NotReady": stats.Failed++; break;
        }
    }

    LevelStats Level(int index) => Levels.TryGetValue(index, out var s) ? s : Levels[index] = new LevelStats();

    AdStats Ad(string source) => Ads.TryGetValue(source, out var s) ? s : Ads[source] = new AdStats();
}
