using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Keyboard focus over the controls of the open screen: Tab moves it on in reading order
/// (Shift+Tab back), Enter clicks the focused control. A control counts while it takes clicks and
/// nothing covers its middle, so a screen laid over another keeps the focus to itself. A pointer
/// press drops the focus: the mouse works at any time.
/// </summary>
public sealed class UiFocus
{
    readonly UiSystem ui;
    readonly ControlCollector collector = new();
    readonly List<Selectable> order = new();
    Selectable? focused;

    internal UiFocus(UiSystem ui) => this.ui = ui;

    /// <summary>The control the keys act on, while it is still on the open screen; none after a pointer press.</summary>
    public Selectable? Focused => focused is not null && Reachable(focused) ? focused : null;

    /// <summary>Focuses the next control of the open screen (the previous one for a negative step), wrapping round.</summary>
    public void Move(int step)
    {
        Collect();
        if (order.Count == 0)
        {
            focused = null;
            return;
        }
        var at = focused is null ? -1 : order.IndexOf(focused);
        at = at < 0 ? (step > 0 ? 0 : order.Count - 1) : ((at + step) % order.Count + order.Count) % order.Count;
        focused = order[at];
    }

    internal void Handle(InputState input)
    {
        if (input.PointerWentDown) focused = null;
        if (input.KeyWentDown(Key.Tab))
        {
            input.TakeKeyPress(Key.Tab);
            Move(input.KeyHeld(Key.Shift) ? -1 : 1);
        }
        else if (input.KeyWentDown(Key.Enter) && Focused is IPointerClickHandler click)
        {
            input.TakeKeyPress(Key.Enter);
            var middle = focused!.RectTransform.ScreenRect.Center;
            click.OnPointerClick(new UiPointer(middle, middle, default));
        }
    }

    void Collect()
    {
        collector.Start();
        ui.Walk(collector);
        order.Clear();
        foreach (var control in collector.Controls)
            if (Reachable(control)) Insert(control);
    }

    bool Reachable(Selectable control)
    {
        if (!control.IsInteractable || !control.IsFocusStop || control is not IPointerClickHandler) return false;
        var hit = ui.Raycast(control.RectTransform.ScreenRect.Center);
        return hit is not null && ReferenceEquals(PointerRouter.Nearest<Selectable>(hit.Object), control);
    }

    /// <summary>Reading order: rows from the top, left to right within a row.</summary>
    void Insert(Selectable control)
    {
        var rect = control.RectTransform.ScreenRect;
        var at = order.Count;
        while (at > 0 && Before(rect, order[at - 1].RectTransform.ScreenRect)) at--;
        order.Insert(at, control);
    }

    static bool Before(Rect a, Rect b)
    {
        var rise = a.Center.Y - b.Center.Y;
        if (MathF.Abs(rise) > 0.5f * MathF.Min(a.Height, b.Height)) return rise > 0f;
        return a.Center.X < b.Center.X;
    }

    /// <summary>Every control that owns a drawn raycast target, each once, in draw order.</summary>
    sealed class ControlCollector : IUiVisitor
    {
        readonly HashSet<Selectable> seen = new();

        public readonly List<Selectable> Controls = new();

        public void Start()
        {
            seen.Clear();
            Controls.Clear();
        }

        public void Visit(in UiDrawItem item)
        {
            if (item.Control is { } control && item.Element.RaycastTarget && item.BlocksRays && seen.Add(control)) Controls.Add(control);
        }
    }
}
