using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The scene's UI: its root canvases, pointer hit testing and delivery, the walk the painter
/// draws from, and the device's safe area.
/// </summary>
public sealed class UiSystem
{
    readonly Scene scene;
    readonly List<Canvas> canvases = new();
    readonly RaycastProbe probe = new();
    readonly PointerRouter router;
    bool orderChanged;
    Rect? safeArea;
    Vector2 placedScreenSize;
    long changeStamp;

    internal UiSystem(Scene scene)
    {
        this.scene = scene;
        router = new PointerRouter(this);
        Focus = new UiFocus(this);
    }

    /// <summary>Which control of the open screen the keys act on.</summary>
    public UiFocus Focus { get; }

    internal Scene Scene => scene;

    /// <summary>Counts the changes that place UI objects: a rectangle keeps its chain's placement while none on the chain is newer.</summary>
    internal long ChangeStamp => changeStamp;

    internal long NextChangeStamp() => ++changeStamp;

    /// <summary>The part of the screen, in pixels, that no notch or rounded corner covers; the whole screen unless the host sets it.</summary>
    public Rect SafeArea
    {
        get => safeArea ?? new Rect(Vector2.Zero, scene.Input.ScreenSize);
        set => safeArea = value;
    }

    /// <summary>Enabled root canvases in draw order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>
    /// Hands every visible graphic to the visitor in draw order (canvases by sort order, then tree
    /// order: parents before children, later siblings on top), with rectangles placed and layouts
    /// arranged. Allocates nothing.
    /// </summary>
    public void Walk(IUiVisitor visitor) => WalkAll(visitor);

    /// <summary>The topmost raycast target at a screen position whose groups block rays and whose masks let it through.</summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        probe.Start(screenPosition);
        WalkAll(probe);
        return probe.Hit;
    }

    public bool IsOverUI(Vector2 screenPosition) => Raycast(screenPosition) is not null;

    /// <summary>
    /// Gives this frame's pointer to the UI first. True when the UI took it (a press over a UI
    /// element that blocks rays, or a gesture the UI already owns), so the world must not see it.
    /// </summary>
    internal bool HandlePointer() => router.Handle();

    /// <summary>Gives this frame's keys to the focus first: the keys it uses are taken from the scene.</summary>
    internal void HandleKeys() => Focus.Handle(scene.Input);

    internal bool ShowsPressed(Selectable s) => router.ShowsPressed(s);

    /// <summary>
    /// Places every rectangle and arranges every layout (drawing and hit tests do it on their way),
    /// in the canvases where something changed since they were last placed, or in all of them when
    /// the screen changed size.
    /// </summary>
    public void Refresh()
    {
        SortCanvases();
        var screen = scene.Input.ScreenSize;
        var resized = screen != placedScreenSize;
        placedScreenSize = screen;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (resized) Walk(canvas, null);
            else if (canvas.NeedsPlacing)
            {
                UiWalk.PlaceChanged(canvas);
                canvas.NeedsPlacing = false;
            }
        }
    }

    /// <summary>
    /// Something that places a UI object changed (a move, a rectangle, a layout, the tree): that
    /// object is placed again, with its parent when the parent lays its children out, and the
    /// way down to it from its canvas is marked.
    /// </summary>
    internal void Changed(SceneObject o)
    {
        var x = o;
        while (x is not null && x.UiRect is null) x = x.Parent;
        if (x is null) return;
        var stamp = NextChangeStamp();
        var placed = x.UiRect!;
        placed.MarkChanged(stamp);
        if (x.Parent?.UiRect is { } parentRect && x.Parent.GetComponent<VerticalLayout>() is not null)
        {
            x = x.Parent;
            placed = parentRect;
            placed.MarkChanged(stamp);
        }
        placed.NeedsPlacing = true;
        // Marked all the way up each time: a mark left in a switched-off subtree stops nothing.
        for (; x is not null; x = x.Parent)
        {
            if (x.UiRect is not { } rect) continue;
            rect.ChildNeedsPlacing = true;
            if (rect.RootCanvas is { } canvas)
            {
                canvas.NeedsPlacing = true;
                return;
            }
        }
    }

    internal void Register(Canvas canvas)
    {
        canvas.NeedsPlacing = true;
        canvases.Add(canvas);
        orderChanged = true;
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void CanvasOrderChanged() => orderChanged = true;

    void WalkAll(IUiVisitor visitor)
    {
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++) Walk(canvases[i], visitor);
    }

    // A walk places everything of its canvas as it stands: nothing is left to place until the next change.
    static void Walk(Canvas canvas, IUiVisitor? visitor)
    {
        UiWalk.Canvas(canvas, visitor);
        canvas.NeedsPlacing = false;
    }

    void SortCanvases()
    {
        if (!orderChanged) return;
        orderChanged = false;
        // Insertion sort: stable, so equal orders keep the order they were enabled in.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > c.SortOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = c;
        }
    }

    /// <summary>Keeps the last hit of a walk: later in draw order is on top.</summary>
    sealed class RaycastProbe : IUiVisitor
    {
        Vector2 position;

        public Graphic? Hit { get; private set; }

        public void Start(Vector2 screenPosition)
        {
            position = screenPosition;
            Hit = null;
        }

        public void Visit(in UiDrawItem item)
        {
            if (item.Element.RaycastTarget && item.BlocksRays && item.Contains(position)) Hit = item.Element;
        }
    }
}
