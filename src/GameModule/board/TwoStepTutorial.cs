/*
 * Walks the tutorial through its two steps by listening to three events of the game's shared
 * actions. The start event moves marker A to its place, the first completed step does the same for
 * marker B, and the second raises the completion event, which comes back here through the listener
 * to play the last feedback. The step counter alone decides which of these a completed step means.
 */
using System.Numerics;
using Engine;
using Engine.Feedback;

/// <summary>Counts the tutorial's two steps and plays their feedback.</summary>
public sealed class TwoStepTutorial : Component
{
    public TutorialSettings? tutorialSettings;
    public FeedbackPlayer? tutorialStartFeedback;
    public FeedbackPlayer? tutorialStep1CompleteFeedBack;
    public FeedbackPlayer? tutorialStep2CompleteFeedBack;
    public FeedbackPlayer? tutorialCompleteFeedBack;
    public Vector3 tutorialHandStartPositionA;
    public Vector3 tutorialHandTargetPositionA;
    public Vector3 tutorialHandStartPositionB;
    public Vector3 tutorialHandTargetPositionB;
    public SceneObject? tutorialTargetBlockA;
    public SceneObject? tutorialTargetBlockB;
    public Vector3 tutorialBlockPositionA;
    public Vector3 tutorialBlockPositionB;
    public int tutorialStepCount;
    GameActions? actions;

    protected override void Start()
    {
        actions = GameManager.instance?.gameActions;
        if (actions is null) return;
        actions.m_OnTutorialStart.AddListener(TutorialStart);
        actions.m_OnTutorialStepComplete.AddListener(OnTutorialStepComplete);
        actions.m_OnTutorialComplete.AddListener(OnTutorialComplete);
    }

    protected override void OnDestroy()
    {
        // The actions object is kept from Start, so the listeners leave the same one they joined;
        // null means Start added none.
        if (actions is null) return;
        actions.m_OnTutorialStart.RemoveListener(TutorialStart);
        actions.m_OnTutorialStepComplete.RemoveListener(OnTutorialStepComplete);
        actions.m_OnTutorialComplete.RemoveListener(OnTutorialComplete);
    }

    public void TutorialStart()
    {
        tutorialStepCount++;
        tutorialStartFeedback?.Play();
        if (tutorialTargetBlockA is not null) tutorialTargetBlockA.Position = tutorialBlockPositionA;
    }

    public void OnTutorialStepComplete()
    {
        tutorialStepCount++;
        // The start already counted one, so from a count of 0 the first completed step arrives
        // here as 2 and the second as 3.
        if (tutorialStepCount <= 2)
        {
            tutorialStep1CompleteFeedBack?.Play();
            if (tutorialTargetBlockB is not null) tutorialTargetBlockB.Position = tutorialBlockPositionB;
            return;
        }
        tutorialStep2CompleteFeedBack?.Play();
        Log.Info("Completed tutorial");
        actions?.m_OnTutorialComplete.Invoke();
    }

    void OnTutorialComplete() => tutorialCompleteFeedBack?.Play();
}
