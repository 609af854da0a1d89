/*
 * Answers the level-complete event either by setting three objects and their parent at fixed local
 * positions or by spinning the target, then plays the feedback. Start subscribes StartShowUp and
 * OnDestroy removes it.
 */
using System.Numerics;
using Engine;
using Engine.Feedback;
using Engine.Tweening;

/// <summary>The level-complete show-up: a spin of the target (or the three vials set out) and its feedback.</summary>
public sealed class ShowUp : Component
{
    public SceneObject? target;
    public Ease rotEase = Ease.Linear;
    public float rotSpeed = 1f;
    public Vector3 rotAngle;
    public FeedbackPlayer? showUpFeedBack;
    public bool triada;
    public Vector3 A;
    public Vector3 B;
    public Vector3 C;
    public Vector3 triadaPosition;
    public SceneObject? TriadaParent;
    public SceneObject? fiolkaA;
    public SceneObject? fiolkaB;
    public SceneObject? fiolkaC;

    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from the same object, whatever
    /// GameManager.instance holds by then. It stays null without a manager, and then nothing is
    /// subscribed.
    /// </summary>
    GameActions? actions;

    protected override void Start()
    {
        actions = GameManager.instance?.gameActions;
        actions?.m_OnLevelComplete.AddListener(StartShowUp);
    }

    protected override void OnDestroy() => actions?.m_OnLevelComplete.RemoveListener(StartShowUp);

    public void StartShowUp()
    {
        // The two modes exclude each other: with triada set, target is never turned. Otherwise the
        // loop count of -1 repeats the turn without end.
        if (triada)
        {
            if (TriadaParent is not null) TriadaParent.LocalPosition = triadaPosition;
            if (fiolkaA is not null) fiolkaA.LocalPosition = A;
            if (fiolkaB is not null) fiolkaB.LocalPosition = B;
            if (fiolkaC is not null) fiolkaC.LocalPosition = C;
        }
        else target?.TweenRotateBy(rotAngle, rotSpeed).SetEase(rotEase).SetLoops(-1, LoopType.Incremental);
        showUpFeedBack?.Play();
    }
}
