namespace Desktop.Analytics;

/// <summary>What happened to one level over the log.</summary>
sealed class LevelStats
{
    public int Started, Completed, Failed, Exited, RevivesUsed, RevivesDeclined;
    long scoreSum;
    int scores;

    /// <summary>The score an attempt ended with (completed, lost or left).</summary>
    public void Ended(int score)
    {
        scoreSum += score;
        scores++;
    }

    public double? MeanScore => scores == 0 ? null : (double)scoreSum / scores;
}
