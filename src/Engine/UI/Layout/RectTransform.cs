using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI object, placed inside its parent's rectangle by anchors, pivot, anchored
/// position and size delta, in canvas units (y up). The rectangle drives its object's local
/// position (the pivot's place in the parent); moving the object (a position tween) moves the
/// anchored position with it. The object's local scale and rotation apply about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100f);
    Rect rect;
    Vector2 placedAt;
    bool placed;
    float minPixelSize;
    // The chain's placement as a parent, kept until a rectangle on the chain changes or the screen
    // does: every setter and reader of a child places the chain, and pop-ups, confetti and
    // followers set theirs every frame.
    long changedAt, resolvedAt = -1;
    Matrix3x2 resolvedToScreen;
    Canvas? resolvedCanvas;
    Vector2 resolvedScreen;

    /// <summary>This rectangle and everything below it are placed again on the canvas's next refresh.</summary>
    internal bool NeedsPlacing { get; set; }

    /// <summary>Something below this rectangle is placed again on the canvas's next refresh.</summary>
    internal bool ChildNeedsPlacing { get; set; }

    /// <summary>Something that places this rectangle changed at this point of the UI's changes.</summary>
    internal void MarkChanged(long stamp) => changedAt = stamp;

    /// <summary>The object's scale or rotation changed: the rectangle stays, its map to the screen does not.</summary>
    internal void Transformed() => changedAt = Scene.Ui.NextChangeStamp();

    /// <summary>The rectangle as last placed.</summary>
    internal Rect PlacedRect => rect;

    /// <summary>Set when this is the rectangle of a root canvas, which spans the whole screen.</summary>
    internal Canvas? RootCanvas { get; set; }

    /// <summary>The object's rectangle, added when it has none yet.</summary>
    public static RectTransform On(SceneObject o) => Of(o) ?? o.AddComponent<RectTransform>();

    /// <summary>
    /// The object's live rectangle, as <see cref="SceneObject.GetComponent{T}"/> finds it, but
    /// with a plain type test: the UI walk and every placement ask this at each object.
    /// </summary>
    internal static RectTransform? Of(SceneObject o)
    {
        if (o.UiRect is { IsDestroyed: false } known) return known;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is RectTransform r && !r.IsDestroyed) return r;
        return null;
    }

    protected internal override void Awake()
    {
        if (Object.GetComponent<RectTransform>() != this)
            throw new InvalidOperationException($"\"{Object.Name}\" already has a RectTransform; a UI object has exactly one");
        Object.UiRect = this;
        Scene.Ui.Changed(Object);
    }

    protected internal override void OnDestroy()
    {
        if (Object.UiRect == this) Object.UiRect = null;
    }

    // Every change to the rectangle tells its canvas, which places it again before the next frame.
    void Changed()
    {
        if (Object.UiRect == this) Scene.Ui.Changed(Object);
    }

    // Setting the value it has places nothing: placing the chain twice for nothing adds up in
    // followers that set their anchors every frame.
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            if (value == anchorMin) return;
            Changed();
            Sync();
            anchorMin = value;
            Sync();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            if (value == anchorMax) return;
            Changed();
            Sync();
            anchorMax = value;
            Sync();
        }
    }

    /// <summary>Both anchors at once, placed once: a follower that moves its anchors every frame pays for one placement.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (min == anchorMin && max == anchorMax) return;
        Changed();
        Sync();
        anchorMin = min;
        anchorMax = max;
        Sync();
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (value == pivot) return;
            Changed();
            Sync();
            pivot = value;
            Sync();
        }
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return anchoredPosition; }
        set
        {
            if (value != anchoredPosition) Changed();
            anchoredPosition = value;
            placed = false;
            Sync();
        }
    }

    /// <summary>The size beyond the span of the anchors (the whole size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (value != sizeDelta) Changed();
            Sync();
            sizeDelta = value;
            Sync();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var shift = value - OffsetMin;
            sizeDelta -= shift;
            AnchoredPosition += shift * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var shift = value - OffsetMax;
            sizeDelta += shift;
            AnchoredPosition += shift * pivot;
        }
    }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Stretch()
    {
        Changed();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    public RectTransform? Parent => Object.Parent is { } parent ? Of(parent) : null;

    /// <summary>The rectangle in its own canvas units, relative to the pivot (before scale and rotation).</summary>
    public Rect Rect => Resolve(out _, out _);

    /// <summary>
    /// The least width and height in screen pixels at the canvas's scale (animated scales aside):
    /// on a small window the rectangle grows about its pivot to reach it. 0 for none.
    /// </summary>
    public float MinPixelSize
    {
        get => minPixelSize;
        set
        {
            if (value != minPixelSize) Changed();
            minPixelSize = value;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>Screen pixels (origin bottom-left) covered by the rectangle, scale and rotation included.</summary>
    public Rect ScreenRect
    {
        get
        {
            var local = Resolve(out var toScreen, out _);
            return Bounds(local, toScreen);
        }
    }

    /// <summary>The same area as <see cref="ScreenRect"/> in units of the enclosing canvas.</summary>
    public Rect CanvasRect
    {
        get
        {
            var local = Resolve(out var toScreen, out var canvas);
            var screen = Bounds(local, toScreen);
            var k = canvas is null ? 1f : 1f / canvas.ScaleFactor;
            return new Rect(screen.Min * k, screen.Size * k);
        }
    }

    /// <summary>The root canvas this rectangle belongs to, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            Resolve(out _, out var canvas);
            return canvas;
        }
    }

    /// <summary>A screen position in this rectangle's own units (relative to the pivot); false when it has no area on screen.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        Resolve(out var toScreen, out _);
        if (!Matrix3x2.Invert(toScreen, out var toLocal))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, toLocal);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && rect.Contains(local);

    // ---- placement ----------------------------------------------------------------------------

    void Sync() => Resolve(out _, out _);

    /// <summary>Places the whole chain up to the canvas and returns this rectangle and its map to screen pixels.</summary>
    internal Rect Resolve(out Matrix3x2 toScreen, out Canvas? canvas)
    {
        if (RootCanvas is { } root)
        {
            canvas = root;
            return PlaceAsCanvas(root, out toScreen);
        }
        var parent = Parent;
        var parentRect = default(Rect);
        var parentToScreen = Matrix3x2.Identity;
        canvas = null;
        if (parent is not null) parentRect = parent.ResolveAsParent(out parentToScreen, out canvas);
        Place(parentRect, canvas);
        toScreen = LocalToParent * parentToScreen;
        return rect;
    }

    Rect ResolveAsParent(out Matrix3x2 toScreen, out Canvas? canvas)
    {
        if (!ChainChangedSince(resolvedAt))
        {
            toScreen = resolvedToScreen;
            canvas = resolvedCanvas;
            return rect;
        }
        var placedRect = Resolve(out toScreen, out canvas);
        resolvedToScreen = toScreen;
        resolvedCanvas = canvas;
        resolvedAt = Scene.Ui.ChangeStamp;
        resolvedScreen = Scene.Input.ScreenSize;
        return placedRect;
    }

    bool ChainChangedSince(long stamp)
    {
        if (stamp < 0 || resolvedScreen != Scene.Input.ScreenSize) return true;
        for (var r = this; r is not null; r = r.Parent)
            if (r.changedAt > stamp) return true;
        return false;
    }

    /// <summary>Fits the rectangle into its parent's, grown to <see cref="MinPixelSize"/> on <paramref name="canvas"/>, and moves the object's local position to the pivot.</summary>
    internal Rect Place(Rect parentRect, Canvas? canvas)
    {
        var min = parentRect.Min + parentRect.Size * anchorMin;
        var max = parentRect.Min + parentRect.Size * anchorMax;
        var size = max - min + sizeDelta;
        var reference = min + (max - min) * pivot;
        var local = Object.LocalPosition;
        // Someone moved the object itself since the last placement: that move is the new position.
        if (placed && (local.X != placedAt.X || local.Y != placedAt.Y))
            anchoredPosition = new Vector2(local.X, local.Y) - reference;
        var at = reference + anchoredPosition;
        if (local.X != at.X || local.Y != at.Y) Object.LocalPosition = new Vector3(at, local.Z);
        placedAt = at;
        placed = true;
        if (MinPixelSize > 0f && canvas is not null) size = Vector2.Max(size, new Vector2(MinPixelSize / canvas.ScaleFactor));
        rect = new Rect(-pivot * size, size);
        return rect;
    }

    /// <summary>A root canvas spans the screen from the lower-left corner; its object carries the scale factor.</summary>
    internal Rect PlaceAsCanvas(Canvas canvas, out Matrix3x2 toScreen)
    {
        var scale = canvas.ScaleFactor;
        var size = canvas.Size;
        anchorMin = anchorMax = pivot = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        sizeDelta = size;
        // Only a real change is written: a transform change drops the cached world matrices of the
        // whole canvas below, and a resize places the canvas again.
        if (Object.LocalPosition != Vector3.Zero) Object.LocalPosition = Vector3.Zero;
        var scaled = new Vector3(scale, scale, 1f);
        if (Object.LocalScale != scaled) Object.LocalScale = scaled;
        rect = new Rect(Vector2.Zero, size);
        toScreen = Matrix3x2.CreateScale(scale);
        return rect;
    }

    /// <summary>Layout's placement: anchors, position and size at once, overriding any move of the object.</summary>
    internal void SetLayout(Vector2 anchor, Vector2 position, Vector2 size)
    {
        if (anchor != anchorMin || anchor != anchorMax || position != anchoredPosition || size != sizeDelta) Changed();
        anchorMin = anchorMax = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        placed = false;
    }

    /// <summary>The size this rectangle would have inside a parent rectangle of the given size.</summary>
    internal Vector2 SizeWithin(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The object's scale, rotation and pivot position as a flat map into the parent's units.</summary>
    internal Matrix3x2 LocalToParent
    {
        get
        {
            var m = Object.LocalMatrix;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    internal static Rect Bounds(Rect local, Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(local.Min, toScreen);
        var b = Vector2.Transform(local.Max, toScreen);
        var c = Vector2.Transform(new Vector2(local.X, local.Y + local.Height), toScreen);
        var d = Vector2.Transform(new Vector2(local.X + local.Width, local.Y), toScreen);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
