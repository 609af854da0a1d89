/*
 * Checks that the reward bar shows the stored reward meter and that its shake animation plays only
 * while the meter is full.
 */
using Engine.UI;

namespace GameModule.Tests.Screens;

public sealed class RewardProgressBarTests : ServiceFixture
{
    sealed class CountingAnimation : UIAnimation
    {
        /// <summary>
        /// Makes the inherited playing state readable from the test.
        /// </summary>
        public bool Playing => isPlaying;
    }

    [Fact]
    public void The_bar_follows_the_meter_and_rocks_only_while_it_is_full()
    {
        var shake = Add<CountingAnimation>();
        var bar = Add<RewardProgressBar>(b =>
        {
            // The slider's range matches the meter's, so its value can be compared with the meter
            // directly, without scaling.
            b.Object.AddComponent<Slider>().MaxValue = 100;
            b.shakeAnimation = shake;
        });
        Step();
        var meter = GameState.Default.Get<RewardProgressSavable>();

        meter.Value = 99;
        // Enough steps for the bar to catch up with the stored value. At 99 it must still be at
        // rest, which puts the threshold at exactly 100.
        Step(40);
        Assert.Equal(99f, bar.slider!.Value);
        Assert.False(shake.Playing);

        meter.Value = 100;
        Step(40);
        Assert.True(shake.Playing);

        meter.Value = 0;
        Step(40);
        Assert.False(shake.Playing);
        Assert.Equal(0f, bar.slider!.Value);
    }
}
