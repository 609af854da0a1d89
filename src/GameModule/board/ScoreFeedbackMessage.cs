/// <summary>Floats the points just won ("+20") where they came from.</summary>
public sealed class ScoreFeedbackMessage : FeedbackMessage
{
    public const string FormatString = "+{0}";

    protected override void Awake()
    {
        base.Awake();
        ScoreAdded.AddListener(OnScoreAdded);
    }

    protected override void OnDestroy() => ScoreAdded.RemoveListener(OnScoreAdded);

    void OnScoreAdded(ScoreAdded e)
    {
        if (e.Score > 0) ShowRaw(string.Format(FormatString, e.Score), e.SourcePosition);
    }
}
