/*
 * Drives a frame loop from a clock moved by hand and checks how elapsed time turns into fixed
 * steps of a sixtieth of a second. Frame advances the clock by milliseconds and returns the number
 * of steps run, and the store counts one flush per frame. Small components placed in the scene
 * look at the loop from inside a step, one noting the pointer's phase and one asking for a
 * restart.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Hosting;

public sealed class FrameLoopTests
{
    sealed class CountingStore : MemoryPreferenceStore
    {
        public int Flushes;

        public override void Flush() => Flushes++;
    }

    /// <summary>Writes down, per step, the pointer phase it saw.</summary>
    sealed class StepProbe : Component
    {
        public readonly List<string> Steps = new();

        /// <summary>
        /// Going down or up is tested before being held, so "held" means that neither change
        /// happened in that step.
        /// </summary>
        protected internal override void Update() =>
            Steps.Add(Scene.Input.PointerWentDown ? "down" : Scene.Input.PointerWentUp ? "up" : Scene.Input.PointerHeld ? "held" : "-");
    }

    readonly ManualClock clock = new();
    readonly Scene scene = new();
    readonly CountingStore store = new();
    readonly FrameLoop loop;

    public FrameLoopTests() => loop = new FrameLoop(scene, store, clock);

    int Frame(double milliseconds)
    {
        clock.Advance(milliseconds / 1000);
        return loop.Frame();
    }

    [Fact]
    public void Uneven_frames_run_the_steps_real_time_asks_for_and_keep_the_rest()
    {
        int[] steps = [Frame(7), Frame(33), Frame(16), Frame(7), Frame(4)];

        Assert.Equal(new[] { 0, 2, 1, 0, 1 }, steps); // at 7, 40, 56, 63, 67 ms: steps end at 16.7, 33.3, 50, 66.7 ms
        Assert.Equal(4, scene.Time.FrameCount);
        Assert.Equal(4 / 60.0, scene.Time.RealTime, 6);
        Assert.Equal(5, store.Flushes); // every frame, stepped or not
    }

    [Fact]
    public void A_clock_of_exactly_one_step_per_frame_runs_one_step_every_frame()
    {
        // Repeated this often, a small rounding error in the kept remainder would grow into a
        // frame of zero or two steps.
        for (var i = 0; i < 10_000; i++)
        {
            clock.Advance(FixedStep.Seconds);
            Assert.Equal(1, loop.Frame());
        }
    }

    [Fact]
    public void A_stall_catches_up_at_most_a_quarter_second_and_says_so()
    {
        // Two seconds are worth 120 steps. The loop runs its maximum and counts the rest of the
        // time as dropped.
        Assert.Equal(FixedStep.MostStepsPerFrame, Frame(2000));
        Assert.True(loop.Steps.IsRunningSlowly);
        Assert.Equal(2 - FixedStep.MostStepsPerFrame / 60.0, loop.Steps.DroppedSeconds, 3);

        Assert.Equal(1, Frame(1000 / 60.0)); // the dropped time is not owed afterwards
        Assert.False(loop.Steps.IsRunningSlowly);
    }

    [Fact]
    public void Input_written_once_is_a_press_in_the_first_step_and_held_in_the_rest()
    {
        var probe = scene.CreateObject("probe").AddComponent<StepProbe>();
        Frame(1000 / 60.0);
        probe.Steps.Clear();
        loop.ReadInput = () => scene.Input.SetPointer(Vector2.Zero, held: true);

        Frame(7); // no step yet: the press waits for one
        // Together with the 7 ms before, this makes 52 ms, enough for three steps (50 ms), and the
        // waiting press must appear in the first of them only.
        Frame(45);

        Assert.Equal(new[] { "down", "held", "held" }, probe.Steps);
    }

    [Fact]
    public void A_restart_asked_in_a_step_rebuilds_after_it_and_runs_no_more_steps_that_frame()
    {
        var order = new List<string>();
        loop.Rebuild = () => order.Add($"rebuild after step {scene.Time.FrameCount}");
        scene.CreateObject("asker").AddComponent<RestartAsker>().Loop = loop;

        // Has time for three steps, but the request comes in the first, so the other two are not
        // run. The frame still flushes the store once.
        Frame(50);

        Assert.Equal(new[] { "rebuild after step 1" }, order);
        Assert.Equal(1, scene.Time.FrameCount);
        Assert.Equal(1, store.Flushes);
    }

    sealed class RestartAsker : Component
    {
        public FrameLoop? Loop;

        protected internal override void Update() => Loop?.RequestRestart();
    }
}
