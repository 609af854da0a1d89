/*
 * Checks how presses, drags, releases and clicks reach a component that implements the pointer
 * handler interfaces. The recorder sits on a card without a graphic, and the hit lands on the
 * card's child picture, so events must travel up the tree to reach it. It writes each event as
 * text, which lets a test compare content and order together.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerHandlerTests
{
    sealed class Recorder : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerClickHandler, IPointerDragHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerPress(in UiPointer p) => Events.Add($"press {p.Position.X}");
        public void OnPointerRelease(in UiPointer p) => Events.Add($"release {p.Position.X}");
        public void OnPointerClick(in UiPointer p) => Events.Add($"click {p.Position.X}");
        public void OnPointerDrag(in UiPointer p) => Events.Add($"drag {p.Position.X} by {p.Delta.X} from {p.PressPosition.X}");
    }

    readonly UiScene ui = new();
    readonly Recorder recorder;

    public PointerHandlerTests()
    {
        var card = ui.Box("Card", 100, 100, 400, 400);
        recorder = card.AddComponent<Recorder>();
        // Covers 150 to 450 on both axes, leaving a bare rim on the card, which starts at 100.
        ui.Add<Image>("Picture", 50, 50, 300, 300, card); // the card itself draws nothing: its picture is hit
    }

    [Fact]
    public void Drags_come_after_the_press_frame_and_the_release_reaches_the_presser_anywhere()
    {
        ui.Press(200, 200);
        ui.Move(260, 200);
        ui.Move(900, 200);
        ui.Release(900, 200);

        // Delta counts from the previous move (900 - 260 = 640), while PressPosition stays at 200.
        // The release is off the picture, so no click follows.
        Assert.Equal(new[] { "press 200", "drag 260 by 60 from 200", "drag 900 by 640 from 200", "release 900" }, recorder.Events);
    }

    [Fact]
    public void A_release_on_the_same_element_also_clicks()
    {
        ui.Press(200, 200);
        ui.Release(210, 200);

        // The release comes before the click, and the 10 pixels moved along with the release are
        // not reported as a drag.
        Assert.Equal(new[] { "press 200", "release 210", "click 210" }, recorder.Events);
    }

    [Fact]
    public void A_disabled_handler_or_a_press_outside_its_targets_gets_nothing()
    {
        ui.Tap(120, 120); // inside the card, but outside its picture
        recorder.Enabled = false;
        ui.Tap(200, 200);

        Assert.Empty(recorder.Events);
    }

    [Fact]
    public void A_handler_deactivated_during_the_gesture_hears_no_more()
    {
        ui.Press(200, 200);
        // The recorder was already holding the gesture, so it must be checked again on delivery;
        // not even the release arrives.
        recorder.Object.SetActive(false);
        ui.Move(220, 200);
        ui.Release(220, 200);

        Assert.Equal(new[] { "press 200" }, recorder.Events);
    }
}
