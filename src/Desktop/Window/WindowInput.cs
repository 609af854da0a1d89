using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Hands the window's mouse and keys to the scene: the mouse is the primary pointer (pixels from
/// the bottom-left), Escape the back key, Tab and Enter move and press the focus; the right button,
/// Space and the keys 1 to 5 play the prototypes. F11 switches full screen here, before the scene sees it.
/// </summary>
static class WindowInput
{
    static readonly (KeyboardKey Raylib, Key Ours)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.F11, Key.F11), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.W, Key.W), (KeyboardKey.S, Key.S),
        (KeyboardKey.One, Key.Alpha1), (KeyboardKey.Two, Key.Alpha2), (KeyboardKey.Three, Key.Alpha3),
        (KeyboardKey.Four, Key.Alpha4), (KeyboardKey.Five, Key.Alpha5), (KeyboardKey.O, Key.O),
    };

    public static void Read(InputState input)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        var size = ReadScreenSize(input);
        var mouse = Raylib.GetMousePosition();
        input.SetPointer(new Vector2(mouse.X, size.Y - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetSecondaryButton(Raylib.IsMouseButtonDown(MouseButton.Right));
        foreach (var (raylib, ours) in Keys) input.SetKey(ours, Raylib.IsKeyDown(raylib));
        input.SetKey(Key.Shift, Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
    }

    /// <summary>Only the window's size: a scripted player has the pointer and the keys.</summary>
    public static Vector2 ReadScreenSize(InputState input) =>
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
