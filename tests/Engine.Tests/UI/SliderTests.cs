/*
 * Checks a slider that turns a pointer's place along its track into a value, and a value into the
 * layout of its fill and handle. The constructor sets a range of 10 to 50 over a track 800 pixels
 * long, so 20 pixels are one unit. Value changes are collected in a list, which shows both what
 * was raised and what was not.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class SliderTests
{
    readonly UiScene ui = new();
    readonly Slider slider;
    readonly RectTransform fill;
    readonly RectTransform handle;
    readonly List<float> changes = new();

    public SliderTests()
    {
        // Track from x = 100 to 900 (a 40-unit inset inside the slider), handle and fill inside it.
        slider = ui.Add<Image>("Slider", 60, 100, 880, 60).Object.AddComponent<Slider>();
        var track = ui.Box("Track", 40, 0, 800, 60, slider.Object);
        fill = ui.Add<Image>("Fill", 0, 0, 0, 60, track).RectTransform;
        fill.AnchorMax = new Vector2(0, 1);
        // With no size of its own, the fill is only as wide as the gap between its anchors.
        fill.SizeDelta = Vector2.Zero;
        handle = ui.Add<Image>("Handle", 0, 0, 60, 60, track).RectTransform;
        handle.Pivot = new Vector2(0.5f, 0);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 10;
        slider.MaxValue = 50;
        // Subscribed after the range is set, so nothing raised while setting up gets into the
        // list.
        slider.OnValueChanged += changes.Add;
    }

    [Fact]
    public void The_value_follows_the_pointer_along_the_track_while_held()
    {
        ui.Press(300, 130);
        // (300 - 100) / 800 is a quarter of the track, and 10 + 0.25 * 40 = 20.
        Assert.Equal(20f, slider.Value, 3);

        ui.Move(700, 400); // off the slider vertically: still follows
        Assert.Equal(40f, slider.Value, 3);

        ui.Move(2000, 130); // past the end: clamped
        Assert.Equal(50f, slider.Value);

        ui.Release(2000, 130);
        ui.Hover(100, 130); // hovering after the release does nothing
        Assert.Equal(50f, slider.Value);
        // One entry for each new value; the release at the clamped end and the hover add none.
        Assert.Equal(new[] { 20f, 40f, 50f }, changes);
    }

    [Fact]
    public void Fill_and_handle_show_the_value()
    {
        slider.Value = 20;

        // A value of 20 is a quarter of the range, so the fill takes 200 of the 800 pixels and the
        // handle centres on its end at x 300.
        RectAssert.Equal(new Rect(100, 100, 200, 60), fill.ScreenRect);
        Assert.Equal(300f, handle.ScreenRect.Center.X, 3);
    }

    [Theory]
    [InlineData(false, 33.3f, 33.3f)]
    [InlineData(true, 33.3f, 33f)]
    [InlineData(true, 33.6f, 34f)]
    [InlineData(false, -5f, 10f)]
    [InlineData(false, 99f, 50f)]
    [InlineData(false, float.PositiveInfinity, 50f)]
    public void Values_are_clamped_and_rounded_when_whole(bool whole, float given, float expected)
    {
        slider.WholeNumbers = whole;

        slider.Value = given;

        Assert.Equal(expected, slider.Value, 3);
    }

    [Fact]
    public void Setting_the_same_value_or_setting_without_notify_raises_nothing()
    {
        slider.Value = 30;
        slider.Value = 30;
        slider.SetValueWithoutNotify(45);

        // The repeated 30 and the silent 45 are missing from the list, although the 45 does take
        // effect.
        Assert.Equal(new[] { 30f }, changes);
        Assert.Equal(45f, slider.Value);
    }

    [Fact]
    public void A_value_that_is_no_number_is_reported_and_ignored()
    {
        slider.Value = 30;
        using var log = Log.Capture();

        slider.Value = float.NaN;

        Assert.Equal(30f, slider.Value);
        // The warning must name the slider's object, so that the log shows which control got the
        // bad value.
        Assert.Contains(log.Texts(LogLevel.Warning), t => t.Contains("\"Slider\""));
    }

    [Fact]
    public void A_non_interactable_slider_ignores_the_pointer()
    {
        slider.Interactable = false;

        ui.Press(300, 130);
        ui.Move(700, 130);

        // Still the minimum, where the slider starts; an accepted press at x 300 would have made
        // it 20.
        Assert.Equal(10f, slider.Value);
        Assert.Empty(changes);
    }
}
