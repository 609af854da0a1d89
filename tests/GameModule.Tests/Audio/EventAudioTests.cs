/*
 * Checks the sounds that play in answer to an event: which event sets each one off, and how mute,
 * pitch, volume and missing clips affect the play. AddAudio builds a component with two short
 * silent clips, and the Sounds table pairs such components with a publisher of their event. Tests
 * then publish events and read the component's audio source, without stepping the scene.
 */
using Engine.Audio;

namespace GameModule.Tests.Audio;

public sealed class EventAudioTests : ServiceFixture
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_sound_plays_on_its_own_event_and_on_no_other(int sound)
    {
        // One component is added and all four events are published in turn, so each case checks
        // one match and three events that must leave it silent.
        var source = Sounds[sound].Add(this).audioSource;

        for (var i = 0; i < Sounds.Length; i++)
        {
            Sounds[i].Publish();
            Assert.Equal(i == sound, source.IsPlaying);
            // Without this stop, the sound would still count as playing when the next event is
            // checked.
            source.Stop();
        }
    }

    [Fact]
    public void The_currency_sound_plays_for_a_currency_change_only()
    {
        var source = AddAudio<CurrencyChangedAudio>().audioSource;

        // Both lines change a stored value, so the component has to tell which value changed and
        // not react to just any of them.
        GameState.Default.Get<LevelIndexSavable>().Value = 3;
        Assert.False(source.IsPlaying);

        GameState.Default.Get<CurrencySavable>().Value = 40;
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData(9, 10, false)]
    [InlineData(10, 10, true)]
    [InlineData(12, 10, false)]
    public void The_level_completed_sound_waits_for_the_exact_requirement(int total, int required, bool plays)
    {
        var source = AddAudio<LevelCompletedAudio>().audioSource;

        // The total must equal the requirement: 9 of 10 falls short, and 12 of 10 is already past
        // it, so neither plays.
        new LevelProgressAdded(1, total, required).Invoke();

        Assert.Equal(plays, source.IsPlaying);
    }

    [Fact]
    public void A_muted_sound_still_plays_silently()
    {
        var source = AddAudio<LevelSummaryStartedAudio>().audioSource;
        Set<AudioSettingSavable>(false);

        new LevelSummaryStarted().Invoke();

        // The switch mutes the source but does not hold back the play, unlike SFX, which starts
        // nothing while sound is off.
        Assert.True(source.Mute);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other()
    {
        AddAudio<LevelSummaryStartedAudio>();

        new LevelSummaryStarted().Invoke();
        new LevelSummaryStarted().Invoke();

        // Both plays come from one source with no step between them, so the second must add a
        // voice and not cut off the first.
        Assert.Equal(2, Scene.Audio.VoiceCount);
    }

    [Fact]
    public void Every_play_varies_its_pitch_within_the_variation_and_uses_the_volume()
    {
        var audio = AddAudio<LevelSummaryStartedAudio>(a =>
        {
            a.pitchVariation = 0.1f;
            a.volume = 0.6f;
        });
        var pitches = new List<float>();

        for (var i = 0; i < 50; i++)
        {
            new LevelSummaryStarted().Invoke();
            pitches.Add(audio.audioSource.Pitch);
        }

        // A variation of 0.1 allows pitches from 0.9 to 1.1. Fifty plays make it practically
        // certain that at least two differ, if the pitch varies at all.
        Assert.All(pitches, p => Assert.InRange(p, 0.9f, 1.1f));
        Assert.True(pitches.Distinct().Count() > 1);
        Assert.Equal(0.6f, audio.audioSource.Volume);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Without_a_clip_to_play_nothing_plays(int clipCount)
    {
        // Zero gives an empty array and one gives an array that holds a single null; both must be
        // passed over without an exception.
        var audio = AddAudio<LevelSummaryStartedAudio>(a => a.audioClips = new AudioClip?[clipCount]);

        new LevelSummaryStarted().Invoke();

        Assert.False(audio.audioSource.IsPlaying);
    }

    /// <summary>
    /// The table is static and has no test instance of its own, so Add takes one. The theory picks
    /// rows by index, so a new row needs its own InlineData. The global:: prefix is needed because
    /// this namespace, GameModule.Tests.Audio, hides the type Audio.
    /// </summary>
    static readonly (Func<EventAudioTests, global::Audio> Add, Action Publish)[] Sounds =
    [
        (t => t.AddAudio<LevelSummaryStartedAudio>(), () => new LevelSummaryStarted().Invoke()),
        (t => t.AddAudio<RewardPanelRequestedAudio>(), () => new RewardPanelRequested().Invoke()),
        (t => t.AddAudio<CollectibleUnlockedAudio>(), () => new CollectibleUnlocked("Item", CollectibleType.Currency).Invoke()),
        (t => t.AddAudio<CollectionElementFeaturedAudio>(), () => new CollectionElementFeatured(null).Invoke()),
    ];

    /// <summary>
    /// setUp runs after the default clips are set, so a test can replace them.
    /// </summary>
    T AddAudio<T>(Action<T>? setUp = null) where T : global::Audio, new() =>
        Add<T>(a =>
        {
            a.audioClips = [Clips.Silent("a", 0.5f), Clips.Silent("b", 0.5f)];
            setUp?.Invoke(a);
        });
}
