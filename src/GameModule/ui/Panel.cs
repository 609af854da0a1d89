using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// Base of every screen: shows and hides its content group with a short fade and scale. A panel
/// takes no input while it animates, and a hidden panel's content is inactive. Screens decide for
/// themselves, from the events they hear, when to show and hide.
/// </summary>
public abstract class Panel : Component
{
    public ContentGroup? content;
    public float animationDuration = 0.25f;
    public bool useFadeAnimation = true;
    public bool useScaleAnimation = true;
    public float scaleOvershoot = 1f;
    public bool wasShown;
    public bool isShown;
    protected Sequence? animationSequence;

    ContentGroup Content => content ?? throw new InvalidOperationException($"{GetType().Name} on \"{Object.Name}\" has no content group");

    protected override void Start() => Hide(false);

    public virtual void OnEscapeClicked(EscapeClicked e)
    {
        if (isShown) new BackToHomeRequested().Invoke();
    }

    public virtual void Show(bool shouldAnimate)
    {
        wasShown = true;
        isShown = true;
        CompleteRunningSequence();
        var group = Content;
        group.Object.SetActive(true);
        group.Alpha = useFadeAnimation ? 0f : 1f;
        group.Interactable = false;
        group.Object.LocalScale = useScaleAnimation ? Vector3.Zero : Vector3.One;

        var duration = shouldAnimate ? animationDuration : 0f;
        animationSequence = Scene.Tweens.Sequence()
            .Insert(0f, group.TweenAlpha(1f, duration))
            .Insert(0f, group.Object.TweenScale(1f, duration).SetEase(Ease.OutBack, scaleOvershoot))
            .AppendCallback(OnShow);
    }

    public virtual void Hide(bool shouldAnimate)
    {
        isShown = false;
        CompleteRunningSequence();
        var group = Content;
        group.Interactable = false;

        var duration = shouldAnimate ? animationDuration : 0f;
        animationSequence = Scene.Tweens.Sequence()
            .Insert(0f, group.TweenAlpha(useFadeAnimation ? 0f : 1f, duration))
            .Insert(0f, group.Object.TweenScale(useScaleAnimation ? 0f : 1f, duration).SetEase(Ease.InBack, scaleOvershoot))
            .AppendCallback(OnHide);
    }

    public virtual void OnShow() => Content.Interactable = true;

    public virtual void OnHide() => Content.Object.SetActive(false);

    void CompleteRunningSequence()
    {
        var running = animationSequence;
        animationSequence = null;
        running?.Complete();
    }
}
