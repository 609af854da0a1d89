/*
 * Pins down the show and hide life cycle of the Panel base class, using a bare panel on a headless
 * canvas instead of a game screen. A recording subclass logs its callbacks, so tests can check
 * their order as well as the frame in which they arrive. The constructor builds the scene, listens
 * for back-to-home requests and runs one frame, in which the panel hides itself for the first
 * time. Tests then call Show or Hide and advance by exact frame counts.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace GameModule.Tests.Screens;

public sealed class PanelTests : IDisposable
{
    sealed class RecordingPanel : Panel
    {
        public readonly List<string> calls = new();

        public override void OnShow()
        {
            base.OnShow();
            calls.Add("OnShow");
        }

        public override void OnHide()
        {
            base.OnHide();
            // The hide at start-up comes before any show, when wasShown is still false, so it is
            // logged under its own name and cannot pass for a real hide.
            calls.Add(wasShown ? "OnHide" : "OnHide (start)");
        }
    }

    readonly HeadlessHost host = new();

    Scene scene => host.Scene;
    readonly RecordingPanel panel = null!;
    readonly List<BackToHomeRequested> backRequests = new();

    public PanelTests()
    {
        scene.Build(() =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var root = UiKit.Stretch(canvas, "Panel");
            var recording = root.AddComponent<RecordingPanel>();
            // Assigned inside the build callback, so the panel has its content before the first
            // frame runs.
            recording.content = UiKit.Content(root);
        });
        panel = scene.FindFirst<RecordingPanel>()!;
        // Dispose passes the same method group again. Delegates with equal target and method
        // compare equal, so that removes this listener.
        BackToHomeRequested.AddListener(backRequests.Add);
        Frames(1);
    }

    ContentGroup Content => panel.content!;

    void Frames(int n)
    {
        host.RunFrames(n);
    }

    [Fact]
    public void Starts_hidden_and_inactive_without_counting_as_shown()
    {
        Assert.False(Content.Object.ActiveSelf);
        Assert.False(panel.wasShown);
        Assert.Equal(["OnHide (start)"], panel.calls);
    }

    [Fact]
    public void Animated_show_takes_no_input_until_it_has_finished()
    {
        panel.Show(true);
        Frames(1);
        Assert.True(Content.Object.ActiveSelf);
        // isShown turns true as soon as the show begins, while input stays off until the animation
        // ends. Code that needs a usable panel cannot rely on isShown alone.
        Assert.True(panel.isShown);
        Assert.False(Content.Interactable);
        Assert.InRange(Content.Alpha, 0.01f, 0.99f);

        Frames(15); // 0.25 s in all
        Assert.True(Content.Interactable);
        Assert.Equal(1f, Content.Alpha);
        Assert.Equal(1f, Content.Object.LocalScale.X, 4);
        Assert.Equal("OnShow", panel.calls[^1]);
    }

    [Fact]
    public void Hide_right_after_show_finishes_the_show_first_then_hides_at_once()
    {
        // Drops the entry logged by the start-up hide, so the list holds only what this test
        // causes.
        panel.calls.Clear();
        panel.Show(true);
        panel.Hide(false);

        // No frame has run yet, so Hide itself must have completed the pending show. OnHide
        // follows one frame later, which keeps the callbacks paired and in order.
        Assert.Equal(["OnShow"], panel.calls); // completed by the hide, input on
        Frames(1);
        Assert.Equal(["OnShow", "OnHide"], panel.calls);
        Assert.False(Content.Object.ActiveSelf);
        Assert.False(Content.Interactable);
        Assert.False(panel.isShown);
        Assert.True(panel.wasShown);
    }

    [Fact]
    public void Without_fade_or_scale_the_callbacks_still_run_at_the_end()
    {
        panel.useFadeAnimation = false;
        panel.useScaleAnimation = false;
        panel.calls.Clear();

        panel.Show(true);
        Frames(1);
        Assert.Equal(1f, Content.Alpha);
        Assert.Equal(1f, Content.Object.LocalScale.X);
        // Turning both animations off changes the look, not the timing: alpha and scale are at 1
        // immediately, but OnShow still waits for the usual duration, here 16 frames in all.
        Assert.Empty(panel.calls);
        Frames(15);
        Assert.Equal(["OnShow"], panel.calls);

        panel.Hide(true);
        Frames(16);
        // With no fade the alpha stays at 1 through the hide, so alpha does not tell whether such
        // a panel is hidden.
        Assert.Equal(1f, Content.Alpha);
        Assert.Equal(["OnShow", "OnHide"], panel.calls);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Base_back_key_handler_asks_for_home_only_while_shown(bool shown, int expected)
    {
        if (shown) panel.Show(false);
        Frames(1);

        // Calls the handler directly rather than raising the event, so the result depends only on
        // the panel's own check of whether it is shown.
        panel.OnEscapeClicked(new EscapeClicked());

        Assert.Equal(expected, backRequests.Count);
    }

    public void Dispose()
    {
        BackToHomeRequested.RemoveListener(backRequests.Add);
        host.Dispose();
    }
}
