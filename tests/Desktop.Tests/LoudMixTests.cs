/*
 * Plays two levels headlessly with the autoplayer while a recording backend mixes the audio and
 * measures it. RecordingMix is installed before the scene is built, and the frame loop drives both
 * play and sound until the player is done. Event listeners count clears and completions, which
 * prove that the stretch was busy before the peak and clipping figures are judged.
 */
using Desktop.Sound;
using Engine.Audio;
using Engine.Hosting;
using Ostrin;

namespace Desktop.Tests;

/// <summary>The game's own sounds, mixed as the window mixes them, through the loudest stretch of play.</summary>
public sealed class LoudMixTests
{
    [Fact]
    public async Task Two_levels_of_clears_combos_and_a_completion_mix_with_no_clipped_sample()
    {
        await SoundBank.RegisterAll();
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = 3 });
        Prefs.DeleteAll();
        EventBus.Reset();
        var mix = new RecordingMix();
        host.Scene.Audio.Backend = mix;
        var clears = 0;
        var combo = 0;
        var completed = 0;
        // Kept in locals because the finally block must remove the same delegates that were added.
        Action<ScoreAdded> scored = _ => clears++;
        Action<LevelFinished> finished = e => completed += e.LevelResult == LevelResult.Completed ? 1 : 0;
        Event<ScoreAdded>.AddListener(scored);
        Event<LevelFinished>.AddListener(finished);
        try
        {
            var player = new AutoPlayer(host.Scene, levels: 2, TextWriter.Null);
            GameScene.Build(host.Scene, new GameStart(Seed: 3));
            while (!player.IsDone)
            {
                AutoplayFrames.Run(player, () => host.Frame(AutoplayFrames.StepsPerFrame));
                // The combo is sampled after each batch of steps and its highest value kept; a
                // scene without a ComboSystem counts as 0.
                combo = Math.Max(combo, host.Scene.FindFirst<ComboSystem>()?.currentCombo ?? 0);
            }
        }
        finally
        {
            Event<ScoreAdded>.RemoveListener(scored);
            Event<LevelFinished>.RemoveListener(finished);
            Prefs.DeleteAll();
            EventBus.Reset();
        }

        // Without these minimums a quiet or stalled run would pass the clipping checks while
        // proving nothing.
        Assert.True(clears >= 10 && combo >= 2 && completed >= 1, $"a loud stretch: {clears} blocks cleared, combo x{combo}, {completed} completed");
        Assert.True(mix.Peak > 0.6f, $"the mix is loud (peak {mix.Peak})");
        Assert.True(mix.Clipped == 0, $"{mix.Clipped} samples at full scale in {mix.Seconds:0.#} s");
        Assert.True(mix.Peak <= Limiter.Ceiling, $"peak {mix.Peak} over the ceiling");
    }

    /// <summary>Mixes as much sound as each frame's real time asks for, as the window does without a device.</summary>
    sealed class RecordingMix : IAudioBackend
    {
        readonly float[] buffer = new float[2048];
        double owed;
        long frames;

        public float Peak { get; private set; }
        public int Clipped { get; private set; }
        public double Seconds => (double)frames / Synth.Rate;

        public void Update(AudioSystem audio, float realDeltaTime)
        {
            // Time becomes owed sample frames, and the fraction carries over so that rounding
            // never loses sound.
            owed += realDeltaTime * Synth.Rate;
            while (owed >= 1)
            {
                // A sample frame takes two floats, so the buffer holds 1024 frames. Owing 2500.4
                // mixes 1024, 1024 and 452, and leaves 0.4 for the next update.
                var count = (int)Math.Min(buffer.Length / 2, owed);
                var span = buffer.AsSpan(0, count * 2);
                audio.Mix(span, Synth.Rate);
                foreach (var s in span)
                {
                    var size = MathF.Abs(s);
                    Peak = MathF.Max(Peak, size);
                    // Counts single floats, so a frame at full scale in both channels adds two.
                    if (size >= 1f) Clipped++;
                }
                owed -= count;
                frames += count;
            }
        }
    }
}
