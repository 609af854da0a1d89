using Engine.Input;
using Engine.Storage;

namespace GameModule.Tests.Screens;

/// <summary>The screens played from the keyboard alone: Tab to a control, Enter to press it, Escape to go back.</summary>
public sealed class KeyboardNavigationTests : IDisposable
{
    readonly GameWorld world = new();

    public KeyboardNavigationTests()
    {
        Preferences.Store.SetInt("Tutorial", 1);
        world.AcceptPolicy();
    }

    /// <summary>Tabs until the named control has the focus; the open screen has few, so a dozen presses reach any.</summary>
    void TabTo(string name)
    {
        for (var i = 0; i < 12; i++)
        {
            world.Press(Key.Tab);
            if (world.Scene.Ui.Focus.Focused?.Object.Name == name) return;
        }
        throw new InvalidOperationException($"Tab never reached \"{name}\"; last focused {world.Scene.Ui.Focus.Focused?.Object.Name ?? "nothing"}");
    }

    void Enter(string name)
    {
        TabTo(name);
        world.Press(Key.Enter);
    }

    [Fact]
    public void Settings_open_switch_and_close_by_keys_and_escape_still_goes_back()
    {
        Enter("Settings Button");
        world.RunUntil(world.IsShown<SettingsPanel>);
        Assert.True(world.IsHidden<HomePanel>());

        TabTo("Switch");
        var first = world.Scene.Ui.Focus.Focused!;
        world.Press(Key.Enter);
        Assert.Equal("Music Row", first.Object.Parent!.Name);
        Assert.False(GameSettings.Default.Get<MusicSettingSavable>().Value);

        Enter("Close Button");
        world.RunUntil(() => world.IsShown<HomePanel>() && world.IsHidden<SettingsPanel>());

        Enter("Settings Button");
        world.RunUntil(world.IsShown<SettingsPanel>);
        world.BackKey();
        world.RunUntil(() => world.IsShown<HomePanel>() && world.IsHidden<SettingsPanel>());
    }

    [Fact]
    public void The_summary_is_left_by_keys_and_the_focus_never_reaches_the_board_screen_beneath()
    {
        Enter("Play Button");
        world.RunUntil(world.IsShown<LevelPanel>);
        world.FillEveryBottle();
        world.RunUntil(() => world.Button("Multiply Button").IsInteractable);

        var reached = new HashSet<string>();
        for (var i = 0; i < 6; i++)
        {
            world.Press(Key.Tab);
            reached.Add(world.Scene.Ui.Focus.Focused!.Object.Name);
        }
        // "No, thanks" fades in later; the level screen's buttons lie under the summary's backdrop.
        Assert.Equal(new HashSet<string> { "Next Level Button", "Multiply Button" }, reached);

        Enter("Next Level Button");
        world.RunUntil(world.IsShown<HomePanel>);

        Assert.Equal(1, world.LevelIndex);
        Assert.True(world.IsHidden<LevelSummaryPanel>());
    }

    [Fact]
    public void Tab_on_home_stops_only_at_buttons_a_player_can_see()
    {
        var reached = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            world.Press(Key.Tab);
            reached.Add(world.Scene.Ui.Focus.Focused!.Object.Name);
        }

        // The title's quick taps switch developer mode: a secret, not a button.
        Assert.DoesNotContain("Title", reached);
        Assert.Contains("Play Button", reached);
    }

    [Fact]
    public void A_click_of_the_mouse_drops_the_keyboard_focus_and_works_as_ever()
    {
        TabTo("Play Button");

        world.Tap("Settings Button");
        world.RunUntil(world.IsShown<SettingsPanel>);

        Assert.Null(world.Scene.Ui.Focus.Focused);
    }

    public void Dispose() => world.Dispose();
}
