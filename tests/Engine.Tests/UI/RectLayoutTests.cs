/*
 * Checks how anchors, pivot, position, size and canvas scale turn into screen rectangles, and how
 * these stay in step with the objects' transforms. Layout values are canvas units on a 1080 by
 * 1920 reference, and the canvas scale factor turns them into pixels with the origin at the lower
 * left. Some tests read a rect straight after a change, which must work without a frame, while
 * others run frames to see that object positions follow or that caches survive.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// At match 0 the factor is w / 1080, at match 1 it is h / 1920. The blend is on ratios, not
    /// sums: 2160 by 960 gives 2 and 0.5, whose geometric mean is 1, where a plain average would
    /// give 1.25.
    /// </summary>
    [Theory]
    // screen w, h, match, expected scale factor
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1440, 1920, 0f, 1.3333f)]
    [InlineData(1440, 1920, 1f, 1f)]
    [InlineData(2160, 960, 0.5f, 1f)]
    // a floor of 1/3 stops the shrinking of a small window, and leaves a larger one as it was
    [InlineData(400, 300, 1f, 0.3333f, 0.3333f)]
    [InlineData(540, 960, 1f, 0.5f, 0.3333f)]
    public void Scale_factor_matches_width_height_or_a_blend(float w, float h, float match, float expected, float floor = 0f)
    {
        var ui = new UiScene(w, h, match);
        _ = ui.Canvas.ScaleFactor; // a scale worked out before the floor is set is not kept
        ui.Scaler.MinScaleFactor = floor;

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 3);
        // The canvas size is the screen in canvas units: 1440 pixels at 1.3333 give 1080 units.
        Assert.Equal(w / expected, ui.Canvas.Size.X, 1);
        RectAssert.Equal(new Rect(0, 0, w, h), ui.Canvas.RectTransform.ScreenRect);
    }

    /// <summary>
    /// Values run in the order of the test's parameters. Where the anchors coincide on an axis,
    /// SizeDelta is the size; where they differ, it is added to the span between them. In the last
    /// row the height is 1440 - 40 = 1400 units, times 1.3333 is 1866.667 pixels, and the left edge
    /// is 100 - 60 = 40 units, or 53.333 pixels.
    /// </summary>
    public static TheoryData<float, float, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // centred fixed box on the reference screen
        { 1080, 1920, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100), new Rect(440, 910, 200, 100) },
        // the same box on a half-size screen: everything halves
        { 540, 960, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100), new Rect(220, 455, 100, 50) },
        // pinned to the upper-right corner by its own upper-right corner, inset by (20, 30)
        { 1080, 1920, Vector2.One, Vector2.One, Vector2.One, new(-20, -30), new(200, 100), new Rect(860, 1790, 200, 100) },
        { 540, 960, Vector2.One, Vector2.One, Vector2.One, new(-20, -30), new(200, 100), new Rect(430, 895, 100, 50) },
        // stretched over the bottom strip, 150 tall, 40 in from each side
        { 1080, 1920, Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(-80, 150), new Rect(40, 0, 1000, 150) },
        // a wider screen (match width): the canvas is 1080 wide and 1440 tall
        { 1440, 1920, Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(-80, 150), new Rect(53.333f, 0, 1333.333f, 200) },
        // stretched over the whole height, pivot in the middle, pushed right
        { 1440, 1920, new(0, 0), new(0, 1), new(0.5f), new(100, 0), new(120, -40), new Rect(53.333f, 26.667f, 160, 1866.667f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rect(float w, float h, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta, Rect expectedScreen)
    {
        var ui = new UiScene(w, h);
        var rect = RectTransform.On(ui.Root.AddChild("Box"));
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;

        RectAssert.Equal(expectedScreen, rect.ScreenRect);
        // CanvasRect is the same rectangle in canvas units, so dividing by the scale factor must
        // give it back: 220 pixels at 0.5 become 440 units.
        var k = 1f / ui.Canvas.ScaleFactor;
        RectAssert.Equal(new Rect(expectedScreen.Min * k, expectedScreen.Size * k), rect.CanvasRect);
    }

    [Fact]
    public void Nested_rects_follow_a_resized_screen()
    {
        var ui = new UiScene();
        var panel = RectTransform.On(ui.Root.AddChild("Panel"));
        panel.Stretch();
        panel.OffsetMin = new Vector2(100, 200);
        panel.OffsetMax = new Vector2(-100, -200);
        var child = RectTransform.On(panel.Object.AddChild("Child"));
        child.AnchorMin = child.AnchorMax = new Vector2(0.5f, 1);
        child.Pivot = new Vector2(0.5f, 1);
        child.SizeDelta = new Vector2(300, 100);
        child.AnchoredPosition = new Vector2(0, -50);

        // The panel's top edge is at 1920 - 200 = 1720. The child hangs 50 below it and is 100
        // tall, so its bottom is at 1570, and centring its 300 width on 540 gives x 390.
        RectAssert.Equal(new Rect(390, 1570, 300, 100), child.ScreenRect);

        ui.Scene.Input.ScreenSize = new Vector2(540, 960);
        RectAssert.Equal(new Rect(195, 785, 150, 50), child.ScreenRect);
        // The offsets are canvas units, so a change of screen must leave them alone.
        Assert.Equal(new Vector2(100, 200), panel.OffsetMin);
        Assert.Equal(new Vector2(-100, -200), panel.OffsetMax);
    }

    [Fact]
    public void A_child_read_at_once_follows_every_change_of_the_rects_above_it()
    {
        var ui = new UiScene();
        var panel = ui.Box("Panel", 100, 200, 400, 400);
        var other = ui.Box("Other", 500, 500, 400, 400);
        var child = ui.Box("Child", 10, 20, 50, 50, panel).GetComponent<RectTransform>()!;
        var panelRect = panel.GetComponent<RectTransform>()!;
        RectAssert.Equal(new Rect(110, 220, 50, 50), child.ScreenRect);

        // Scaling works about the panel's lower-left pivot at (100, 200), so the child's offset of
        // (10, 20) doubles along with its size.
        panel.LocalScale = new Vector3(2, 2, 1);
        RectAssert.Equal(new Rect(120, 240, 100, 100), child.ScreenRect);
        panel.LocalScale = Vector3.One;
        panelRect.AnchoredPosition = new Vector2(300, 200);
        RectAssert.Equal(new Rect(310, 220, 50, 50), child.ScreenRect);
        // Sets the object's world position instead of the rect's anchored one; the child has to
        // follow this route too.
        panel.Position = new Vector3(0, 0, 0);
        RectAssert.Equal(new Rect(10, 20, 50, 50), child.ScreenRect);
        // Without keeping the world position, the child keeps its offset of (10, 20) and applies
        // it to the new parent at (500, 500).
        child.Object.SetParent(other, keepWorldPosition: false);
        RectAssert.Equal(new Rect(510, 520, 50, 50), child.ScreenRect);
        // A frame in between settles the layout, so the read after the resize cannot rely on
        // changes still pending from before.
        ui.Frame();
        ui.Scene.Input.ScreenSize = new Vector2(540, 960);
        RectAssert.Equal(new Rect(255, 260, 25, 25), child.ScreenRect);
    }

    [Fact]
    public void Local_scale_shrinks_the_rect_about_its_pivot()
    {
        var ui = new UiScene(540, 960);
        var rect = RectTransform.On(ui.Root.AddChild("Popup"));
        rect.SizeDelta = new Vector2(400, 200);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.Object.LocalScale = new Vector3(0.5f, 0.5f, 1);

        // The canvas centre is (270, 480) in pixels; the box keeps its bottom edge there.
        RectAssert.Equal(new Rect(220, 480, 100, 50), rect.ScreenRect);
        Assert.True(rect.ContainsScreenPoint(new Vector2(230, 500)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(210, 500)));

        rect.Object.LocalScale = Vector3.Zero;
        // A zero scale leaves no area and cannot be inverted, so not even the pivot point counts
        // as inside.
        Assert.False(rect.ContainsScreenPoint(new Vector2(270, 480)));
    }

    [Fact]
    public void A_rect_object_stands_at_its_screen_position_and_moving_it_moves_the_rect()
    {
        var ui = new UiScene(540, 960);
        var a = ui.Box("A", 100, 200, 50, 50);
        var rect = a.GetComponent<RectTransform>()!;

        // Canvas units are doubled pixels here: the pivot (lower-left corner) is at (50, 100) px.
        Assert.Equal(new Vector3(50, 100, 0), a.Position);

        a.Position = new Vector3(150, 300, 0);

        // The move is written back in canvas units: 150 and 300 pixels at a factor of 0.5 are 300
        // and 600 units.
        Assert.Equal(new Vector2(300, 600), rect.AnchoredPosition);
        RectAssert.Equal(new Rect(150, 300, 25, 25), rect.ScreenRect);
    }

    [Fact]
    public void A_resized_rect_moves_the_objects_inside_it_by_the_next_frame_and_leaves_its_neighbours()
    {
        var ui = new UiScene(540, 960);
        var panel = ui.Box("Panel", 0, 0, 300, 400);
        var inner = RectTransform.On(panel.AddChild("Inner"));
        inner.Stretch();
        var corner = ui.Box("Corner", 0, 0, 10, 10, inner.Object).GetComponent<RectTransform>()!;
        // With both anchors at the upper right, this box follows the far corner of inner, which
        // follows the panel. The resize therefore has to pass through two levels.
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        var neighbour = ui.Box("Neighbour", 500, 0, 10, 10);
        ui.Frame();
        Assert.Equal(new Vector3(150, 200, 0), corner.Object.Position); // canvas units are doubled pixels

        panel.GetComponent<RectTransform>()!.SizeDelta = new Vector2(500, 600);
        // Moved through its transform in the same frame as the panel's resize, so laying out the
        // panel must not put the neighbour back at its old place.
        neighbour.LocalPosition += new Vector3(0, 20, 0);
        ui.Frame();

        // Read from the objects themselves, which only a placement moves.
        Assert.Equal(new Vector3(250, 300, 0), corner.Object.Position);
        Assert.Equal(new Vector2(500, 20), neighbour.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void A_frame_in_which_nothing_moved_keeps_every_cached_world_matrix()
    {
        var ui = new UiScene();
        var panel = ui.Box("Panel", 10, 20, 300, 400);
        ui.Frame();
        // Reading the matrix fills the cache. A frame that wrote the same position again would
        // throw it away and fail the check below.
        _ = panel.WorldMatrix;

        ui.Frame();

        Assert.True(panel.WorldMatrixCached);
    }

    [Fact]
    public void Moving_the_object_survives_the_next_frame_and_a_screen_change()
    {
        var ui = new UiScene();
        var rect = RectTransform.On(ui.Root.AddChild("Coin"));
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 1);
        rect.SizeDelta = new Vector2(10, 10);
        ui.Frame();

        rect.Object.LocalPosition = new Vector3(1000, 1800, 0); // a tween moving it
        ui.Frame();
        // The new place is stored relative to the anchor at (1080, 1920): 1000 - 1080 = -80 and
        // 1800 - 1920 = -120.
        Assert.Equal(new Vector2(-80, -120), rect.AnchoredPosition);

        // It stays anchored to the upper-right corner when the screen changes.
        ui.Scene.Input.ScreenSize = new Vector2(1080, 2400);
        ui.Frame();
        // The width is unchanged, so the scale stays 1 and the canvas is 2400 tall: 2400 - 120 =
        // 2280.
        Assert.Equal(new Vector3(1000, 2280, 0), rect.Object.LocalPosition);
    }

    [Fact]
    public void The_safe_area_is_the_whole_screen_until_the_host_sets_it()
    {
        var ui = new UiScene(540, 960);
        RectAssert.Equal(new Rect(0, 0, 540, 960), ui.Scene.Ui.SafeArea);

        ui.Scene.Input.ScreenSize = new Vector2(600, 1000);
        RectAssert.Equal(new Rect(0, 0, 600, 1000), ui.Scene.Ui.SafeArea);

        ui.Scene.Ui.SafeArea = new Rect(0, 40, 600, 900);
        ui.Scene.Input.ScreenSize = new Vector2(540, 960);
        // Once set, the area is kept as given: it neither follows the new screen size nor is cut
        // to its 540 width.
        RectAssert.Equal(new Rect(0, 40, 600, 900), ui.Scene.Ui.SafeArea);
    }

    [Fact]
    public void A_second_rect_on_one_object_is_refused()
    {
        var ui = new UiScene();
        var o = ui.Root.AddChild("Twice");
        // Adding the image already gives the object a RectTransform, so the explicit one below is
        // the second.
        o.AddComponent<Image>();

        var error = Assert.Throws<InvalidOperationException>(() => o.AddComponent<RectTransform>());
        Assert.Contains("\"Twice\" already has a RectTransform", error.Message);
    }
}
