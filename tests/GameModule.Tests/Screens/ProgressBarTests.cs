/*
 * Tests the ProgressBar base class on a bare slider: animated fills, immediate jumps and the
 * callback that reports the end of a fill. A subclass counts that callback, and the tests advance
 * the headless host by exact frame counts to look at the bar during and after a fill.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace GameModule.Tests.Screens;

public sealed class ProgressBarTests : IDisposable
{
    sealed class CountingBar : ProgressBar
    {
        public int finished;

        protected override void OnAnimationFinished() => finished++;
    }

    readonly HeadlessHost host = new();

    Scene scene => host.Scene;
    readonly CountingBar bar = null!;

    public ProgressBarTests()
    {
        scene.Build(() =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var o = UiKit.Stretch(canvas, "Bar");
            // No line here assigns the bar's slider, so the bar has to find the Slider on its own
            // object.
            o.AddComponent<Slider>();
            o.AddComponent<CountingBar>();
        });
        bar = scene.FindFirst<CountingBar>()!;
        host.Step();
    }

    void Frames(int n)
    {
        host.RunFrames(n);
    }

    [Fact]
    public void Set_animates_to_the_value_then_reports_the_end()
    {
        bar.Set(0.8f);
        // A fill is still under way after 15 frames and done by 31. The end is reported only once
        // the slider holds the exact target.
        Frames(15);
        Assert.InRange(bar.slider!.Value, 0.01f, 0.79f);
        Assert.Equal(0, bar.finished);

        Frames(16);
        Assert.Equal(0.8f, bar.slider.Value);
        Assert.Equal(1, bar.finished);
    }

    [Fact]
    public void Set_to_the_current_value_or_on_an_inactive_bar_jumps_and_still_reports_the_end()
    {
        // The bar already stands at 0, so there is nothing to animate. The end is reported inside
        // the call, with no frame run, so callers waiting for it are not left hanging.
        bar.Set(0f);
        Assert.Equal(1, bar.finished);

        bar.Object.SetActive(false);
        bar.Set(0.6f);
        Assert.Equal(0.6f, bar.slider!.Value);
        Assert.Equal(2, bar.finished);
    }

    [Fact]
    public void Initialize_cuts_a_running_fill_short_at_the_new_value()
    {
        bar.Set(1f);
        Frames(5);

        bar.Initialize(0.25f);
        // Runs longer than the 31 frames a whole fill needs, so a fill that survived Initialize
        // would have pulled the value away from 0.25 by now.
        Frames(40);

        Assert.Equal(0.25f, bar.slider!.Value);
        Assert.Equal(0.25f, bar.animatedValue);
    }

    public void Dispose() => host.Dispose();
}
