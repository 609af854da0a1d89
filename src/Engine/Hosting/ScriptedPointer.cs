using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// The headless host's primary pointer. <see cref="Press"/>, <see cref="MoveTo"/> and
/// <see cref="Release"/> take effect in the next frame; the gestures step the frames themselves.
/// Points are screen pixels, origin at the bottom-left.
/// </summary>
public sealed class ScriptedPointer
{
    readonly HeadlessHost host;

    internal ScriptedPointer(HeadlessHost host) => this.host = host;

    public Vector2 Position => host.Scene.Input.PointerPosition;
    public bool IsHeld => host.Scene.Input.PointerHeld;

    public void Press(Vector2 point) => host.Scene.Input.SetPointer(point, held: true);

    public void MoveTo(Vector2 point) => host.Scene.Input.SetPointer(point, IsHeld);

    public void Release() => host.Scene.Input.SetPointer(Position, held: false);

    /// <summary>Press for one frame, then release in the next.</summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        host.Step();
        Release();
        host.Step();
    }

    /// <summary>
    /// Press at <paramref name="from"/> for a frame, move evenly to <paramref name="to"/> over
    /// <paramref name="frames"/> frames, then release there in one more frame.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        Press(from);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            host.Step();
        }
        Release();
        host.Step();
    }
}
