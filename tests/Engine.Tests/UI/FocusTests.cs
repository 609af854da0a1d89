/*
 * Checks keyboard focus: Tab and Shift+Tab move it among the selectable controls, Enter activates
 * the focused one, and overlays, disabled controls and pointer presses restrict or clear it. Named
 * builds buttons that write their name into a shared list when clicked, and Stroke plays one
 * complete key press over two frames. The tests then compare the focused control and the click
 * list.
 */
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class FocusTests
{
    readonly UiScene ui = new();
    readonly List<string> clicks = new();

    Button Named(string name, float x, float y, SceneObject? parent = null)
    {
        var button = ui.Button(name, x, y, 200, 100, parent);
        button.OnClick += () => clicks.Add(name);
        return button;
    }

    /// <summary>
    /// The key is down for one frame and up for the next; without the second frame, a repeated
    /// stroke of the same key would not count as a new press.
    /// </summary>
    void Stroke(Key key, bool shift = false)
    {
        ui.Scene.Input.SetKey(Key.Shift, shift);
        ui.Scene.Input.SetKey(key, true);
        ui.Frame();
        ui.Scene.Input.SetKey(key, false);
        ui.Scene.Input.SetKey(Key.Shift, false);
        ui.Frame();
    }

    [Fact]
    public void Tab_walks_the_controls_in_reading_order_and_wraps_and_shift_tab_walks_back()
    {
        // Built out of order: the focus follows the screen, not the tree.
        var bottom = Named("Bottom", 400, 200);
        var topRight = Named("Top Right", 700, 1500);
        var topLeft = Named("Top Left", 100, 1520);
        var seen = new List<Selectable?>();

        // Four Tabs over three buttons show the wrap: y 1520, 1500, 200, then the top again.
        // Shift+Tab from there wraps back to the bottom one.
        for (var i = 0; i < 4; i++)
        {
            Stroke(Key.Tab);
            seen.Add(ui.Scene.Ui.Focus.Focused);
        }
        Stroke(Key.Tab, shift: true);
        seen.Add(ui.Scene.Ui.Focus.Focused);

        Assert.Equal(new Selectable?[] { topLeft, topRight, bottom, topLeft, bottom }, seen);
    }

    [Fact]
    public void Enter_clicks_the_focused_button_and_toggles_a_switch_and_takes_the_key_from_the_scene()
    {
        Named("Play", 100, 1500);
        var toggle = ui.Add<Image>("Switch", 100, 1000, 200, 100).Object.AddComponent<Toggle>();
        var enterSeenByScene = 0;
        // Counts the Enter presses that reach ordinary components. Only the first does, as later
        // ones go to the focused control.
        ui.Scene.CreateObject("Reader").AddComponent<KeyReader>().Seen = () => enterSeenByScene++;

        Stroke(Key.Enter); // nothing focused: the scene has the key
        Stroke(Key.Tab);
        Stroke(Key.Enter);
        Stroke(Key.Tab);
        Stroke(Key.Enter);

        Assert.Equal(new[] { "Play" }, clicks);
        Assert.True(toggle.IsOn);
        Assert.Equal(1, enterSeenByScene);
    }

    [Fact]
    public void A_screen_laid_over_keeps_the_focus_and_what_it_covers_or_disables_is_skipped()
    {
        Named("Under", 100, 1500);
        var overlay = ui.Add<Image>("Overlay", 0, 0, 1080, 1920);
        var ok = Named("Ok", 400, 900, overlay.Object);
        var off = Named("Off", 400, 600, overlay.Object);
        off.Interactable = false;

        Stroke(Key.Tab);
        // The second Tab has nowhere else to go, since Under is covered and Off is disabled, so it
        // comes back to Ok.
        Stroke(Key.Tab);

        Assert.Same(ok, ui.Scene.Ui.Focus.Focused);
        overlay.Object.SetActive(false);
        // Read with no frame in between, so the focus must be dropped as soon as its object is
        // inactive.
        Assert.Null(ui.Scene.Ui.Focus.Focused); // its screen closed
        Stroke(Key.Tab);
        Assert.Equal("Under", ui.Scene.Ui.Focus.Focused?.Object.Name);
    }

    [Fact]
    public void A_pointer_press_drops_the_focus_and_the_mouse_still_clicks()
    {
        Named("Play", 100, 1500);
        Named("Quit", 100, 1000);
        Stroke(Key.Tab);

        ui.Tap(150, 1050);
        // Play had the focus before the tap, so a focus that survived would add "Play" to the list
        // here.
        Stroke(Key.Enter);

        Assert.Null(ui.Scene.Ui.Focus.Focused);
        Assert.Equal(new[] { "Quit" }, clicks);
    }

    sealed class KeyReader : Component
    {
        public Action? Seen;

        protected internal override void Update()
        {
            if (Scene.Input.KeyWentDown(Key.Enter)) Seen?.Invoke();
        }
    }
}
