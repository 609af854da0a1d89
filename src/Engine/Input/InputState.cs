using System.Numerics;

namespace Engine.Input;

public enum Key { Escape, Space, Enter, F11, Left, Right, Up, Down, Tab, Shift, A, D, W, S, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, O }

/// <summary>
/// What the player's hands do this frame. The host writes it before the frame; the scene reads it.
/// Screen positions are pixels with the origin at the bottom-left.
/// </summary>
public sealed class InputState
{
    readonly HashSet<Key> held = new();
    readonly HashSet<Key> wentDown = new();
    readonly HashSet<Key> wentUp = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    /// <summary>Where the pointer last went down: a drag is measured from here.</summary>
    public Vector2 PointerPressPosition { get; private set; }
    /// <summary>How many times the pointer has gone down, so a reader can tell one press from the next.</summary>
    public int PointerPressCount { get; private set; }
    /// <summary>The second button (the right mouse button), held; only the prototypes read it.</summary>
    public bool SecondaryHeld { get; private set; }

    /// <summary>Window size in pixels; the camera and the UI read it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        if (held && !PointerHeld)
        {
            PointerWentDown = true;
            PointerPressPosition = position;
            PointerPressCount++;
        }
        if (!held && PointerHeld) PointerWentUp = true;
        PointerHeld = held;
    }

    public void SetSecondaryButton(bool held) => SecondaryHeld = held;

    public void SetKey(Key key, bool isHeld)
    {
        if (isHeld && held.Add(key)) wentDown.Add(key);
        if (!isHeld && held.Remove(key)) wentUp.Add(key);
    }

    public bool KeyHeld(Key key) => held.Contains(key);
    public bool KeyWentDown(Key key) => wentDown.Contains(key);
    public bool KeyWentUp(Key key) => wentUp.Contains(key);

    /// <summary>Takes this frame's press of the key, so nothing that reads the keys after sees it.</summary>
    public void TakeKeyPress(Key key) => wentDown.Remove(key);

    internal void EndFrame()
    {
        PointerWentDown = false;
        PointerWentUp = false;
        if (wentDown.Count > 0) wentDown.Clear();
        if (wentUp.Count > 0) wentUp.Clear();
    }
}
