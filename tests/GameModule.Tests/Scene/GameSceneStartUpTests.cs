/*
 * Starts the whole game scene through GameSceneWorld, at a chosen stored level, and checks what is
 * wired up. Tests raise an event, press a key or change a setting, then read the components, the
 * audio voice count or the recorded events. Recorders see only what is dispatched after they are
 * made, so they come before the step under test. Each world replaces program-wide state such as
 * the haptics device and must be disposed, hence the using declarations.
 */
using Engine;
using Engine.Content;
using Engine.Input;
using Ostrin;

namespace GameModule.Tests.Wiring;

/// <summary>The game scene as the host starts it: the services and sound are there, wired, and quiet in the log.</summary>
public sealed class GameSceneStartUpTests
{
    /// <summary>
    /// Loads the level catalogue from the content folder separately from the scene, so the expected
    /// colours don't come from the objects under test. The index is zero-based and must exist in
    /// the catalogue.
    /// </summary>
    static List<string> ShippedBottleColors(int levelIndex) =>
        LevelCatalog.Load(Path.Combine(Resources.ContentRoot, LevelCatalog.Folder)).Levels[levelIndex].Bottles.Select(b => b.Color).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void The_stored_levels_bottles_stand_behind_the_first_screen_before_play(int levelIndex)
    {
        using var w = new GameSceneWorld(levelIndex);

        var levels = w.Find<LevelManager>();
        // The same object and not an equal one: the spawned level must be the entry the manager
        // holds at the stored index.
        Assert.Same(levels._customLevels[levelIndex], LevelSpawned.Last?.CustomLevel);
        Assert.Equal(ShippedBottleColors(levelIndex), w.Scene.FindAll<Bottle>().ConvertAll(b => b.bottleColor));
        // The bottles are there although no level has been started, since spawning and starting
        // are separate events.
        Assert.Null(LevelStarted.Last);
    }

    /// <summary>
    /// One request leads to two LevelStarted events, and code that reads LevelStarted.Last sees the
    /// later one. If the order of the two senders were swapped, the uncapped difficulty would
    /// remain as the last value.
    /// </summary>
    [Fact]
    public void The_level_managers_start_comes_after_the_controllers_so_the_last_one_has_the_capped_difficulty()
    {
        // High enough for the first event to carry a difficulty above 1, without which the cap
        // would not show.
        const int LevelPastFullDifficulty = 12;
        using var w = new GameSceneWorld(LevelPastFullDifficulty);
        var starts = w.Record<LevelStarted>();

        new LevelStartRequested(LevelPastFullDifficulty).Invoke();

        Assert.Equal(2, starts.Count);
        Assert.True(starts[0].Difficulty > 1f);
        Assert.Equal(1f, LevelStarted.Last!.Difficulty);
    }

    [Fact]
    public void Play_counts_the_standing_bottles_and_fills_the_board()
    {
        using var w = new GameSceneWorld(2);
        var game = w.Find<GameManager>();

        new LevelStartRequested(2).Invoke();
        // Raises the tap-to-play event directly, without going through a button on the screen.
        w.Find<GameActions>().m_OnTapToPlay.Invoke();
        // The board is filled and unlocked over several frames, so the checks must wait.
        w.Host.RunSeconds(2f);

        Assert.Equal(ShippedBottleColors(2).Count, game.bottlesInLevel);
        Assert.False(game.boardLocked);
        Assert.NotEmpty(w.Find<GridManager>().AllBlocks);
    }

    [Fact]
    public void The_back_key_is_published_once()
    {
        using var w = new GameSceneWorld();
        var clicks = w.Record<EscapeClicked>();

        w.Host.Keys.Tap(Key.Escape);

        Assert.Single(clicks);
        // Inactive objects are counted too: a second manager that is asleep now could publish the
        // key twice once woken.
        Assert.Single(w.Scene.FindAll<EscapeManager>(includeInactive: true));
    }

    [Theory]
    [InlineData("currency")]
    [InlineData("summary")]
    [InlineData("reward panel")]
    [InlineData("unlocked")]
    [InlineData("featured")]
    public void A_sound_event_plays_its_clip_on_its_own_source(string what)
    {
        using var w = new GameSceneWorld();

        // Both switches treat "featured" as the default case, so a new row needs its own case in
        // each, or it would silently test the featured sound.
        global::Audio audio = what switch
        {
            "currency" => w.Find<CurrencyChangedAudio>(),
            "summary" => w.Find<LevelSummaryStartedAudio>(),
            "reward panel" => w.Find<RewardPanelRequestedAudio>(),
            "unlocked" => w.Find<CollectibleUnlockedAudio>(),
            _ => w.Find<CollectionElementFeaturedAudio>(),
        };
        Assert.False(audio.audioSource.IsPlaying);
        // Music and the ambient bed already hold voices, so the count is compared with its value
        // before the event and not with a fixed number.
        var voicesBefore = w.Scene.Audio.VoiceCount;
        switch (what)
        {
            // The currency sound is set off by changing the stored balance; the other cases raise
            // their event themselves.
            case "currency": GameState.Default.Get<CurrencySavable>().Value += 25; break;
            case "summary": new LevelSummaryStarted().Invoke(); break;
            case "reward panel": new RewardPanelRequested().Invoke(); break;
            case "unlocked": new CollectibleUnlocked("Item", CollectibleType.Currency).Invoke(); break;
            default: new CollectionElementFeatured("Item").Invoke(); break;
        }

        Assert.True(audio.audioSource.IsPlaying, $"the {what} sound did not play");
        Assert.False(audio.audioSource.Mute);
        // Exactly one more voice shows that no other component answered the same event.
        Assert.Equal(voicesBefore + 1, w.Scene.Audio.VoiceCount);
    }

    [Fact]
    public void Music_and_the_ambient_bed_play_from_the_start_and_music_follows_its_own_switch()
    {
        using var w = new GameSceneWorld();
        var music = w.Find<Music>().audioSource;
        var ambient = w.Find<AmbientSound>().audioSource;

        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(ClipNames.Music, music.Clip?.Name);
        Assert.True(ambient.IsPlaying);

        // The sound switch goes first, while music is still on. That shows it mutes the ambient
        // bed and leaves music alone, before the music switch is tried.
        GameSettings.Default.Get<AudioSettingSavable>().Value = false;
        Assert.True(ambient.Mute);
        Assert.False(music.Mute);
        GameSettings.Default.Get<MusicSettingSavable>().Value = false;
        Assert.True(music.Mute);
    }

    [Theory]
    [InlineData(FeedbackEventData.FeedbackEventType.UiButtonClicked)]
    [InlineData(FeedbackEventData.FeedbackEventType.RewardClaim)]
    [InlineData(FeedbackEventData.FeedbackEventType.Placement1)]
    [InlineData(FeedbackEventData.FeedbackEventType.Placement2)]
    [InlineData(FeedbackEventData.FeedbackEventType.Placement3)]
    public void Every_feedback_kind_sounds_and_pulses_once(FeedbackEventData.FeedbackEventType kind)
    {
        using var w = new GameSceneWorld();
        // Taken after start-up, so that only what the feedback itself adds is counted.
        var (voices, pulses) = (w.Scene.Audio.VoiceCount, w.Pulses.PlayedCount);

        FeedbackEventManager.instance!.PlayFeedback(kind);

        Assert.True(FeedbackEventManager.instance.audioSource.IsPlaying);
        Assert.Equal(voices + 1, w.Scene.Audio.VoiceCount);
        Assert.Equal(pulses + 1, w.Pulses.PlayedCount);
    }

    [Fact]
    public void A_rewarded_ad_on_the_desktop_is_watched_at_once_and_no_sound_falls_silent()
    {
        using var w = new GameSceneWorld();
        var finished = w.Record<AdFinished>();
        var started = w.Record<AdStarted>();

        new AdRequested(AdType.Rewarded, "Revive").Invoke();

        var result = Assert.Single(finished);
        Assert.Equal((AdType.Rewarded, AdResult.Watched, "Revive"), (result.AdType, result.AdResult, result.SourceId));
        // On this path the ad finishes without ever reporting a start, and the music must stay
        // audible.
        Assert.Empty(started);
        Assert.False(w.Find<Music>().audioSource.Mute);
    }

    [Fact]
    public void Three_hundred_frames_after_start_up_log_no_error_and_no_warning()
    {
        using var w = new GameSceneWorld();

        w.Host.RunFrames(300);

        // The world captures the log before it builds the scene, so lines from start-up are
        // covered as well as those of the 300 frames. Information lines are allowed.
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error);
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Warning);
        Assert.Single(w.Scene.FindAll<FeedbackEventManager>(includeInactive: true));
        Assert.Single(w.Scene.FindAll<LevelManager>(includeInactive: true));
    }
}
