using Engine;

namespace BoardStandIns;

/// <summary>What a component on a hit area's object hears of the pointer.</summary>
public interface IPointerHandler
{
    void OnPointerDown();
    void OnPointerDrag();
    void OnPointerUp();
}

/// <summary>
/// Delivers the primary pointer to the nearest hit area under it: the press in its frame, a drag
/// every later frame while held, the release to the pressed object wherever the pointer is.
/// </summary>
public sealed class PointerRouter : Component
{
    readonly List<IPointerHandler> handlers = new();
    SceneObject? pressed;
    bool pressFrame;

    protected override void Update()
    {
        var input = Scene.Input;
        if (input.PointerWentDown) Press();
        else if (pressed is not null && input.PointerHeld && !pressFrame) Send(static h => h.OnPointerDrag());
        pressFrame = false;
        if (input.PointerWentUp && pressed is not null)
        {
            Send(static h => h.OnPointerUp());
            pressed = null;
        }
    }

    void Press()
    {
        pressed = null;
        var camera = ViewCamera.Main(Scene);
        if (camera is null) return;
        var (origin, direction) = camera.ScreenPointToRay(Scene.Input.PointerPosition);
        if (!BoardPhysics.Of(Scene).Raycast(origin, direction, 1000f, ~0, out var hit)) return;
        pressed = hit.Area.Object;
        pressFrame = true;
        Send(static h => h.OnPointerDown());
    }

    void Send(Action<IPointerHandler> call)
    {
        if (pressed is null || pressed.IsDestroyed) return;
        if (pressed.GetComponent<HitArea>() is not { IsActiveAndEnabled: true }) return;
        handlers.Clear();
        pressed.GetComponents(handlers);
        for (var i = 0; i < handlers.Count; i++) call(handlers[i]);
    }
}
