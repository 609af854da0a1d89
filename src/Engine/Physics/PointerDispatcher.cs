namespace Engine.Physics;

/// <summary>
/// Delivers the primary pointer to hit areas. A press goes to the nearest enabled hit area under
/// the pointer, cast from the main camera against the layers it draws; the components of that
/// area's object then get the press in its frame, a drag every later frame while the pointer is
/// held, and the release, wherever the pointer has gone meanwhile.
/// </summary>
public sealed class PointerDispatcher
{
    enum Phase { Down, Drag, Up }

    readonly Scene scene;
    SceneObject? pressed;
    RaycastHit pressHit;
    bool warnedNoCamera;

    internal PointerDispatcher(Scene scene) => this.scene = scene;

    /// <summary>The object whose hit area took the current press, if a press is in progress.</summary>
    public SceneObject? Pressed => pressed;

    internal void Dispatch()
    {
        var input = scene.Input;
        // The UI sees every frame first. It can refuse a new press to the world, but a gesture the
        // world already owns runs to its release, or a block would stay grabbed for ever.
        var uiTookPointer = scene.Ui.HandlePointer();

        if (pressed is not null)
        {
            if (pressed.IsDestroyed) pressed = null;
            else if (input.PointerWentUp || !input.PointerHeld) Release();
            else Deliver(Phase.Drag);
        }

        if (pressed is null && input.PointerWentDown && !uiTookPointer)
        {
            Press();
            if (pressed is not null && !input.PointerHeld) Release(); // pressed and let go within one frame
        }
    }

    void Press()
    {
        var camera = scene.Rendering.MainCamera;
        if (camera is null)
        {
            if (!warnedNoCamera) Log.Warning("pointer press ignored: no camera on an object tagged \"MainCamera\"");
            warnedNoCamera = true;
            return;
        }
        var ray = camera.ScreenPointToRay(scene.Input.PointerPosition);
        var reach = camera.FarClipPlane - camera.NearClipPlane;
        if (!scene.Physics.Raycast(ray, reach, camera.CullingMask, out pressHit)) return;
        pressed = pressHit.Object;
        Deliver(Phase.Down);
    }

    void Release()
    {
        Deliver(Phase.Up);
        pressed = null;
    }

    void Deliver(Phase phase)
    {
        var target = pressed!;
        var e = new PointerEvent(scene.Input.PointerPosition, pressHit);
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (phase)
            {
                case Phase.Down when c is IPointerDownHandler down: down.OnPointerDown(e); break;
                case Phase.Drag when c is IPointerDragHandler drag: drag.OnPointerDrag(e); break;
                case Phase.Up when c is IPointerUpHandler up: up.OnPointerUp(e); break;
            }
        }
    }
}
