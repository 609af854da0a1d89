using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Walks a canvas's tree in draw order (parents before children, siblings in order), placing every
/// rectangle, arranging layouts, and handing each visible graphic to a visitor. Objects without a
/// rectangle, and everything below them, are not part of the UI.
/// </summary>
internal static class UiWalk
{
    readonly struct Frame(Rect rect, Matrix3x2 toScreen, float opacity, bool blocksRays, Rect clip, bool clipped, Selectable? control)
    {
        public readonly Rect Rect = rect;
        public readonly Matrix3x2 ToScreen = toScreen;
        public readonly float Opacity = opacity;
        public readonly bool BlocksRays = blocksRays;
        public readonly Rect Clip = clip;
        public readonly bool Clipped = clipped;
        public readonly Selectable? Control = control;
    }

    public static void Canvas(Canvas canvas, IUiVisitor? visitor)
    {
        var screen = new Rect(Vector2.Zero, canvas.Scene.Input.ScreenSize);
        var top = new Frame(default, Matrix3x2.Identity, 1f, true, screen, false, null);
        Walk(canvas.Object, canvas, top, visitor);
    }

    /// <summary>
    /// Places again only what changed since the canvas was last placed: the marked rectangles with
    /// everything below them, reached through the marked way down; the rest keeps its place.
    /// </summary>
    public static void PlaceChanged(Canvas canvas) => PlaceChanged(canvas.Object, canvas, default, all: false);

    static void PlaceChanged(SceneObject o, Canvas canvas, Rect parentRect, bool all)
    {
        var rectTransform = RectTransform.Of(o);
        if (rectTransform is null) return;
        all |= rectTransform.NeedsPlacing;
        if (!all && !rectTransform.ChildNeedsPlacing) return;
        rectTransform.NeedsPlacing = rectTransform.ChildNeedsPlacing = false;
        var rect = rectTransform.PlacedRect;
        if (all)
        {
            rect = rectTransform.RootCanvas == canvas ? rectTransform.PlaceAsCanvas(canvas, out _) : rectTransform.Place(parentRect, canvas);
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is VerticalLayout layout && LiveHere(layout)) layout.Arrange(rect);
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) PlaceChanged(children[i], canvas, rect, all);
    }

    // The walk only enters active children of an enabled canvas, so the object is active in the
    // hierarchy: no need to climb to the root again for every component.
    static bool LiveHere(Component c) => c.Enabled && c.Awoken && !c.IsDestroyed;

    static void Walk(SceneObject o, Canvas canvas, in Frame parent, IUiVisitor? visitor)
    {
        var rectTransform = RectTransform.Of(o);
        if (rectTransform is null) return;
        rectTransform.NeedsPlacing = rectTransform.ChildNeedsPlacing = false;

        Rect rect;
        Matrix3x2 toScreen;
        if (rectTransform.RootCanvas == canvas) rect = rectTransform.PlaceAsCanvas(canvas, out toScreen);
        else
        {
            rect = rectTransform.Place(parent.Rect, canvas);
            toScreen = rectTransform.LocalToParent * parent.ToScreen;
        }

        var opacity = parent.Opacity;
        var blocksRays = parent.BlocksRays;
        var control = parent.Control;
        var masks = false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!LiveHere(c)) continue;
            switch (c)
            {
                case ContentGroup group:
                    opacity *= group.Alpha;
                    blocksRays &= group.BlocksRays;
                    break;
                case Selectable selectable:
                    control = selectable;
                    break;
                case Mask:
                    masks = true;
                    break;
                case VerticalLayout layout:
                    layout.Arrange(rect);
                    break;
            }
        }

        if (visitor is not null)
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic graphic && LiveHere(graphic))
                    visitor.Visit(new UiDrawItem(graphic, canvas, rect, toScreen, opacity, blocksRays, parent.Clip, parent.Clipped, control));
        }

        var clip = masks ? parent.Clip.Intersect(RectTransform.Bounds(rect, toScreen)) : parent.Clip;
        var here = new Frame(rect, toScreen, opacity, blocksRays, clip, parent.Clipped || masks, control);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) Walk(children[i], canvas, here, visitor);
    }
}
