/// <summary>The standard click feedback of the screens' controls.</summary>
public static class UiFeedback
{
    public static void ButtonClicked() =>
        FeedbackEventManager.instance?.PlayFeedback(FeedbackEventData.FeedbackEventType.UiButtonClicked);
}
