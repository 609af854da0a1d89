/*
 * Shows short text pop-ups over a world point, reusing ten labels in turn. Start takes a child
 * label as the template and hides it; until that has happened, or if no such child exists, ShowRaw
 * returns null. ShowRaw gets a label from Show, which resets the current slot and starts its
 * tween, and then sets the text. The label, the tween and currentIndex belong together: a slot's
 * old tween must stop before its label is used again.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace BoardStandIns;

/// <summary>Short-lived text pop-ups at a world position, from a ring of ten reusable labels.</summary>
public abstract class FeedbackMessage : Component
{
    public const int PoolSize = 10;
    public float showDuration = 0.25f;
    public float hideDuration = 0.75f;
    public float hideOffset = 200f;
    readonly TextLabel?[] graphicPool = new TextLabel?[PoolSize];
    readonly Tween?[] animationSequencePool = new Tween?[PoolSize];
    TextLabel? message;
    Color originalColor;
    int currentIndex;

    protected override void Start()
    {
        message = GetComponentInChildren<TextLabel>(includeInactive: true);
        if (message is null) return;
        originalColor = message.Color;
        message.Object.SetActive(false);
    }

    public TextLabel? ShowRaw(string text, Vector3 worldPosition)
    {
        var label = Show(worldPosition);
        if (label is not null) label.Text = text;
        return label;
    }

    TextLabel? Show(Vector3 worldPosition)
    {
        if (message is null) return null;
        var camera = Scene.Rendering.MainCamera;
        // Projected once per message, so the label keeps its screen place if the camera moves
        // later; without a camera it sits at mid-screen.
        var viewport = camera is null ? new Vector2(0.5f, 0.5f) : AsPoint(camera.WorldToViewportPoint(worldPosition));
        // An eleventh message takes the first slot again; a tween still running there would go on
        // writing to the label and hide it at its end.
        animationSequencePool[currentIndex]?.Kill();
        var label = graphicPool[currentIndex] ??= CopyTemplate();
        var rect = label.RectTransform;
        rect.AnchorMin = viewport;
        rect.AnchorMax = viewport;
        rect.AnchoredPosition = Vector2.Zero;
        label.Object.LocalScale = Vector3.Zero;
        label.Color = originalColor;
        label.Object.SetActive(true);
        var total = showDuration + hideDuration;
        // Share of the total time spent growing: with 0.25 and 0.75 it is 0.25, so at t = 0.625
        // the fade input is 0.375 / 0.75 = 0.5.
        var show = showDuration / total;
        animationSequencePool[currentIndex] = Scene.Tweens.To(() => 0f, t =>
        {
            var grow = MathF.Min(t / show, 1f);
            label.Object.LocalScale = new Vector3(Easing.Evaluate(Ease.OutBack, grow));
            rect.AnchoredPosition = new Vector2(0f, hideOffset * Easing.Evaluate(Ease.OutCubic, t));
            var fade = t <= show ? 0f : (t - show) / (1f - show);
            label.Color = originalColor.WithAlpha(originalColor.A * (1f - Easing.Evaluate(Ease.OutCubic, fade)));
        }, 1f, total).SetEase(Ease.Linear).SetTarget(label.Object).OnComplete(() => label.Object.SetActive(false));
        currentIndex = (currentIndex + 1) % PoolSize;
        return label;
    }

    static Vector2 AsPoint(Vector3 v) => new(v.X, v.Y);

    TextLabel CopyTemplate()
    {
        var o = Object.AddChild("Message");
        RectTransform.On(o).SizeDelta = message!.RectTransform.SizeDelta;
        var label = o.AddComponent<TextLabel>();
        label.FontSize = message.FontSize;
        label.Color = message.Color;
        return label;
    }
}
