/*
 * Plays through the settings and developer screens as a user would, by taps, the back key and
 * waiting, and checks both what is shown and what is stored. Each test starts from a fresh world
 * on its own data folder with the policy already accepted, so it begins at home. The folder lets a
 * test quit the game and start it again on the same save. Stored values are read through the
 * shared GameSettings and GameState, which belong to the world that is running.
 */
using Engine.Storage;

namespace GameModule.Tests.Screens;

public sealed class SettingsAndDeveloperScenarioTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "brimful-screens-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Not readonly, because the restart test puts a second world on the same folder in its place;
    /// Dispose then cleans up whichever is current.
    /// </summary>
    GameWorld world;

    public SettingsAndDeveloperScenarioTests()
    {
        world = new GameWorld(dataDir);
        world.AcceptPolicy();
    }

    void OpenSettings()
    {
        world.Tap("Settings Button");
        world.RunUntil(world.IsShown<SettingsPanel>);
    }

    /// <summary>
    /// The pause follows each tap and decides whether the taps count as one quick run; with the
    /// default of zero no extra game time is asked for.
    /// </summary>
    void TapTitle(int times, float pause = 0f)
    {
        for (var i = 0; i < times; i++)
        {
            world.Tap("Title");
            world.Seconds(pause);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Settings_open_from_home_and_close_back_to_it_by_its_button_or_the_back_key(bool backKey)
    {
        OpenSettings();
        Assert.True(world.IsHidden<HomePanel>());

        if (backKey) world.BackKey();
        else world.Tap("Close Button");

        // Waits for both conditions together, since the two panels need not finish their change on
        // the same frame.
        world.RunUntil(() => world.IsShown<HomePanel>() && world.IsHidden<SettingsPanel>());
    }

    [Fact]
    public void Switches_are_stored_before_their_look_plays_and_persist_across_a_restart_of_the_game()
    {
        OpenSettings();
        world.Tap(world.Switch("Music Row"));
        world.Tap(world.Switch("Vibration Row"));
        // Read straight after the taps, while the switch-off animation is still playing as the
        // last check shows, so the value cannot depend on the animation's end.
        Assert.False(GameSettings.Default.Get<MusicSettingSavable>().Value);
        Assert.False(world.Find<SettingsManager>().music);
        Assert.True(world.Find<SettingsManager>().turnOffMusic!.IsPlaying);

        // Quits before the second world opens the folder, so the values checked below come from
        // the save and not from memory. Sound was left alone and must still be on.
        world.Quit();
        world = new GameWorld(dataDir);
        world.Frames(1);
        OpenSettings();

        Assert.False(world.Switch("Music Row").IsOn);
        Assert.True(world.Switch("Sound Row").IsOn);
        Assert.False(world.Switch("Vibration Row").IsOn);
        Assert.False(GameSettings.Default.Get<VibrationsSettingSavable>().Value);
    }

    [Fact]
    public void A_social_link_tries_the_app_then_opens_the_web_page_a_second_later()
    {
        OpenSettings();

        world.Tap("Instagram Button");
        Assert.Equal([ScreenTuning.InstagramAppUrl], world.OpenedLinks);
        // Just past the one-second delay. Until then the list holds the app link alone.
        world.Seconds(1.05f);

        Assert.Equal([ScreenTuning.InstagramAppUrl, ScreenTuning.InstagramUrl], world.OpenedLinks);
    }

    [Fact]
    public void Slow_taps_on_the_title_never_switch_developer_mode()
    {
        // With 0.6 seconds after each tap the taps do not add up to a run, however many there are.
        TapTitle(10, pause: 0.6f);

        Assert.False(GameSettings.Default.Get<DeveloperModeSavable>().Value);
        Assert.False(world.Button("Developer Button").Object.ActiveInHierarchy);
    }

    [Fact]
    public void Quick_taps_switch_developer_mode_on_and_off_and_open_the_developer_screen_both_ways()
    {
        Assert.False(world.Button("Developer Button").Object.ActiveInHierarchy);

        TapTitle(ScreenTuning.DeveloperModeTaps);
        world.RunUntil(world.IsShown<DeveloperPanel>);
        Assert.True(GameSettings.Default.Get<DeveloperModeSavable>().Value);
        Assert.True(world.IsHidden<HomePanel>());

        world.Tap("Back Button");
        world.RunUntil(world.IsShown<HomePanel>);
        Assert.True(world.Button("Developer Button").Object.ActiveInHierarchy);

        // The same run of taps now switches the mode off, yet it opens the developer screen again.
        TapTitle(ScreenTuning.DeveloperModeTaps);
        world.RunUntil(world.IsShown<DeveloperPanel>);
        Assert.False(GameSettings.Default.Get<DeveloperModeSavable>().Value);
    }

    [Fact]
    public void The_level_select_slider_loads_a_level_from_its_second_move_on()
    {
        var transitions = 0;
        void OnTransition(LevelTransitionStarted e) => transitions++;
        LevelTransitionStarted.AddListener(OnTransition);
        try
        {
            new DeveloperPanelRequested().Invoke();
            world.RunUntil(world.IsShown<DeveloperPanel>);
            var slider = world.Find<LevelSelectSlider>();
            var track = slider.slider!.RectTransform.ScreenRect;
            Assert.Equal("1", slider.levelIndexLabel!.Text);

            // The first tap moves the slider to its middle without loading a level; the second, at
            // a tenth of the track, does load one. That is why a single transition is expected
            // after two moves.
            world.TapAt(new(track.X + track.Width * 0.5f, track.Center.Y));
            world.TapAt(new(track.X + track.Width * 0.1f, track.Center.Y));

            var chosen = (int)slider.slider.Value;
            Assert.Equal(chosen.ToString(), slider.levelIndexLabel.Text);
            // The slider and its label count from 1 and the stored index from 0, so a slider value
            // of 5 shows "5" and gives index 4.
            Assert.Equal(chosen - 1, world.LevelIndex);
            Assert.Equal(1, transitions);
        }
        finally
        {
            // In a finally block because the listener is static: after a failed assertion it would
            // otherwise stay subscribed during later tests.
            LevelTransitionStarted.RemoveListener(OnTransition);
        }
    }

    [Fact]
    public void Clearing_all_data_resets_everything_and_restarts_the_scene_at_the_policy_gate()
    {
        OpenSettings();
        // From here to the developer taps, values are moved away from their defaults, so that
        // finding the defaults afterwards shows a real reset. "Rated" is a plain key in the store,
        // outside the two savable sets.
        world.Tap(world.Switch("Sound Row"));
        world.Tap("Close Button");
        world.RunUntil(world.IsShown<HomePanel>);
        world.Balance = 1234;
        world.LevelIndex = 7;
        GameState.Default.Get<RewardProgressSavable>().Value = 40;
        Preferences.Store.SetInt("Rated", 1);
        TapTitle(ScreenTuning.DeveloperModeTaps);
        world.RunUntil(world.IsShown<DeveloperPanel>);

        world.Tap("Clear Data Button");
        world.Frames(2);

        Assert.Equal(1, world.Restarts);
        Assert.True(world.IsShown<PolicyPanel>());
        Assert.True(world.IsHidden<HomePanel>());
        Assert.True(world.IsHidden<DeveloperPanel>());
        Assert.False(GameSettings.Default.Get<PolicyAcceptedSavable>().Value);
        Assert.False(GameSettings.Default.Get<DeveloperModeSavable>().Value);
        Assert.True(GameSettings.Default.Get<MusicSettingSavable>().Value);
        Assert.True(GameSettings.Default.Get<AudioSettingSavable>().Value);
        Assert.True(GameSettings.Default.Get<VibrationsSettingSavable>().Value);
        Assert.Equal(0, world.Balance);
        Assert.Equal(0, world.LevelIndex);
        Assert.Equal(0, GameState.Default.Get<RewardProgressSavable>().Value);
        Assert.False(Preferences.Store.HasKey("Rated"));

        world.AcceptPolicy();
        // The counter belongs to the rebuilt scene and must show the cleared balance, not the 1234
        // from before.
        Assert.Equal("0", world.Find<CurrencyCounter>().counter!.Text);
    }

    public void Dispose()
    {
        // The world goes first, because it works on the folder that is deleted next.
        world.Dispose();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
