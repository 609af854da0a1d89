/*
 * Feeds TouchInputManager one pointer state per frame and checks the tap, hold and swipe events it
 * publishes. The constructor starts listening before it adds the manager; after that, Pointer sets
 * a position and steps the scene. Two records are kept: gestures holds the event names in the
 * order they were processed, and swipes holds the finished swipes with their details.
 */
using System.Numerics;
using Engine.UI;
using Ostrin;

namespace GameModule.Tests.Input;

public sealed class TouchInputManagerTests : ServiceFixture
{
    const float Frame = 1f / 60f;
    static readonly Vector2 Start = new(500, 500);

    readonly List<string> gestures = new();
    readonly List<SwipeEndDetected> swipes;

    public TouchInputManagerTests()
    {
        EventProcessed.AddListener(OnEventProcessed);
        swipes = Record<SwipeEndDetected>();
        Add<TouchInputManager>();
        Step();
    }

    [Fact]
    public void A_press_publishes_tap_hold_start_and_swipe_start_in_its_frame()
    {
        Pointer(Start, held: true);

        Assert.Equal(["TapDetected", "HoldStartDetected", "SwipeStartDetected"], gestures);
        Assert.Equal(Start, TapDetected.Last!.Position);
        Assert.False(TapDetected.Last.IsOverUI);
    }

    [Fact]
    public void A_hold_lasts_from_after_the_press_frame_up_to_the_release_frame()
    {
        Pointer(Start, held: true);
        Step(3);
        Pointer(Start, held: false);

        var end = HoldEndDetected.Last!;
        // The press frame does not count: three idle frames and the release frame make 4/60, about
        // 0.0667 s.
        Assert.Equal(4 * Frame, end.Duration, 5);
        Assert.Equal(Start, end.Position);
    }

    [Fact]
    public void Press_and_release_in_one_frame_leave_the_hold_open_until_a_later_release()
    {
        // Both states are set before a single step, so the manager never gets a frame in which the
        // pointer is down. That is why this test does not use Pointer here.
        Scene.Input.SetPointer(Start, true);
        Scene.Input.SetPointer(Start, false);
        Step();
        Step(2);
        Assert.DoesNotContain("HoldEndDetected", gestures);

        Pointer(Start, held: true);
        Pointer(Start, held: false);
        Assert.Single(gestures, "HoldEndDetected");
    }

    /// <summary>
    /// The limit is exclusive: 108 gives nothing and 109 gives a swipe. It applies to the straight
    /// distance, since (80, 80) is about 113 long and counts although neither axis passes 108. The
    /// larger axis picks the direction, and a tie goes to the vertical one.
    /// </summary>
    [Theory]
    [InlineData(108, 0, null)]
    [InlineData(0, -108, null)]
    [InlineData(109, 0, SwipeDirection.Right)]
    [InlineData(-109, 0, SwipeDirection.Left)]
    [InlineData(0, 109, SwipeDirection.Up)]
    [InlineData(0, -109, SwipeDirection.Down)]
    [InlineData(80, 80, SwipeDirection.Up)]
    [InlineData(80, -80, SwipeDirection.Down)]
    [InlineData(100, -60, SwipeDirection.Right)]
    public void A_swipe_is_a_move_beyond_a_tenth_of_the_screen_width(float dx, float dy, SwipeDirection? direction)
    {
        Pointer(Start, held: true);
        Pointer(Start + new Vector2(dx, dy), held: true);

        if (direction is null)
        {
            Assert.Empty(swipes);
            return;
        }
        var swipe = Assert.Single(swipes);
        Assert.Equal(direction, swipe.Direction);
        Assert.Equal(Start, swipe.StartPosition);
        Assert.Equal(Start + new Vector2(dx, dy), swipe.EndPosition);
    }

    [Fact]
    public void A_swipe_ends_while_the_finger_is_still_down_and_only_once()
    {
        Pointer(Start, held: true);
        Pointer(Start + new Vector2(200, 0), held: true);
        // The move to 200 has already ended the swipe, so neither this one nor the release may add
        // another.
        Pointer(Start + new Vector2(400, 0), held: true);
        Pointer(Start + new Vector2(400, 0), held: false);

        Assert.Single(swipes);
    }

    [Fact]
    public void A_release_before_the_distance_ends_the_swipe_without_an_event()
    {
        Pointer(Start, held: true);
        Pointer(Start + new Vector2(50, 0), held: false);
        // The pointer is up by now, so a distance of 300 from the start must not count.
        Pointer(Start + new Vector2(300, 0), held: false);

        Assert.Empty(swipes);
    }

    [Theory]
    [InlineData(100, 100, 600, 600, true)]
    [InlineData(600, 600, 100, 100, true)]
    [InlineData(600, 600, 900, 900, false)]
    public void A_swipe_is_over_UI_when_it_starts_or_ends_over_it(float x0, float y0, float x1, float y1, bool over)
    {
        AddPanel(0, 0, 300, 300);

        Pointer(new Vector2(x0, y0), held: true);
        Pointer(new Vector2(x1, y1), held: true);

        // Each case starts with x equal to y, so x alone tells whether the press is on the 300 by
        // 300 panel.
        Assert.Equal(x0 < 300, TapDetected.Last!.IsOverUI);
        Assert.Equal(over, Assert.Single(swipes).IsOverUI);
    }

    void AddPanel(float x, float y, float width, float height)
    {
        var canvas = Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = canvas.AddChild("Panel");
        var rect = RectTransform.On(panel);
        // With anchors and pivot at zero, the anchored position places the panel's own zero
        // corner, so the panel spans x to x + width and y to y + height.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        panel.AddComponent<Image>();
    }

    void Pointer(Vector2 position, bool held)
    {
        Scene.Input.SetPointer(position, held);
        Step();
    }

    void OnEventProcessed(EventProcessed e)
    {
        if (e.InnerEvent is TapDetected or HoldStartDetected or HoldEndDetected or SwipeStartDetected or SwipeEndDetected)
            gestures.Add(e.InnerEvent.GetType().Name);
    }

    public override void Dispose()
    {
        // The listener is registered on the event type, so left in place it would outlive this
        // test.
        EventProcessed.RemoveListener(OnEventProcessed);
        base.Dispose();
    }
}
