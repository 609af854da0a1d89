/*
 * Checks how a toggle answers pointer taps and values set from code. Each test builds its toggles
 * with MakeToggle, drives them through the scripted scene and compares the shared list of notices,
 * which pins both how many notices are sent and in what order.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class ToggleTests
{
    readonly UiScene ui = new();
    readonly List<string> changes = new();

    /// <summary>
    /// The toggle's image is 100 wide from x, and the check image is its child, inset by 10, so a
    /// tap at (x + 50, 150) lies inside both boxes.
    /// </summary>
    Toggle MakeToggle(string name, float x, ToggleGroup? group = null)
    {
        var toggle = ui.Add<Image>(name, x, 100, 100, 100).Object.AddComponent<Toggle>();
        toggle.Graphic = ui.Add<Image>("Check", 10, 10, 80, 80, toggle.Object);
        toggle.Group = group;
        toggle.OnValueChanged += on => changes.Add($"{name} {(on ? "on" : "off")}");
        return toggle;
    }

    [Fact]
    public void A_click_flips_it_and_the_check_graphic_follows()
    {
        var toggle = MakeToggle("Music", 100);
        Assert.False(toggle.Graphic!.Enabled);

        ui.Tap(150, 150); // on the check graphic: it is not drawn yet, so the toggle's own image is hit
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic.Enabled);

        ui.Tap(150, 150); // now on the check graphic, which passes the click up to the toggle
        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { "Music on", "Music off" }, changes);
    }

    [Fact]
    public void Setting_the_stored_value_before_listening_or_without_notify_is_silent()
    {
        var toggle = MakeToggle("Sound", 100);

        toggle.SetIsOnWithoutNotify(true);
        // The silent call has already stored true, so this assignment finds an equal value and
        // raises nothing.
        toggle.IsOn = true; // no change, no notice
        Assert.Empty(changes);
        Assert.True(toggle.Graphic!.Enabled);

        toggle.IsOn = false;
        Assert.Equal(new[] { "Sound off" }, changes);
    }

    [Fact]
    public void A_release_off_the_toggle_does_not_flip_it()
    {
        var toggle = MakeToggle("Vibration", 100);

        ui.Press(150, 150);
        // The toggle spans x 100 to 200, so a release at 600 is well outside it.
        ui.Release(600, 150);

        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_like_tabs()
    {
        var group = ui.Root.AddComponent<ToggleGroup>();
        var currency = MakeToggle("Currency", 100, group);
        var reward = MakeToggle("Reward", 300, group);
        currency.SetIsOnWithoutNotify(true);

        ui.Tap(350, 150);
        // The tab that was on reports off before the tapped one reports on.
        Assert.Equal(new[] { "Currency off", "Reward on" }, changes);

        ui.Tap(350, 150); // the tab that is on stays on
        Assert.True(reward.IsOn);
        Assert.False(currency.IsOn);
        Assert.Equal(2, changes.Count);

        group.AllowSwitchOff = true;
        ui.Tap(350, 150);
        Assert.False(reward.IsOn);
    }
}
