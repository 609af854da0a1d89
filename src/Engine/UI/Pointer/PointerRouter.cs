using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Owns the pointer's gestures that start on the UI: a press over a blocking raycast target starts
/// one, and it lasts until the release. Targets are chosen at the press; a target that stops being
/// interactable receives nothing more, and none of the events bubble past it.
/// </summary>
internal sealed class PointerRouter
{
    readonly UiSystem ui;
    bool owning;
    bool overPressTarget;
    Vector2 pressPosition;
    Vector2 lastPosition;
    IPointerPressHandler? pressTarget;
    IPointerReleaseHandler? releaseTarget;
    IPointerClickHandler? clickTarget;
    IPointerDragHandler? dragTarget;

    public PointerRouter(UiSystem ui) => this.ui = ui;

    public bool ShowsPressed(Selectable s) => owning && overPressTarget && ReferenceEquals(pressTarget, s);

    /// <summary>True when the UI takes this frame's pointer.</summary>
    public bool Handle()
    {
        var input = ui.Scene.Input;
        var position = input.PointerPosition;
        var taken = false;
        if (owning && (input.PointerWentUp || !input.PointerHeld))
        {
            End(position);
            taken = true;
        }
        if (input.PointerWentDown)
        {
            var hit = ui.Raycast(position);
            if (hit is not null)
            {
                Begin(hit, position);
                taken = true;
                if (!input.PointerHeld) End(position); // pressed and released within the frame
            }
        }
        else if (owning)
        {
            Drag(position);
            taken = true;
        }
        return taken;
    }

    void Begin(Graphic hit, Vector2 position)
    {
        owning = true;
        overPressTarget = true;
        pressPosition = lastPosition = position;
        var o = hit.Object;
        var allowed = ContentGroup.AllowsInteraction(o);
        pressTarget = allowed ? Receiving(Nearest<IPointerPressHandler>(o)) : null;
        releaseTarget = allowed ? Receiving(Nearest<IPointerReleaseHandler>(o)) : null;
        clickTarget = allowed ? Receiving(Nearest<IPointerClickHandler>(o)) : null;
        dragTarget = allowed ? Receiving(Nearest<IPointerDragHandler>(o)) : null;
        pressTarget?.OnPointerPress(new UiPointer(position, position, Vector2.Zero));
    }

    void Drag(Vector2 position)
    {
        // A held pointer that has not moved stays over what it was over: the hit test walks the
        // whole UI, and a button is held for many steps. The release tests again where it ends.
        if (position != lastPosition)
        {
            var hit = ui.Raycast(position);
            overPressTarget = pressTarget is not null && hit is not null && ReferenceEquals(Nearest<IPointerPressHandler>(hit.Object), pressTarget);
        }
        var pointer = new UiPointer(position, pressPosition, position - lastPosition);
        lastPosition = position;
        if (Receiving(dragTarget) is { } drag) drag.OnPointerDrag(pointer);
    }

    void End(Vector2 position)
    {
        var hit = ui.Raycast(position);
        var pointer = new UiPointer(position, pressPosition, position - lastPosition);
        var release = Receiving(releaseTarget);
        var click = Receiving(clickTarget);
        var clicks = click is not null && hit is not null && ContentGroup.AllowsInteraction(hit.Object)
            && ReferenceEquals(Nearest<IPointerClickHandler>(hit.Object), click);
        owning = false;
        overPressTarget = false;
        pressTarget = null;
        releaseTarget = null;
        clickTarget = null;
        dragTarget = null;
        release?.OnPointerRelease(pointer);
        if (clicks) click!.OnPointerClick(pointer);
    }

    /// <summary>The nearest live component of a kind on the object or above it.</summary>
    internal static T? Nearest<T>(SceneObject o) where T : class
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            var components = p.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsActiveAndEnabled) return handler;
        }
        return null;
    }

    /// <summary>The handler itself while it may receive events, else none.</summary>
    static T? Receiving<T>(T? handler) where T : class => handler switch
    {
        Selectable s => s.IsInteractable ? handler : null,
        Component c => c.IsActiveAndEnabled && ContentGroup.AllowsInteraction(c.Object) ? handler : null,
        _ => null,
    };
}
