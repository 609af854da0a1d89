using Engine.Audio;

/// <summary>One row of the UI feedback table: what a kind of feedback shakes and sounds like.</summary>
public sealed class FeedbackEventData
{
    public enum FeedbackEventType { UiButtonClicked = 0, RewardClaim = 1, Placement1 = 2, Placement2 = 3, Placement3 = 4 }

    public FeedbackEventType feedbackEventType;
    public VibrationType vibrationType;
    public AudioClip? audioClip;
}

/// <summary>The UI feedback table; several rows may share a kind, and all of them play.</summary>
public sealed class FeedbackPlacementData
{
    public FeedbackEventData[] feedbacks = [];
}
