/*
 * Checks SFX, whose effects are called by name and not set off by events. The constructor gives
 * clips to two effects, which leaves the rest, such as the victory sound, to show what happens
 * without one.
 */
using Engine.Audio;

namespace GameModule.Tests.Audio;

public sealed class SfxTests : ServiceFixture
{
    readonly SFX sfx;

    public SfxTests()
    {
        // Build fills a local first, because C# does not let a lambda assign a readonly field.
        SFX built = null!;
        Scene.Build(() =>
        {
            var o = Scene.CreateObject("SFX");
            o.AddComponent<AudioSource>();
            built = o.AddComponent<SFX>();
            built.goldLand = Clips.Silent("goldLand", 0.5f);
            built.uiButton = Clips.Silent("uiButton", 0.5f);
        });
        sfx = built;
    }

    [Fact]
    public void A_named_effect_plays_at_the_given_pitch()
    {
        sfx.GoldLand(1.3f);

        Assert.True(sfx.audioSource.IsPlaying);
        Assert.Equal(1.3f, sfx.audioSource.Pitch);
        Assert.Same(sfx, SFX.Instance);
    }

    [Fact]
    public void With_sound_off_nothing_plays()
    {
        Set<AudioSettingSavable>(false);

        sfx.PlayUIButton();

        Assert.False(sfx.audioSource.IsPlaying);
    }

    [Fact]
    public void It_does_not_follow_ads_and_skips_effects_it_has_no_clip_for()
    {
        // An ad mutes the sources in SoundSwitchTests, but this one must stay unmuted, as the last
        // line checks.
        new AdStarted().Invoke();

        sfx.PlayVictory();
        Assert.False(sfx.audioSource.IsPlaying);
        sfx.PlayUIButton();
        Assert.True(sfx.audioSource.IsPlaying);
        Assert.False(sfx.audioSource.Mute);
    }
}
