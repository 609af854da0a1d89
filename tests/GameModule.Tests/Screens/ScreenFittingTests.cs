/*
 * Tests how the canvas adapts to the screen: the reference resolution follows the screen's shape,
 * and the safe rectangle follows the safe pixels. The constructor builds one small canvas on a
 * headless host, and each test sets the screen on the scene and steps a frame before it reads the
 * result. A listener counts the change events during this.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace GameModule.Tests.Screens;

public sealed class ScreenFittingTests : IDisposable
{
    readonly HeadlessHost host = new();

    Scene scene => host.Scene;
    readonly CanvasScaler scaler;
    readonly RectTransform safeRect;
    int changes;

    public ScreenFittingTests()
    {
        // The subscription is static and outlives this instance, so Dispose has to remove it or
        // the next test's events would reach this counter too.
        ReferenceResolutionChanged.AddListener(OnChanged);
        scene.Build(() =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<CanvasScaler>();
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<AspectRatioScaler>();
            var safe = canvas.AddChild("Safe");
            RectTransform.On(safe);
            safe.AddComponent<SafeArea>();
        });
        scaler = scene.FindFirst<CanvasScaler>()!;
        safeRect = scene.FindFirst<SafeArea>()!.rectTransform!;
    }

    void OnChanged(ReferenceResolutionChanged e) => changes++;

    void Frame() => host.Step();

    [Theory]
    [InlineData(1080, 1920, 1080, 1920)] // the reference itself
    [InlineData(540, 960, 1080, 1920)]   // same shape, smaller
    [InlineData(1080, 2400, 1350, 2400)] // narrower: the reference grows by (9/16) / (1080/2400) = 1.25
    [InlineData(1280, 720, 1080, 1920)]  // wider: never below the authored reference
    public void Reference_resolution_grows_only_for_narrower_screens(float width, float height, float expectedX, float expectedY)
    {
        scene.Input.ScreenSize = new Vector2(width, height);
        Frame();

        Assert.Equal(expectedX, scaler.ReferenceResolution.X, 2);
        Assert.Equal(expectedY, scaler.ReferenceResolution.Y, 2);
    }

    [Fact]
    public void Rescales_on_the_first_frame_and_again_only_when_the_shape_changes()
    {
        Frame();
        Frame();
        // Two frames but one change: the first frame raises the event and the second, with the
        // same shape, does not.
        Assert.Equal(1, changes);

        scene.Input.ScreenSize = new Vector2(540, 960); // same shape
        Frame();
        Assert.Equal(1, changes);

        // 540 / 1200 = 0.45 is narrower than 540 / 960 = 0.5625, so the reference has to grow and
        // the event comes a second time.
        scene.Input.ScreenSize = new Vector2(540, 1200);
        Frame();
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Safe_area_rectangle_covers_exactly_the_safe_pixels()
    {
        scene.Input.ScreenSize = new Vector2(1080, 2400);
        // Leaves out 90 pixels at the start of the Y axis and 120 at its end, so the expected
        // height is 2190 of 2400.
        scene.Ui.SafeArea = new Rect(0, 90, 1080, 2400 - 90 - 120);
        Frame();

        var screen = safeRect.ScreenRect;
        Assert.Equal(0, screen.X, 1);
        Assert.Equal(90, screen.Y, 1);
        Assert.Equal(1080, screen.Width, 1);
        Assert.Equal(2400 - 90 - 120, screen.Height, 1);
    }

    public void Dispose()
    {
        ReferenceResolutionChanged.RemoveListener(OnChanged);
        host.Dispose();
    }
}
