using System.Numerics;
using Desktop.Window;
using Engine;
using Engine.UI;

namespace Desktop.Tests;

/// <summary>
/// A player's script for the real game in the window, written as an iterator of frames: every
/// yield is one frame. The script owns the pointer, presses only buttons that are on screen and
/// takes the press, and names pictures to be saved of the frame as painted.
/// </summary>
abstract class WindowScript : IWindowDriver
{
    const float Step = 1f / 60f;

    IEnumerator<int>? frames;
    string? shot;
    Vector2 pointer;
    bool held;
    Engine.Input.Key[] keys = [];

    protected Scene Scene { get; private set; } = null!;

    public bool Finished { get; private set; }

    protected abstract IEnumerable<int> Play();

    public void BeforeStep(Scene scene)
    {
        Scene = scene;
        frames ??= Play().GetEnumerator();
        if (!frames.MoveNext()) Finished = true;
        scene.Input.SetPointer(pointer, held);
        foreach (var k in Enum.GetValues<Engine.Input.Key>()) scene.Input.SetKey(k, keys.Contains(k));
    }

    public string? ShotToTake()
    {
        var file = shot;
        shot = null;
        return file;
    }

    /// <summary>Saves this frame, once painted.</summary>
    protected void Shoot(string file) => shot = file;

    /// <summary>A picture of this frame in <paramref name="folder"/>, named after what it shows.</summary>
    protected IEnumerable<int> Picture(string folder, string name)
    {
        Shoot(Path.Combine(folder, name + ".png"));
        yield return 0;
    }

    protected static IEnumerable<int> Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return 0;
    }

    protected static IEnumerable<int> Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step));

    /// <summary>Frames until the condition holds; a script that waits longer has gone wrong and says what for.</summary>
    protected static IEnumerable<int> Until(Func<bool> condition, float seconds, string what)
    {
        for (var i = 0; !condition(); i++)
        {
            if (i * Step > seconds) throw new TimeoutException($"waited {seconds} s for {what}");
            yield return 0;
        }
    }

    /// <summary>The one button of that name on screen now, or null.</summary>
    protected Button? Shown(string name)
    {
        foreach (var button in Scene.FindAll<Button>())
            if (button.Object.Name == name && button.IsInteractable) return button;
        return null;
    }

    /// <summary>Waits for the button to be on screen and take presses, then presses and releases on its middle.</summary>
    protected IEnumerable<int> Tap(string name, float seconds = 10f)
    {
        // A button scrolled out of a short window's view is scrolled to first, as a player would.
        if (Shown(name) is { } scrolled) scrolled.Object.GetComponentInParent<Engine.UI.ScrollView>()?.Reveal(scrolled.RectTransform);
        foreach (var f in Until(() => Shown(name) is { } b && Scene.Ui.Raycast(b.RectTransform.ScreenRect.Center)?.Object.GetComponentInParent<Button>() == b, seconds, $"the button \"{name}\"")) yield return f;
        var at = Shown(name)!.RectTransform.ScreenRect.Center;
        foreach (var f in TapAt(at)) yield return f;
    }

    protected IEnumerable<int> TapAt(Vector2 at)
    {
        pointer = at;
        held = true;
        yield return 0;
        held = false;
        yield return 0;
    }

    /// <summary>Presses at one point and moves evenly to another over the given frames, still holding.</summary>
    protected IEnumerable<int> PressAndMove(Vector2 from, Vector2 to, int frameCount)
    {
        pointer = from;
        held = true;
        yield return 0;
        for (var i = 1; i <= frameCount; i++)
        {
            pointer = Vector2.Lerp(from, to, i / (float)frameCount);
            yield return 0;
        }
    }

    /// <summary>Presses keys together (Shift and an arrow) for one frame and lets them go the next.</summary>
    protected IEnumerable<int> Stroke(params Engine.Input.Key[] pressed)
    {
        keys = pressed;
        yield return 0;
        keys = [];
        yield return 0;
    }

    protected IEnumerable<int> Release()
    {
        held = false;
        yield return 0;
    }

    /// <summary>Where the main camera shows a world point, in the scene's pointer pixels.</summary>
    protected Vector2 OnScreen(Vector3 world)
    {
        var camera = Scene.Rendering.MainCamera ?? throw new InvalidOperationException("the scene has no main camera");
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
