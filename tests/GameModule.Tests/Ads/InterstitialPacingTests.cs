/*
 * Checks when an interstitial is requested between levels. A placement counts a timer down frame
 * by frame, and a finished level transition requests an ad once the timer has run out and the
 * stored level index is high enough. Ad results then move the timer. The tests advance time with
 * Seconds, raise transitions and results, and read the timer or the recorded requests.
 */
namespace GameModule.Tests.Ads;

public sealed class InterstitialPacingTests : ServiceFixture
{
    readonly List<AdRequested> requested;
    readonly InterstitialAdPlacement placement;

    public InterstitialPacingTests()
    {
        requested = Record<AdRequested>();
        placement = Add<InterstitialAdPlacement>();
    }

    /// <summary>
    /// Turns seconds into frames at 60 per second: 31 s is 1860 steps. Rounding avoids losing a
    /// frame to float error.
    /// </summary>
    void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    void Transition(int storedLevelIndex)
    {
        // The index must be stored before the event is raised, since the placement checks it while
        // handling the event.
        GameState.Default.Get<LevelIndexSavable>().Value = storedLevelIndex;
        new LevelTransitionFinished().Invoke();
    }

    [Theory]
    [InlineData(25f, 4, false)]
    [InlineData(31f, 4, true)]
    [InlineData(31f, 3, false)]
    [InlineData(31f, 9, true)]
    public void An_interstitial_follows_a_transition_once_the_first_interval_is_over_and_the_level_index_reached(float after, int levelIndex, bool requests)
    {
        Seconds(after);
        Transition(levelIndex);

        if (!requests) Assert.Empty(requested);
        else
        {
            var e = Assert.Single(requested);
            Assert.Equal((AdType.Interstitial, "LevelTransition"), (e.AdType, e.SourceId));
            // The request sets the timer to a full 60 and does not add to the second already
            // overrun, which would give 59.
            Assert.Equal(60f, placement.timer);
        }
    }

    [Fact]
    public void The_timer_runs_on_unscaled_time_and_goes_below_zero()
    {
        Scene.Time.TimeScale = 0f;
        Seconds(40f);
        // The first interval is 30 s, so 40 s leave -10. The tolerance covers float error summed
        // over 2400 frames.
        Assert.Equal(-10f, placement.timer, 0.05f);
    }

    [Theory]
    [InlineData(AdResult.NotReady)]
    [InlineData(AdResult.NoConnection)]
    [InlineData(AdResult.Skipped)]
    public void An_interstitial_that_did_not_play_lets_the_very_next_transition_try_again(AdResult result)
    {
        Seconds(31f);
        Transition(4);
        new AdFinished(AdType.Interstitial, result, "LevelTransition").Invoke();
        // No time passes between the two transitions, so the failed result itself must have made
        // the placement due again.
        Transition(4);

        Assert.Equal(2, requested.Count);
    }

    [Fact]
    public void A_watched_interstitial_waits_the_repeated_interval()
    {
        Seconds(31f);
        Transition(4);
        new AdFinished(AdType.Interstitial, AdResult.Watched, "LevelTransition").Invoke();
        // One second of the 60 is left, so the next transition requests nothing; 1.1 s later the
        // timer is just below zero and the third one does.
        Seconds(59f);
        Transition(4);
        Seconds(1.1f);
        Transition(4);

        Assert.Equal(2, requested.Count);
    }

    [Theory]
    [InlineData(25f, AdResult.Watched, 20f)]
    [InlineData(-20f, AdResult.Watched, 50f)]
    [InlineData(25f, AdResult.Skipped, 5f)]
    [InlineData(25f, AdResult.NotReady, 5f)]
    public void A_watched_rewarded_ad_pushes_the_timer_to_twenty_seconds_but_never_shortens_it(float elapsed, AdResult result, float left)
    {
        // A negative "elapsed" lengthens the timer first: as after an interstitial, 50 s are left.
        if (elapsed < 0) placement.timer = 50f;
        else Seconds(elapsed);

        new AdFinished(AdType.Rewarded, result, "Revive").Invoke();

        Assert.Equal(left, placement.timer, 0.05f);
    }
}
