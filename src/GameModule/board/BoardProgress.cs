/*
 * Turns the game's step-to-fail events into feedback: three, two or one step left plays A, B or C,
 * and a safe stack, a restart or a completed level ends them all. Listeners are attached in Start
 * and detached in OnDestroy.
 */
using Engine;
using Engine.Feedback;

/// <summary>Plays the warning that matches how close the stack is to the top.</summary>
public sealed class BoardProgress : Component
{
    public FeedbackPlayer? warningFeedBackA;
    public FeedbackPlayer? warningFeedBackB;
    public FeedbackPlayer? warningFeedBackC;
    /// <summary>
    /// Kept from Start so that OnDestroy detaches from the same object it attached to, even if the
    /// manager's instance has changed since; null means nothing was attached.
    /// </summary>
    GameActions? actions;

    protected override void Start()
    {
        actions = GameManager.instance?.gameActions;
        if (actions is null) return;
        actions.m_OnThreeStepToFail.AddListener(WarningA);
        actions.m_OnTwoStepToFail.AddListener(WarningB);
        actions.m_OnOneStepToFail.AddListener(WarningC);
        actions.m_OnSafeWayToFail.AddListener(StopEveryWarning);
        actions.m_OnClickRestart.AddListener(StopEveryWarning);
        actions.m_OnLevelComplete.AddListener(StopEveryWarning);
    }

    protected override void OnDestroy()
    {
        if (actions is null) return;
        actions.m_OnThreeStepToFail.RemoveListener(WarningA);
        actions.m_OnTwoStepToFail.RemoveListener(WarningB);
        actions.m_OnOneStepToFail.RemoveListener(WarningC);
        actions.m_OnSafeWayToFail.RemoveListener(StopEveryWarning);
        actions.m_OnClickRestart.RemoveListener(StopEveryWarning);
        actions.m_OnLevelComplete.RemoveListener(StopEveryWarning);
    }

    /// <summary>
    /// Starting one warning does not stop another already playing.
    /// </summary>
    void WarningA() => warningFeedBackA?.Play();
    void WarningB() => warningFeedBackB?.Play();
    void WarningC() => warningFeedBackC?.Play();

    /// <summary>
    /// No record is kept of which warning played last, so all three are skipped to their end.
    /// </summary>
    public void StopEveryWarning()
    {
        warningFeedBackA?.SkipToEnd();
        warningFeedBackB?.SkipToEnd();
        warningFeedBackC?.SkipToEnd();
    }
}
