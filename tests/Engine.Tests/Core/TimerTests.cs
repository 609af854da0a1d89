/*
 * Checks delayed and repeating calls, on a component or on the scene itself, by noting the frame
 * number of each call. Frames last 0.1 s and the constructor runs none, so a call is expected in
 * the first frame whose end reaches its due time. Timers belong to the component that made them
 * and end when it cancels them or is destroyed.
 */
namespace Engine.Tests.Core;

public class TimerTests
{
    const float Frame = 0.1f;
    readonly Scene scene = new();
    readonly RoutineTests.Host owner;
    readonly List<int> calls = new();

    public TimerTests() => owner = scene.CreateObject("owner").AddComponent<RoutineTests.Host>();

    void Call() => calls.Add(scene.Time.FrameCount);

    void RunFrames(int n)
    {
        for (var i = 0; i < n; i++) scene.Step(Frame);
    }

    [Fact]
    public void A_delayed_call_runs_once_when_its_time_comes()
    {
        // Due at 0.25 s: two frames reach only 0.2 s, so the call comes in frame 3.
        owner.Invoke(Call, 0.25f);
        RunFrames(10);
        Assert.Equal(new[] { 3 }, calls);
    }

    [Fact]
    public void A_repeating_timer_repeats_until_cancelled()
    {
        // Due at 0.15, 0.35 and 0.55 s, which frames 2, 4 and 6 are the first to pass.
        var timer = owner.InvokeRepeating(Call, 0.15f, 0.2f);
        RunFrames(6);
        timer.Cancel();
        RunFrames(4);

        Assert.Equal(new[] { 2, 4, 6 }, calls);
        Assert.False(timer.IsActive);
    }

    [Fact]
    public void Timers_end_with_their_owner_or_when_it_cancels_them()
    {
        owner.InvokeRepeating(Call, 0.1f, 0.1f);
        owner.Invoke(Call, 0.5f);
        RunFrames(2);
        // Cancels both the repeating timer, after its calls in frames 1 and 2, and the single call
        // not yet due at 0.5 s.
        owner.CancelInvokes();
        RunFrames(2);

        owner.InvokeRepeating(Call, 0.1f, 0.1f);
        RunFrames(1);
        scene.Destroy(owner.Object); // the frame it goes in still calls
        RunFrames(5);

        Assert.Equal(new[] { 1, 2, 5, 6 }, calls);
    }

    [Fact]
    public void A_delayed_call_on_a_reused_timer_belongs_to_its_new_owner_and_costs_nothing_once_warm()
    {
        var other = scene.CreateObject("other").AddComponent<RoutineTests.Host>();
        owner.Invoke(Call, 0.1f);
        RunFrames(2);
        other.Invoke(Call, 0.1f); // on the timer the first call ended
        // The owner's finished call must have no hold on the timer now used by other, so this
        // cancel leaves the call in frame 3 alone.
        owner.CancelInvokes();
        RunFrames(2);
        Assert.Equal(new[] { 1, 3 }, calls);

        // Converting the method to a delegate at each Invoke would allocate, as would a growing
        // list. Keeping one delegate and a roomy list leaves only the timer's own cost to be
        // measured.
        Action call = Call;
        calls.Capacity = 64;
        calls.Clear();
        var bytes = SteadyAllocation.Of(() =>
        {
            owner.Invoke(call, 0f);
            scene.Step(Frame);
            calls.Clear();
        }, repeats: 20);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_repeating_timer_needs_a_positive_interval()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => owner.InvokeRepeating(Call, 0f, 0f));
    }

    /// <summary>
    /// At scale 0.5 a frame adds 0.05 s of game time, so 0.25 s takes five frames. In real time it
    /// takes three at either scale, even with game time stopped.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 5)]
    [InlineData(true, 0.5f, 3)]
    [InlineData(true, 0f, 3)]
    public void A_real_time_delayed_call_ignores_the_time_scale(bool realTime, float timeScale, int expectedFrame)
    {
        scene.Time.TimeScale = timeScale;
        scene.DelayedCall(0.25f, Call, realTime);
        RunFrames(10);
        Assert.Equal(new[] { expectedFrame }, calls);
    }
}
