/*
 * Drives one button through the press, move and release helpers of a UI scene and checks its click
 * count and visual state. The constructor puts the button at x 100 to 400 and y 100 to 220, and
 * the tests choose points inside or outside that box. xUnit builds a new instance for each test,
 * so the scene and the click counter start afresh. The last two tests call the UI's pointer
 * handling directly, to see whether the UI or the world owns a gesture.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class ButtonTests
{
    readonly UiScene ui = new();
    readonly Button button;
    int clicks;

    public ButtonTests()
    {
        button = ui.Button("Play", 100, 100, 300, 120);
        // The label covers the whole button, so the presses below also show that a caption does
        // not swallow the pointer.
        ui.Add<TextLabel>("Label", 0, 0, 300, 120, button.Object).Text = "Play";
        button.OnClick += () => clicks++;
    }

    [Fact]
    public void Press_and_release_on_the_button_clicks_once()
    {
        ui.Press(150, 150);
        Assert.Equal(0, clicks);
        Assert.Equal(VisualState.Pressed, button.State);

        // The release point differs from the press point but is still inside the box, so a small
        // slip of the finger counts as a click.
        ui.Release(160, 140);
        Assert.Equal(1, clicks);
        Assert.Equal(VisualState.Normal, button.State);

        // One more frame without input shows that the click is not raised again.
        ui.Frame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_tap_within_one_frame_clicks()
    {
        // Down and up both arrive before the frame runs, so looking only at the final pointer
        // state would miss the tap.
        ui.Scene.Input.SetPointer(new(150, 150), true);
        ui.Scene.Input.SetPointer(new(150, 150), false);
        ui.Frame();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_off_cancels_and_shows_normal_again()
    {
        ui.Press(150, 150);
        // x 600 lies beyond the right edge at 400; the pointer is still down, yet the pressed look
        // goes at once.
        ui.Move(600, 150);
        Assert.Equal(VisualState.Normal, button.State);

        ui.Release(600, 150);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Coming_back_before_the_release_still_clicks()
    {
        ui.Press(150, 150);
        ui.Move(600, 150);
        ui.Move(200, 150);
        Assert.Equal(VisualState.Pressed, button.State);

        ui.Release(200, 150);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Sliding_from_one_button_onto_another_clicks_neither()
    {
        var otherClicks = 0;
        // Spans x 500 to 800, so the release at 600 lands on a live button that never got the
        // press.
        ui.Button("Other", 500, 100, 300, 120).OnClick += () => otherClicks++;

        ui.Press(150, 150);
        ui.Move(600, 150);
        ui.Release(600, 150);

        Assert.Equal(0, clicks);
        Assert.Equal(0, otherClicks);
    }

    [Fact]
    public void Pressing_elsewhere_and_releasing_on_the_button_does_not_click()
    {
        // Nothing lies at x 600 here, so the press belongs to no button, and sliding onto one
        // while held does not arm it.
        ui.Press(600, 150);
        ui.Move(150, 150);
        Assert.Equal(VisualState.Normal, button.State);

        ui.Release(150, 150);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_button_under_another_element_is_not_clicked()
    {
        // Added after the button under the same root, so it is drawn on top and takes the hit.
        ui.Add<Image>("Cover", 0, 0, 1080, 1920);

        ui.Tap(150, 150);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_non_interactable_button_receives_nothing_and_shows_disabled()
    {
        button.Interactable = false;

        ui.Press(150, 150);
        Assert.Equal(VisualState.Disabled, button.State);
        ui.Release(150, 150);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_non_interactable_group_above_silences_the_button()
    {
        // The group sits on the root, above the button: the button shows disabled although its own
        // Interactable is untouched.
        var panel = ui.Root.AddComponent<ContentGroup>();
        panel.Interactable = false;

        ui.Tap(150, 150);
        Assert.Equal(0, clicks);
        Assert.Equal(VisualState.Disabled, button.State);

        panel.Interactable = true;
        ui.Tap(150, 150);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Switching_input_off_while_held_cancels_the_click()
    {
        var group = button.Object.AddComponent<ContentGroup>();
        ui.Press(150, 150);

        // Changed between press and release with no frame of its own, so the release has to look
        // at the group again.
        group.Interactable = false;
        ui.Release(150, 150);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_on_the_ui_keeps_the_whole_gesture_from_the_world()
    {
        var input = ui.Scene.Input;
        input.SetPointer(new(150, 150), true);
        // HandlePointer returns true while the UI owns the gesture: at (700, 900), where no
        // element lies, it stays true through the release and turns false afterwards.
        Assert.True(ui.Scene.Ui.HandlePointer());
        input.EndFrame();

        input.SetPointer(new(700, 900), true);
        Assert.True(ui.Scene.Ui.HandlePointer());
        input.EndFrame();

        input.SetPointer(new(700, 900), false);
        Assert.True(ui.Scene.Ui.HandlePointer());
        input.EndFrame();

        Assert.False(ui.Scene.Ui.HandlePointer());
    }

    [Fact]
    public void A_press_on_the_board_stays_the_worlds_even_over_the_ui()
    {
        var input = ui.Scene.Input;
        // The mirror case: the press starts on empty space, so even a release over the button
        // stays with the world and clicks nothing.
        input.SetPointer(new(700, 900), true);
        Assert.False(ui.Scene.Ui.HandlePointer());
        input.EndFrame();

        input.SetPointer(new(150, 150), true);
        Assert.False(ui.Scene.Ui.HandlePointer());
        input.EndFrame();

        input.SetPointer(new(150, 150), false);
        Assert.False(ui.Scene.Ui.HandlePointer());
        Assert.Equal(0, clicks);
    }
}
