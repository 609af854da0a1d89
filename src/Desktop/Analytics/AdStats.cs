namespace Desktop.Analytics;

/// <summary>The ads of one source id: asked for, watched to the end, closed early, or not shown (no connection, none ready).</summary>
sealed class AdStats
{
    public int Requested, Watched, Skipped, Failed;
}
