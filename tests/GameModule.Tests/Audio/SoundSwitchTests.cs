/*
 * Checks how the sound and music switches and a running ad decide the mute of each audio source.
 * The constructor builds one source of each kind: an event sound, the ambience and the music. Each
 * test then changes a stored setting or publishes an ad event and reads Mute directly, since the
 * change takes effect without a step.
 */
using Engine.Audio;

namespace GameModule.Tests.Audio;

public sealed class SoundSwitchTests : ServiceFixture
{
    readonly AudioSource effect;
    readonly AudioSource ambient;
    readonly AudioSource music;

    public SoundSwitchTests()
    {
        effect = Add<LevelSummaryStartedAudio>().audioSource;
        ambient = AddWithSource<AmbientSound>().audioSource;
        music = AddWithSource<Music>().audioSource;
        Step();
    }

    [Fact]
    public void Everything_sounds_with_both_switches_on()
    {
        Assert.False(effect.Mute);
        Assert.False(ambient.Mute);
        Assert.False(music.Mute);
    }

    [Fact]
    public void The_sound_switch_mutes_effects_and_ambience_and_leaves_the_music()
    {
        Set<AudioSettingSavable>(false);

        Assert.True(effect.Mute);
        Assert.True(ambient.Mute);
        Assert.False(music.Mute);

        Set<AudioSettingSavable>(true);
        Assert.False(effect.Mute);
        Assert.False(ambient.Mute);
    }

    [Fact]
    public void The_music_switch_mutes_only_the_music()
    {
        Set<MusicSettingSavable>(false);

        Assert.False(effect.Mute);
        Assert.False(ambient.Mute);
        Assert.True(music.Mute);
    }

    [Fact]
    public void Sources_made_while_a_switch_is_off_start_muted()
    {
        Set<AudioSettingSavable>(false);
        Set<MusicSettingSavable>(false);

        // Sources added after the switches were set hear no change event, so they must read the
        // stored settings themselves as they are made.
        Assert.True(Add<CurrencyChangedAudio>().audioSource.Mute);
        Assert.True(AddWithSource<Music>().audioSource.Mute);
    }

    [Theory]
    [InlineData(AdType.Rewarded, AdResult.Watched)]
    [InlineData(AdType.Rewarded, AdResult.Skipped)]
    [InlineData(AdType.Interstitial, AdResult.NotReady)]
    public void An_ad_silences_every_source_until_its_result_then_the_switches_rule_again(AdType type, AdResult result)
    {
        // With music off beforehand, the end of the ad must bring back the effect and the ambience
        // but not the music, which shows that the mute is worked out again from the switches and
        // not just cleared.
        Set<MusicSettingSavable>(false);

        new AdStarted().Invoke();
        Assert.True(effect.Mute);
        Assert.True(ambient.Mute);
        Assert.True(music.Mute);

        // The silence ends with the result event whatever it reports: watched, skipped or not
        // ready.
        new AdFinished(type, result, "Revive").Invoke();
        Assert.False(effect.Mute);
        Assert.False(ambient.Mute);
        Assert.True(music.Mute);
    }

    [Fact]
    public void Any_stored_change_applies_the_switches_again()
    {
        new AdStarted().Invoke();

        // The balance has nothing to do with sound, yet its change makes the sources read the
        // switches again. Both are on, so the mute set by the ad is lifted even though no result
        // has come.
        GameState.Default.Get<CurrencySavable>().Value = 5;

        Assert.False(effect.Mute);
        Assert.False(music.Mute);
    }

    [Fact]
    public void Destroyed_sources_stop_following_the_switches()
    {
        // The fields still refer to the destroyed sources, so their Mute can be read. It stays
        // false because their components no longer answer the events below.
        Scene.Clear();

        Set<AudioSettingSavable>(false);
        new AdStarted().Invoke();

        Assert.False(effect.Mute);
        Assert.False(music.Mute);
    }

    T AddWithSource<T>() where T : SwitchedSound, new()
    {
        T sound = null!;
        Scene.Build(() =>
        {
            var o = Scene.CreateObject(typeof(T).Name);
            // The AudioSource goes on first, so that it is there when the sound component is
            // added.
            o.AddComponent<AudioSource>();
            sound = o.AddComponent<T>();
        });
        return sound;
    }
}
