/*
 * Follows the summary's celebration from before the win to its end: it starts with the summary,
 * spreads its confetti, turns its rays, plays its sound and puts the confetti away again. The
 * constructor registers a clip and brings the game to the home screen, and the test then samples
 * the celebration at chosen moments.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Storage;

namespace GameModule.Tests.Screens;

/// <summary>The summary opens with a party behind its title: rays, confetti and their sound.</summary>
public sealed class SummaryCelebrationTests : IDisposable
{
    readonly GameWorld world;

    public SummaryCelebrationTests()
    {
        // Registered before the world is built, so the clip is there when the scene asks for it by
        // name.
        ClipLibrary.Register(new AudioClip(ClipNames.Celebration, 1000, 1, new short[1000]));
        world = new GameWorld();
        Preferences.Store.SetInt("Tutorial", 1);
        world.AcceptPolicy();
    }

    [Fact]
    public void A_completed_level_bursts_confetti_from_the_title_that_fall_away_with_the_rays_turning_and_the_sound_playing()
    {
        var celebration = world.Find<Celebration>();
        // Inactive objects are included because the lookup happens before the level is played,
        // when the celebration is not showing yet.
        var sound = celebration.Object.GetComponentsInChildren<LevelSummaryStartedAudio>(includeInactive: true).Single();
        world.Play();
        Assert.False(celebration.IsPlaying);

        world.FillEveryBottle();
        world.RunUntil(() => celebration.IsPlaying);
        Assert.True(sound.audioSource.IsPlaying);
        Assert.Same(ClipLibrary.Get(ClipNames.Celebration), sound.audioClips[0]);

        world.Seconds(0.4f);
        var title = celebration.Object.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center;
        var spread = celebration.confetti.Select(p => Vector2.Distance(p.ScreenRect.Center, title)).ToList();
        Assert.All(celebration.confetti, p => Assert.True(p.Object.ActiveInHierarchy));
        // An average lets single pieces stay near the title, but fails if the burst as a whole
        // does not move.
        Assert.True(spread.Average() > 60f, $"the confetti stayed on the title: {spread.Average()} px on average");
        Assert.NotEqual(0f, celebration.rays!.Object.Rotation.Z);

        world.RunUntil(() => !celebration.IsPlaying);
        Assert.All(celebration.confetti, p => Assert.False(p.Object.ActiveInHierarchy));
    }

    public void Dispose() => world.Dispose();
}
