using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the 3D view and spanning the whole screen. Canvases draw in
/// ascending sort order (equal orders in the order they were enabled); a canvas inside another
/// canvas's tree is an ordinary part of that tree. The canvas drives its object's position (zero)
/// and scale (the scale factor), so the world position of a UI object is its screen position in
/// pixels when the canvas object is a scene root.
/// </summary>
public sealed class Canvas : UiComponent
{
    int sortOrder;
    bool registered;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (registered) Scene.Ui.CanvasOrderChanged();
        }
    }

    public bool IsRoot => RectTransform.RootCanvas == this;

    /// <summary>Something in this canvas's tree changed since the last walk placed it.</summary>
    internal bool NeedsPlacing { get; set; }

    public CanvasScaler? Scaler => Object.GetComponent<CanvasScaler>();

    /// <summary>Screen pixels per canvas unit; 1 without a scaler.</summary>
    public float ScaleFactor => Scaler?.ScaleFactorFor(ScreenSize) ?? 1f;

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    // A minimised window reports a zero size; the canvas keeps a usable one.
    Vector2 ScreenSize => Vector2.Max(Scene.Input.ScreenSize, Vector2.One);

    protected internal override void Awake()
    {
        base.Awake();
        if (Object.Parent?.GetComponentInParent<Canvas>() is null) RectTransform.RootCanvas = this;
    }

    protected internal override void OnEnable()
    {
        if (!IsRoot) return;
        registered = true;
        Scene.Ui.Register(this);
    }

    protected internal override void OnDisable()
    {
        if (!registered) return;
        registered = false;
        Scene.Ui.Unregister(this);
    }
}
