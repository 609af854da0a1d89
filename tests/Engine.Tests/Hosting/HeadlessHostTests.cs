/*
 * Runs scenes without a window and checks that frames, input, sound, random numbers and stored
 * preferences behave predictably. The host advances only when told to, by Step and the Run methods
 * or by the pointer and key helpers, which run frames of their own. A probe component records what
 * each frame saw. A host also replaces the static preference store while it lives, so each one has
 * to be disposed to put the previous store back; the second class covers this.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.Storage;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    readonly HeadlessHost host = new(new HeadlessHostOptions { ScreenSize = new Vector2(540, 960) });

    public void Dispose() => host.Dispose();

    /// <summary>Writes down what the pointer and the back key did in each frame it saw.</summary>
    sealed class InputProbe : Component
    {
        public List<string> Frames { get; } = new();

        protected internal override void Update()
        {
            var input = Scene.Input;
            var line = input.PointerWentDown ? "down" : input.PointerWentUp ? "up" : input.PointerHeld ? "held" : "-";
            // Positions are rounded to whole pixels, so tiny float errors in a drag do not change
            // the recorded text.
            line += $" {input.PointerPosition.X:0},{input.PointerPosition.Y:0}";
            if (input.KeyWentDown(Key.Escape)) line += " escape";
            Frames.Add(line);
        }
    }

    InputProbe Probe()
    {
        var probe = host.Scene.CreateObject("probe").AddComponent<InputProbe>();
        host.Step(); // its first-frame step
        // Drops the line of the warm-up frame, so a test's list begins with its own first gesture.
        probe.Frames.Clear();
        return probe;
    }

    [Fact]
    public void Frames_follow_the_fixed_step_in_game_and_real_time()
    {
        // Half a second is 30 frames at 60 per second; with the 30 that follow it makes 60 frames,
        // or one second.
        host.RunSeconds(0.5f);
        host.RunFrames(30);

        Assert.Equal(60, host.FrameCount);
        Assert.Equal(1.0, host.Scene.Time.RealTime, 4);
        Assert.Equal(1.0, host.Scene.Time.TimePrecise, 4);
        Assert.Equal(new Vector2(540, 960), host.Scene.Input.ScreenSize);
    }

    [Fact]
    public void A_drag_presses_moves_evenly_and_releases_at_the_end()
    {
        var probe = Probe();

        // Runs five frames by itself: the press at the start, three moves of 300 / 3 = 100 pixels
        // each, and the release at the end point.
        host.Pointer.Drag(new Vector2(100, 200), new Vector2(400, 200), frames: 3);

        Assert.Equal(new[] { "down 100,200", "held 200,200", "held 300,200", "held 400,200", "up 400,200" }, probe.Frames);
        Assert.False(host.Pointer.IsHeld);
    }

    [Fact]
    public void A_tap_is_down_for_one_frame_and_up_in_the_next()
    {
        var probe = Probe();

        host.Pointer.Tap(new Vector2(10, 20));
        // Tap has already run the down and the up frame. This third frame shows that the pointer
        // is idle again and keeps its last position.
        host.Step();

        Assert.Equal(new[] { "down 10,20", "up 10,20", "- 10,20" }, probe.Frames);
    }

    [Fact]
    public void A_key_tap_is_seen_going_down_exactly_once()
    {
        var probe = Probe();

        host.Keys.Tap(Key.Escape);
        host.Step();

        Assert.Equal(1, probe.Frames.Count(f => f.EndsWith("escape")));
        Assert.False(host.Scene.Input.KeyHeld(Key.Escape));
    }

    [Fact]
    public void Run_until_returns_the_frames_it_took()
    {
        Assert.Equal(0, host.RunUntil(() => true, maxFrames: 10));
        // Frame 45 is at 0.75 seconds and frame 44 at about 0.733. The limit lies just under 0.75
        // so that float rounding cannot ask for one frame more.
        Assert.Equal(45, host.RunUntil(() => host.Scene.Time.Time >= 0.749f, maxFrames: 100));
    }

    [Fact]
    public void Run_until_names_the_condition_when_it_times_out()
    {
        var error = Assert.Throws<TimeoutException>(() => host.RunUntil(() => host.FrameCount > 1000, maxFrames: 20));

        // The message holds the condition's source text, so rewording the lambda above means
        // changing this string as well.
        Assert.Contains("host.FrameCount > 1000", error.Message);
        Assert.Contains("20 frames", error.Message);
        Assert.Equal(20, host.FrameCount);
    }

    [Fact]
    public void Sound_is_silent_and_voices_end_by_time()
    {
        var source = host.Scene.CreateObject("speaker").AddComponent<AudioSource>();
        // 250 samples at 1000 per second last 0.25 seconds, which is the 15 frames expected below.
        source.PlayOneShot(new AudioClip("beep", 1000, 1, new short[250]));

        host.RunUntil(() => !source.IsPlaying, maxFrames: 100);

        Assert.Equal(15, host.FrameCount);
        Assert.Same(SilentAudioBackend.Instance, host.Scene.Audio.Backend);
    }

    [Fact]
    public void Dispose_tears_the_scene_down()
    {
        var watched = host.Scene.CreateObject("watched").AddComponent<DestroyWatch>();
        // The test class disposes the host again after the test, so a second Dispose has to be
        // harmless.
        host.Dispose();
        Assert.True(watched.Destroyed);
    }

    sealed class DestroyWatch : Component
    {
        public bool Destroyed { get; private set; }
        protected internal override void OnDestroy() => Destroyed = true;
    }

    [Fact]
    public void The_same_seed_gives_the_same_random_numbers()
    {
        using var a = new HeadlessHost(new HeadlessHostOptions { Seed = 7 });
        var first = a.Scene.Random.Next();
        // Made while the first host is still alive and has drawn a number, so the two must not
        // share a generator. They are disposed in reverse order, which unwinds the preference
        // stores correctly.
        using var b = new HeadlessHost(new HeadlessHostOptions { Seed = 7 });
        Assert.Equal(first, b.Scene.Random.Next());
    }
}

public sealed class HeadlessHostStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    sealed class CountsFrames : Component
    {
        /// <summary>
        /// Goes through the static store, so it counts in whichever store the running host has
        /// installed.
        /// </summary>
        protected internal override void Update() => Preferences.Store.SetInt("Frames", Preferences.Store.GetInt("Frames") + 1);
    }

    [Fact]
    public void Installs_its_store_for_its_lifetime_and_puts_the_previous_one_back()
    {
        var before = Preferences.Store;
        using (var host = new HeadlessHost())
        {
            Assert.Same(host.Store, Preferences.Store);
            Assert.IsType<MemoryPreferenceStore>(host.Store);
        }
        Assert.Same(before, Preferences.Store);
    }

    [Fact]
    public void A_folder_store_has_each_frame_on_disk_when_the_frame_ends()
    {
        var options = new HeadlessHostOptions { DataDir = folder.Path };
        using (var host = new HeadlessHost(options))
        {
            host.Scene.CreateObject("counter").AddComponent<CountsFrames>();
            host.RunFrames(4);
            // Opens a second store on the same folder while the host is still running, so the
            // count must already be on disk and cannot come from a write during Dispose.
            Assert.Equal(4, new FilePreferenceStore(folder.Path).GetInt("Frames"));
        }

        using var restarted = new HeadlessHost(options);
        Assert.Equal(4, restarted.Store.GetInt("Frames"));
    }
}
