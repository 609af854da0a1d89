/*
 * Gives UI tests a real scene with a canvas and a pointer they can script. Pointer calls store a
 * position and held state in the scene's input and then run one frame, so their effects are
 * visible as soon as they return. Boxes hang under the canvas root unless a parent is given.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A scene with one canvas and a scripted pointer, stepped by the frame loop. Boxes are placed from the parent's lower-left corner.</summary>
internal sealed class UiScene
{
    readonly ManualClock clock = new();
    readonly FrameLoop loop;

    public UiScene(float width = 1080, float height = 1920, float match = 0f)
    {
        // Scene comes from a property initializer, which runs before the constructor body, so the
        // loop can take it here.
        loop = new FrameLoop(Scene, new MemoryPreferenceStore(), clock);
        Scene.Input.ScreenSize = new Vector2(width, height);
        var root = Scene.CreateObject("Canvas");
        Scaler = root.AddComponent<CanvasScaler>();
        Scaler.MatchWidthOrHeight = match;
        Canvas = root.AddComponent<Canvas>();
    }

    public Scene Scene { get; } = new();
    public Canvas Canvas { get; }
    public CanvasScaler Scaler { get; }
    public SceneObject Root => Canvas.Object;

    public SceneObject Box(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        // With both anchors and the pivot at zero, SizeDelta is the full size and AnchoredPosition
        // is the offset of the box's lower-left corner from the parent's.
        var o = (parent ?? Root).AddChild(name);
        var rect = RectTransform.On(o);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return o;
    }

    public T Add<T>(string name, float x, float y, float width, float height, SceneObject? parent = null) where T : Component, new() =>
        Box(name, x, y, width, height, parent).AddComponent<T>();

    /// <summary>A button with its raycast image.</summary>
    public Button Button(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var image = Add<Image>(name, x, y, width, height, parent);
        return image.Object.AddComponent<Button>();
    }

    public void Frame()
    {
        // The clock moves first so that the loop sees exactly one fixed step of elapsed time.
        clock.Advance(FixedStep.Seconds);
        loop.Frame();
    }

    public void Press(float x, float y) => Pointer(x, y, held: true);
    public void Move(float x, float y) => Pointer(x, y, held: true);
    public void Release(float x, float y) => Pointer(x, y, held: false);
    /// <summary>
    /// Same call as Release; only the held state of the frame before makes it a release or a plain
    /// hover.
    /// </summary>
    public void Hover(float x, float y) => Pointer(x, y, held: false);

    public void Tap(float x, float y)
    {
        // Press and release take a frame each, so a tap advances the scene by two fixed steps.
        Press(x, y);
        Release(x, y);
    }

    void Pointer(float x, float y, bool held)
    {
        Scene.Input.SetPointer(new Vector2(x, y), held);
        Frame();
    }
}

internal static class RectAssert
{
    /// <summary>
    /// Precision counts decimal places, which absorbs float rounding from scaling and rotation.
    /// </summary>
    public static void Equal(Rect expected, Rect actual, int precision = 3)
    {
        Assert.Equal(expected.X, actual.X, precision);
        Assert.Equal(expected.Y, actual.Y, precision);
        Assert.Equal(expected.Width, actual.Width, precision);
        Assert.Equal(expected.Height, actual.Height, precision);
    }
}
