using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// Short-lived pop-ups at a world position on the screen canvas, drawn from a ring of
/// <see cref="PoolSize"/> copies of a template graphic. A pop-up shown while all are alive takes
/// the oldest slot and restarts its animation.
/// </summary>
public abstract class FeedbackGraphic<T> : Component where T : Graphic, new()
{
    public const int PoolSize = 10;

    public float showDuration = 0.25f;
    public float hideDuration = 0.75f;
    /// <summary>How far, in canvas units, a pop-up drifts upward.</summary>
    public float hideOffset = 200f;

    protected RectTransform canvasRectTransform = null!;
    protected Color originalColor;
    readonly Sequence?[] animationSequencePool = new Sequence?[PoolSize];
    readonly T?[] graphicPool = new T?[PoolSize];
    // Made once a copy: a pop-up shows on every score.
    readonly Action?[] hidePool = new Action?[PoolSize];
    int currentIndex;

    /// <summary>The template graphic, hidden once the component starts.</summary>
    protected abstract T Graphic { get; }

    /// <summary>Gives a new copy the template's look (picture, text settings).</summary>
    protected abstract void CopyLook(T template, T copy);

    protected override void Start()
    {
        var canvas = Object.GetComponentInParent<Canvas>()
            ?? throw new InvalidOperationException($"{this} must be inside a canvas to show pop-ups on it");
        canvasRectTransform = canvas.RectTransform;
        originalColor = Graphic.Color;
        Graphic.Object.SetActive(false);
        currentIndex = 0;
        // Every copy made now, hidden, with the tweens that move and fade them: the first pop-ups of a level build nothing.
        Scene.Tweens.Reserve<RectTransform, Vector2>(PoolSize);
        Scene.Tweens.Reserve<T, float>(PoolSize);
        for (var i = 0; i < PoolSize; i++) MakeSlot(i);
    }

    protected T Show(Vector3 worldPosition)
    {
        var camera = Scene.Rendering.MainCamera
            ?? throw new InvalidOperationException($"{this} needs a main camera to place a pop-up");
        var viewport = camera.WorldToViewportPoint(worldPosition);
        var canvasSize = canvasRectTransform.Rect.Size;
        var anchored = Place(new Vector2(viewport.X, viewport.Y) * canvasSize - canvasSize * 0.5f);

        if (animationSequencePool[currentIndex] is { } previous)
        {
            previous.Kill();
            Scene.Tweens.Release(previous); // replaced just below: the next pop-up may reuse it
        }
        var graphic = graphicPool[currentIndex]!;
        var o = graphic.Object;
        var rect = graphic.RectTransform;
        o.LocalScale = Vector3.Zero;
        graphic.Color = originalColor;
        rect.AnchoredPosition = anchored;
        o.SetActive(true);

        var tweens = Scene.Tweens;
        animationSequencePool[currentIndex] = tweens.Sequence()
            .Append(o.TweenScale(1f, showDuration).SetEase(Ease.OutBack))
            .Insert(0f, tweens.To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v,
                anchored + new Vector2(0f, hideOffset), showDuration + hideDuration).SetEase(Ease.OutCubic))
            .Insert(showDuration, tweens.To(graphic, static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a),
                0f, hideDuration).SetEase(Ease.OutCubic))
            .AppendCallback(hidePool[currentIndex]!)
            .SetTarget(o);

        currentIndex = (currentIndex + 1) % PoolSize;
        return graphic;
    }

    /// <summary>Where a pop-up whose point falls at <paramref name="anchored"/> is shown; by default right there.</summary>
    protected virtual Vector2 Place(Vector2 anchored) => anchored;

    void MakeSlot(int index)
    {
        var copy = graphicPool[index] = CopyTemplate();
        hidePool[index] = () => copy.Object.SetActive(false);
        copy.Object.SetActive(false);
    }

    T CopyTemplate()
    {
        var template = Graphic;
        var o = Object.AddChild(template.Object.Name);
        var from = template.RectTransform;
        var to = RectTransform.On(o);
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.SizeDelta = from.SizeDelta;
        o.LocalRotation = template.Object.LocalRotation;
        var copy = o.AddComponent<T>();
        copy.RaycastTarget = template.RaycastTarget;
        CopyLook(template, copy);
        return copy;
    }
}
