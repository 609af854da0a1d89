/*
 * Plays lists of effects on one feedback player and checks when each starts, how long the play
 * lasts and what state is left when it ends, is skipped, stopped or replayed. The constructor puts
 * the player on a box of a new stage and runs one frame; a test then adds effects, starts the play
 * and moves the stage on by seconds. Callbacks made by Note write to a shared log, which shows the
 * order and number of starts. Blink stands for effects that report for themselves whether they
 * still run.
 */
using System.Numerics;
using Engine.Feedback;
using Engine.Tests.Tweening;
using Engine.Tweening;

namespace Engine.Tests.Feedback;

public class FeedbackPlayerTests
{
    readonly Stage stage = new();
    readonly SceneObject box;
    readonly FeedbackPlayer player;
    readonly List<string> log = new();

    public FeedbackPlayerTests()
    {
        box = stage.Box(name: "player");
        player = box.AddComponent<FeedbackPlayer>();
        stage.Frames(1);
    }

    /// <summary>
    /// Appends on each run instead of setting a flag, so an effect started twice shows as a
    /// repeated name in the log.
    /// </summary>
    CallbackEffect Note(string name, float delay = 0f) => new() { Action = () => log.Add(name), Delay = delay };

    [Theory]
    [InlineData("a", 0f)]
    [InlineData("b", 0.75f)]
    [InlineData("c", 0.5f)]
    [InlineData("d", 0.75f)]
    [InlineData("e", 1.25f)]
    public void Effects_start_their_delay_after_the_play_pushed_back_by_the_pauses_before_them(string name, float expected)
    {
        var starts = new Dictionary<string, float>();
        var playedAt = 0f;
        // The lambda reads playedAt when the effect runs, not when it is made, so the value
        // assigned just before Play is the one subtracted.
        CallbackEffect Timed(string n, float delay = 0f) => new() { Action = () => starts[n] = stage.Now - playedAt, Delay = delay };
        player.Add(Timed("a"));
        player.Add(new PauseEffect { Seconds = 0.5f });
        player.Add(Timed("b", 0.25f));
        player.Add(Timed("c"));
        player.Add(new PauseEffect { Seconds = 0.25f });
        player.Add(Timed("d"));
        // A pause's own delay pushes later effects back too: the earlier pauses give 0.5 + 0.25 =
        // 0.75, and this one adds 0.25 + 0.25, so "e" starts at 1.25.
        player.Add(new PauseEffect { Seconds = 0.25f, Delay = 0.25f });
        player.Add(Timed("e"));
        // Lets a second pass before the play, so start times counted from the stage's beginning
        // instead of from Play would come out wrong.
        stage.Run(1f);

        playedAt = stage.Now;
        player.Play();
        stage.Run(2f);

        Assert.Equal(expected, starts[name]);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.6875f, true)]
    [InlineData(0.75f, false)]
    [InlineData(2f, false)]
    public void IsPlaying_lasts_until_the_last_effect_and_pause_have_ended(float seconds, bool expected)
    {
        player.Add(new MoveEffect { To = new Vector3(1, 0, 0), Duration = 0.5f });
        // Outlasts the move by a quarter second, so at 0.5 and 0.6875 it is the pause alone that
        // keeps the player playing.
        player.Add(new PauseEffect { Seconds = 0.75f });

        player.Play();
        stage.Run(seconds);

        Assert.Equal(expected, player.IsPlaying);
    }

    [Theory]
    [InlineData(0.9375f, true)]
    [InlineData(1f, false)]
    public void IsPlaying_follows_an_effect_that_outlasts_the_timeline(float seconds, bool expected)
    {
        // The callback beside it is over at once, so the player has to ask this effect's IsRunning
        // to stay playing up to one second.
        player.Add(new Blink { Seconds = 1f });
        player.Add(Note("at once"));

        player.Play();
        stage.Run(seconds);

        Assert.Equal(expected, player.IsPlaying);
    }

    [Fact]
    public void SkipToEnd_leaves_every_effect_in_its_final_state_at_once()
    {
        var mover = stage.Box(name: "mover");
        var shown = stage.Box(name: "shown");
        // Rests away from the origin, so a punch that ended at zero instead of back at rest would
        // be noticed.
        var punched = stage.Box(new Vector3(0, 1, 0), "punched");
        var blink = new Blink { Seconds = 5f };
        player.Add(new MoveEffect { Target = mover, To = new Vector3(3, 0, 0), Duration = 1f });
        player.Add(new ScaleEffect { Target = mover, To = new Vector3(2f), Duration = 1f, Delay = 0.5f });
        player.Add(new PunchEffect { Target = punched, Punch = Vector3.One, Duration = 1f });
        player.Add(Note("early"));
        // Holds back the three effects after it. Only 0.25 seconds are run before the skip, so
        // SkipToEnd must start those effects itself, while "early" has already run and must not
        // run again.
        player.Add(new PauseEffect { Seconds = 2f });
        player.Add(new SetActiveEffect { Target = shown, Active = false });
        player.Add(Note("late"));
        player.Add(blink);
        player.Play();
        stage.Run(0.25f);

        player.SkipToEnd();

        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(3, 0, 0), mover.Position);
        Assert.Equal(new Vector3(2f), mover.LocalScale);
        Assert.Equal(new Vector3(0, 1, 0), punched.Position);
        Assert.False(shown.ActiveSelf);
        Assert.Equal(["early", "late"], log);
        Assert.Equal(1, blink.Skips);

        // Goes past the two-second pause to show that the skipped timeline does not start "late" a
        // second time.
        stage.Run(3f);
        Assert.Equal(["early", "late"], log);
        Assert.Equal(new Vector3(3, 0, 0), mover.Position);
    }

    [Fact]
    public void SkipToEnd_on_an_idle_player_plays_it_through_at_once()
    {
        var mover = stage.Box(name: "mover");
        player.Add(new MoveEffect { Target = mover, To = new Vector3(0, 2, 0), Duration = 1f, Delay = 1f });
        player.Add(Note("done", 2f));

        // No Play and no frame comes before this, so both the delays and the move have to be
        // completed inside the call.
        player.SkipToEnd();

        Assert.Equal(new Vector3(0, 2, 0), mover.Position);
        Assert.Equal(["done"], log);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Stop_leaves_moves_where_they_stand_puts_punches_back_at_rest_and_starts_nothing_more()
    {
        var mover = stage.Box(name: "mover");
        var punched = stage.Box(name: "punched");
        // Linear easing makes the stopping point easy to work out: a quarter of the one-second
        // move to x = 4 is x = 1.
        player.Add(new MoveEffect { Target = mover, To = new Vector3(4, 0, 0), Duration = 1f, Ease = Ease.Linear });
        player.Add(new PunchEffect { Target = punched, Punch = new Vector3(0, 0, 1), Duration = 1f });
        player.Add(Note("later", 0.5f));
        player.Play();
        stage.Run(0.25f);

        player.Stop();
        // Runs well past the 0.5 second delay of "later", which would be logged by now if Stop had
        // left it waiting.
        stage.Run(2f);

        Assert.False(player.IsPlaying);
        Assert.Equal(1f, mover.Position.X, 4);
        Assert.Equal(Vector3.Zero, punched.Position);
        Assert.Empty(log);
    }

    [Fact]
    public void Replaying_a_punch_mid_way_does_not_drift_from_rest()
    {
        var rest = new Vector3(2, 3, 4);
        box.Position = rest;
        player.Add(new PunchEffect { Channel = TransformChannel.Position, Punch = new Vector3(1, 1, 0), Duration = 0.5f });
        player.Add(new ShakeEffect { Channel = TransformChannel.Rotation, Strength = new Vector3(0, 0, 20f), Duration = 0.5f });

        // Each replay comes after 0.125 seconds of a 0.5 second effect, while the box is still
        // displaced. Taking that pose as the new rest would add an error with each of the five
        // plays.
        for (var i = 0; i < 5; i++)
        {
            player.Play();
            stage.Run(0.125f);
        }
        stage.Run(1f);

        Assert.Equal(rest, box.Position);
        Assert.Equal(Quaternion.Identity, box.Rotation);
    }

    [Fact]
    public void Playing_again_starts_the_timeline_over()
    {
        player.Add(Note("delayed", 0.5f));
        player.Play();
        stage.Run(0.25f);

        player.Play();
        // This is 0.625 seconds after the first Play, beyond the 0.5 second delay, yet only 0.375
        // after the second. An empty log shows that the first timeline was dropped; the next 0.125
        // seconds complete the second.
        stage.Run(0.375f);
        Assert.Empty(log);
        stage.Run(0.125f);
        Assert.Equal(["delayed"], log);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void A_player_ignoring_the_time_scale_plays_on_real_time(bool ignoreTimeScale, float expected)
    {
        // Stops scaled time altogether. The player that follows it never gets through its delay
        // and still counts as playing, while the one on real time needs 0.5 + 0.5 seconds of the
        // 1.5 run.
        stage.Scene.Time.TimeScale = 0f;
        player.IgnoreTimeScale = ignoreTimeScale;
        var fade = new Value();
        player.Add(new FloatTweenEffect { Getter = () => fade.Current, Setter = v => fade.Current = v, From = 0f, To = 1f, Duration = 0.5f, Delay = 0.5f });

        player.Play();
        stage.Run(1.5f);

        Assert.Equal(expected, fade.Current);
        Assert.Equal(!ignoreTimeScale, player.IsPlaying);
    }

    [Fact]
    public void Destroying_an_effects_target_ends_its_part_of_the_play()
    {
        var mover = stage.Box(name: "mover");
        player.Add(new MoveEffect { Target = mover, To = new Vector3(5, 0, 0), Duration = 2f });
        player.Play();
        stage.Run(0.5f);

        // Destroys the target and not the player's own object. With 1.5 seconds of the move left,
        // only the loss of the target can end the play by the next frame.
        stage.Scene.Destroy(mover);
        stage.Frames(1);

        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_callback_that_stops_its_player_keeps_the_rest_from_starting()
    {
        // Both effects are due at the same moment, so Stop is called while the player is starting
        // its effects and has to keep it from going on to the next.
        player.Add(new CallbackEffect { Action = () => player.Stop() });
        player.Add(Note("after"));

        player.Play();
        stage.Run(1f);

        Assert.Empty(log);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Effects_find_by_type_for_the_scene_code_to_fill_in()
    {
        var punch = player.Add(new PunchEffect());
        player.Add(new PunchEffect());
        // With two effects of the same type the first one added is returned, and a type that was
        // not added gives null.
        Assert.Same(punch, player.Find<PunchEffect>());
        Assert.Null(player.Find<ShakeEffect>());
        // An effect belongs to one player, so adding it to a second one throws.
        Assert.Throws<InvalidOperationException>(() => stage.Box(name: "other").AddComponent<FeedbackPlayer>().Add(punch));
    }

    /// <summary>An effect of another system (a flash, a sound) written as a small subclass.</summary>
    sealed class Blink : FeedbackEffect
    {
        float startedAt;

        public float Seconds { get; init; }
        public int Skips { get; private set; }

        float Now => Player.Scene.Time.Time;

        /// <summary>
        /// The comparison is strict, so the effect is over once exactly Seconds have passed.
        /// </summary>
        protected override bool IsRunning => Now - startedAt < Seconds;

        protected override void OnPlay() => startedAt = Now;

        protected override void OnSkipToEnd()
        {
            Skips++;
            // Makes the elapsed time infinite, which is never less than Seconds, so IsRunning
            // turns false at once whatever the clock says.
            startedAt = float.NegativeInfinity;
        }
    }
}
