/*
 * Checks when routines begin, resume and end as the scene is stepped. Routines belong to a Host
 * component, and Track writes the frame number of each resumption into a list that the tests
 * compare. The constructor has already run one frame, so a routine started directly in a test
 * begins in frame 1 and one started from the first OnUpdate begins in frame 2. Wait values say
 * when a routine goes on, while the state of its owner decides whether it may.
 */
namespace Engine.Tests.Core;

public class RoutineTests
{
    const float Frame = 1f / 60f;
    readonly Scene scene = new();
    readonly Host owner;

    public RoutineTests()
    {
        owner = scene.CreateObject("owner").AddComponent<Host>();
        // Gets the owner's start out of the way and puts the frame count at 1, which the expected
        // texts rely on.
        scene.Step(Frame);
    }

    /// <summary>A plain component that routines can belong to.</summary>
    public sealed class Host : Component
    {
        public Action? OnUpdate { get; set; }
        public Action? OnLateUpdate { get; set; }
        protected internal override void Update() => OnUpdate?.Invoke();
        protected internal override void LateUpdate() => OnLateUpdate?.Invoke();
    }

    /// <summary>Records the frame at each resumption; the finally block records its end.</summary>
    IEnumerator<Wait> Track(List<string> seen, Wait wait, int times = 1)
    {
        // The finally block runs both when the loop completes and when the routine is disposed at
        // a wait, so "end" shows that a stopped routine was cleaned up.
        try
        {
            seen.Add($"begin {scene.Time.FrameCount}");
            for (var i = 0; i < times; i++)
            {
                yield return wait;
                seen.Add($"resume {scene.Time.FrameCount}");
            }
        }
        finally { seen.Add("end"); }
    }

    void RunFrames(int n)
    {
        for (var i = 0; i < n; i++) scene.Step(Frame);
    }

    /// <summary>
    /// Names stand in for the waits so that each case shows up readably in the test results; Named
    /// turns them back.
    /// </summary>
    public static TheoryData<string> OneFrameWaits => new() { "Seconds(0)", "RealSeconds(0)", "NextFrame" };

    static Wait Named(string name) => name switch
    {
        "Seconds(0)" => Wait.Seconds(0),
        "RealSeconds(0)" => Wait.RealSeconds(0),
        _ => Wait.NextFrame,
    };

    [Theory]
    [MemberData(nameof(OneFrameWaits))]
    public void A_wait_of_zero_lasts_exactly_one_frame(string wait)
    {
        var seen = new List<string>();
        // Starting inside Update is the stricter case, as a zero wait could otherwise resume later
        // in the same frame. The handler clears itself so that only one routine starts.
        owner.OnUpdate = () =>
        {
            owner.OnUpdate = null;
            owner.StartRoutine(Track(seen, Named(wait), times: 3));
        };

        RunFrames(5);

        Assert.Equal(new[] { "begin 2", "resume 3", "resume 4", "resume 5", "end" }, seen);
    }

    /// <summary>
    /// One second is 60 frames of real time, and 60 / scale frames of game time: 120 at scale 0.5,
    /// so a start in frame 1 resumes in frame 121. At scale 0 the real-time wait still takes 60.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(0.5f, false, 120)]
    [InlineData(2f, false, 30)]
    [InlineData(0.5f, true, 60)]
    [InlineData(0f, true, 60)]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not(float timeScale, bool realTime, int frames)
    {
        scene.Time.TimeScale = timeScale;
        var seen = new List<string>();
        var start = scene.Time.FrameCount;
        owner.StartRoutine(Track(seen, realTime ? Wait.RealSeconds(1f) : Wait.Seconds(1f)));

        RunFrames(frames + 1);

        Assert.Equal($"resume {start + frames}", seen[1]);
    }

    /// <summary>
    /// 600 frames are ten real seconds, a hundred times the wait, yet game time has not moved.
    /// </summary>
    [Fact]
    public void A_game_time_wait_does_not_end_while_time_stands_still()
    {
        scene.Time.TimeScale = 0f;
        var seen = new List<string>();
        owner.StartRoutine(Track(seen, Wait.Seconds(0.1f)));

        RunFrames(600);

        Assert.Equal(new[] { "begin 1" }, seen);
    }

    [Fact]
    public void A_routine_ends_when_its_owner_is_destroyed()
    {
        var seen = new List<string>();
        var routine = owner.StartRoutine(Track(seen, Wait.NextFrame, times: 100));
        RunFrames(2);

        // Destruction is put off to the end of frame 4, so the routine still resumes in that frame
        // before its finally block runs.
        scene.Destroy(owner); // at the end of the next frame
        RunFrames(3);

        Assert.Equal(new[] { "begin 1", "resume 2", "resume 3", "resume 4", "end" }, seen);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, scene.RunningRoutineCount);
    }

    [Fact]
    public void A_routine_ends_when_its_object_is_deactivated_but_not_when_its_component_is_disabled()
    {
        var seen = new List<string>();
        var routine = owner.StartRoutine(Track(seen, Wait.NextFrame, times: 100));

        // Disabling the component leaves its routine running, but deactivating the object ends it
        // at once, without a step. Switching the object on again does not revive it.
        owner.Enabled = false;
        RunFrames(2);
        Assert.True(routine.IsRunning);

        owner.Object.SetActive(false);
        Assert.False(routine.IsRunning);
        Assert.Equal("end", seen[^1]);

        owner.Object.SetActive(true);
        RunFrames(2);
        Assert.Equal("end", seen[^1]);
    }

    [Fact]
    public void No_routine_starts_on_an_inactive_object_or_a_destroyed_component()
    {
        var seen = new List<string>();
        owner.Object.SetActive(false);
        var inactive = Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Track(seen, Wait.NextFrame)));
        Assert.Contains("owner", inactive.Message);

        owner.Object.SetActive(true);
        scene.DestroyImmediate(owner.Object);
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Track(seen, Wait.NextFrame)));
        // The iterator's body never began, so not even its finally block has written anything.
        Assert.Empty(seen);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once()
    {
        var seen = new List<string>();
        owner.StartRoutine(Track(seen, Wait.NextFrame));
        Assert.Equal(new[] { "begin 1" }, seen);
    }

    /// <summary>
    /// The 90 frames go well past the 60 of the wait, so a routine that was still scheduled would
    /// have resumed and shown up in the list.
    /// </summary>
    [Fact]
    public void Stop_ends_a_routine_where_it_waits()
    {
        var seen = new List<string>();
        var routine = owner.StartRoutine(Track(seen, Wait.Seconds(1f)));

        owner.StopRoutine(routine);
        RunFrames(90);

        Assert.Equal(new[] { "begin 1", "end" }, seen);
    }

    IEnumerator<Wait> StopsItself(List<string> seen)
    {
        yield return Wait.NextFrame;
        // The routine is running while it is stopped, so its code carries on to the next yield:
        // "after stop" is written, but the wait after it never resumes.
        owner.StopAllRoutines();
        seen.Add("after stop");
        yield return Wait.NextFrame;
        seen.Add("never");
    }

    [Fact]
    public void A_routine_that_stops_its_owners_routines_stops_itself_at_its_next_wait()
    {
        var seen = new List<string>();
        var routine = owner.StartRoutine(StopsItself(seen));

        RunFrames(3);

        Assert.Equal(new[] { "after stop" }, seen);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// A wait begun in frame 2's Update ends after that same frame's late updates. The second wait
    /// begins at the end of frame 2 and so lasts until the end of frame 3.
    /// </summary>
    [Fact]
    public void An_end_of_frame_wait_resumes_after_the_late_updates_of_the_same_frame()
    {
        var seen = new List<string>();
        owner.OnUpdate = () =>
        {
            owner.OnUpdate = null;
            seen.Add("update");
            owner.StartRoutine(Track(seen, Wait.EndOfFrame, times: 2));
        };
        owner.OnLateUpdate = () => seen.Add("late");

        RunFrames(2);

        Assert.Equal(new[] { "update", "begin 2", "late", "resume 2", "late", "resume 3", "end" }, seen);
    }

    [Fact]
    public void Until_resumes_in_the_first_frame_its_condition_holds()
    {
        var seen = new List<string>();
        var open = false;
        owner.StartRoutine(Track(seen, Wait.Until(() => open)));
        // These steps end at frame 4 with the condition false. It turns true between frames, so
        // frame 5 is the first to see it.
        RunFrames(3);
        open = true;
        RunFrames(2);

        Assert.Equal(new[] { "begin 1", "resume 5", "end" }, seen);
    }

    IEnumerator<Wait> AwaitOther(List<string> seen, Routine other)
    {
        yield return Wait.For(other);
        seen.Add($"after other {scene.Time.FrameCount}");
    }

    [Fact]
    public void A_routine_can_wait_for_another_to_end()
    {
        var seen = new List<string>();
        var other = owner.StartRoutine(Track(seen, Wait.Seconds(0.5f)));
        // Half a second is 30 frames, so the first routine ends in frame 31. The one waiting for
        // it goes on in that same frame, after the other's finally block.
        owner.StartRoutine(AwaitOther(seen, other));

        RunFrames(32);

        Assert.Equal(new[] { "begin 1", "resume 31", "end", "after other 31" }, seen);
    }
}
