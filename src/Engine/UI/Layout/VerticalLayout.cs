using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Stacks the active child rectangles from the top, in child order. It arranges them each time
/// the UI is walked (before pointer delivery every frame, and when painting), parents before
/// children, so nested layouts see their final size.
/// </summary>
public sealed class VerticalLayout : UiComponent
{
    Padding padding;
    float spacing;
    Alignment childAlignment = Alignment.UpperLeft;
    bool controlChildWidth, controlChildHeight;

    public Padding Padding { get => padding; set => Set(ref padding, value); }

    public float Spacing { get => spacing; set => Set(ref spacing, value); }

    /// <summary>Where the stack sits when it does not fill the rectangle, and where narrower children sit.</summary>
    public Alignment ChildAlignment { get => childAlignment; set => Set(ref childAlignment, value); }

    /// <summary>Children take the full inner width.</summary>
    public bool ControlChildWidth { get => controlChildWidth; set => Set(ref controlChildWidth, value); }

    /// <summary>Children share the inner height equally.</summary>
    public bool ControlChildHeight { get => controlChildHeight; set => Set(ref controlChildHeight, value); }

    // The canvas arranges the stack again on its next walk.
    void Set<T>(ref T field, T value)
    {
        field = value;
        Scene.Ui.Changed(Object);
    }

    internal void Arrange(Rect rect)
    {
        var children = Object.Children;
        var count = 0;
        var stackHeight = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (Laid(children[i]) is not { } child) continue;
            count++;
            stackHeight += child.SizeWithin(rect.Size).Y;
        }
        if (count == 0) return;

        var inner = new Vector2(rect.Width - Padding.Left - Padding.Right, rect.Height - Padding.Top - Padding.Bottom);
        var shared = (inner.Y - Spacing * (count - 1)) / count;
        if (ControlChildHeight) stackHeight = shared * count;
        stackHeight += Spacing * (count - 1);
        var top = Padding.Top + (inner.Y - stackHeight) * (1f - ChildAlignment.Vertical());

        for (var i = 0; i < children.Count; i++)
        {
            if (Laid(children[i]) is not { } child) continue;
            var own = child.SizeWithin(rect.Size);
            var size = new Vector2(ControlChildWidth ? inner.X : own.X, ControlChildHeight ? shared : own.Y);
            var left = Padding.Left + (inner.X - size.X) * ChildAlignment.Horizontal();
            // Children hang from the upper-left corner, so their position does not depend on this rectangle's height.
            var pivot = child.Pivot;
            var position = new Vector2(left + pivot.X * size.X, -top - (1f - pivot.Y) * size.Y);
            child.SetLayout(new Vector2(0f, 1f), position, size);
            top += size.Y + Spacing;
        }
    }

    static RectTransform? Laid(SceneObject child) => child.ActiveSelf ? RectTransform.Of(child) : null;
}
