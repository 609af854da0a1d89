using Engine;
using Engine.Audio;

/// <summary>What the screens lean on that is no screen itself: the click and claim feedback table, and the back key.</summary>
public static class UiServicesBuilder
{
    public static void Build(SceneObject canvas)
    {
        var services = canvas.AddChild("UI Services");
        services.AddComponent<AudioSource>();
        var feedback = services.AddComponent<FeedbackEventManager>();
        feedback.feedbackPlacementData = new FeedbackPlacementData
        {
            feedbacks =
            [
                Row(FeedbackEventData.FeedbackEventType.UiButtonClicked, VibrationType.Selection, ClipNames.ButtonClick),
                Row(FeedbackEventData.FeedbackEventType.RewardClaim, VibrationType.Success, ClipNames.Reward),
            ],
        };
        services.AddComponent<EscapeManager>();
    }

    static FeedbackEventData Row(FeedbackEventData.FeedbackEventType type, VibrationType vibration, string clip) =>
        new() { feedbackEventType = type, vibrationType = vibration, audioClip = ClipLibrary.Get(clip) };
}
