/*
 * Checks the samples that a scene's audio system mixes, by pulling buffers through Mix instead of
 * stepping the scene. Source adds a speaker, Constant and Mono build short 16-bit clips, and Mix
 * returns interleaved stereo, so frame n sits at indexes 2n and 2n + 1. Mixing is what moves the
 * voices on, so the number and size of the Mix calls decide where a clip stands. xUnit makes a new
 * instance per test, which gives each its own scene. The last test lets a backend do the mixing
 * from Scene.Step.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioMixTests
{
    /// <summary>
    /// Clips and mixes share this rate, so at pitch 1 one clip sample fills one output frame and
    /// tests can count in frames.
    /// </summary>
    const int Rate = 1000;
    readonly Scene scene = new();

    AudioSource Source() => scene.CreateObject("speaker").AddComponent<AudioSource>();

    static AudioClip Mono(params float[] samples) => new("mono", Rate, 1, Pcm(samples));

    static short[] Pcm(float[] samples) => Array.ConvertAll(samples, Pcm16.From);

    static AudioClip Constant(int frames, float value) => Mono(Enumerable.Repeat(value, frames).ToArray());

    float[] Mix(int frames)
    {
        var buffer = new float[frames * 2];
        scene.Audio.Mix(buffer, Rate);
        return buffer;
    }

    /// <summary>
    /// The level is the product of the clip's 0.5, volume, volume scale and master: with three
    /// halves, 0.5 * 0.5 * 0.5 * 0.5 = 0.0625. Mute gives zero whatever the rest say.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, false, 0.5f)]
    [InlineData(0.5f, 1f, 1f, false, 0.25f)]
    [InlineData(1f, 0.5f, 1f, false, 0.25f)]
    [InlineData(1f, 1f, 0.5f, false, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.5f, false, 0.0625f)]
    [InlineData(1f, 1f, 1f, true, 0f)]
    public void Volume_scale_master_and_mute_set_the_mixed_level(float volume, float volumeScale, float master, bool mute, float expected)
    {
        var source = Source();
        source.Volume = volume;
        source.Mute = mute;
        scene.Audio.MasterVolume = master;
        source.PlayOneShot(Constant(100, 0.5f), volumeScale);

        var mixed = Mix(10);

        Assert.All(mixed, s => Assert.Equal(expected, s, 5));
    }

    /// <summary>
    /// The muted mix uses up 60 of the clip's 100 frames, so 40 are left: frame 39 of the second
    /// buffer is the last that sounds and frame 40 is silent.
    /// </summary>
    [Fact]
    public void A_muted_voice_still_keeps_time()
    {
        var source = Source();
        source.Mute = true;
        source.PlayOneShot(Constant(100, 0.5f));

        Mix(60);
        source.Mute = false;
        var mixed = Mix(60);

        Assert.Equal(0.5f, mixed[2 * 39]);
        Assert.Equal(0f, mixed[2 * 40]);
    }

    [Fact]
    public void A_one_shot_ends_inside_the_buffer_where_its_clip_ends()
    {
        var source = Source();
        source.PlayOneShot(Constant(250, 0.5f));

        Mix(100);
        Mix(100);
        Assert.True(source.IsPlaying);
        // 200 of the 250 frames are gone, so the clip covers 50 frames here, which is the first
        // 100 floats of the stereo buffer.
        var last = Mix(100);

        Assert.All(last[..100], s => Assert.Equal(0.5f, s));
        Assert.All(last[100..], s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_still_in_the_making_plays_silence_and_keeps_time_until_it_is_made()
    {
        // The clip gets its sample array while that is still zero, along with a task that tells
        // when it is made. Fill the array before completing the task, as the test does, or the
        // mixer could read unfinished samples.
        var made = new TaskCompletionSource();
        var samples = new short[100];
        var source = Source();
        source.PlayOneShot(new AudioClip("pending", Rate, 1, samples, made.Task));

        var before = Mix(40);
        Array.Fill(samples, Pcm16.From(0.5f));
        made.SetResult();
        var after = Mix(100);

        Assert.All(before, s => Assert.Equal(0f, s));
        // The 40 silent frames counted against the 100-frame clip, so 60 remain and frame 59 is
        // the last with sound.
        Assert.Equal(0.5f, after[2 * 59]);
        Assert.Equal(0f, after[2 * 60]);
    }

    [Fact]
    public void Pitch_resamples_between_samples()
    {
        var source = Source();
        source.Pitch = 0.5f;
        // At half pitch the read position moves half a sample per frame, so position 0.5 gives
        // 0.25, midway between 0 and 0.5. Position 3.5 has no next sample and holds the last one,
        // hence -0.5 twice.
        source.PlayOneShot(Mono(0f, 0.5f, 0f, -0.5f));

        var left = Mix(8).Where((_, i) => i % 2 == 0).ToArray();

        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.25f, 0f, -0.25f, -0.5f, -0.5f }, left);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Voices add up per side: left is 0.25 + 0.5 = 0.75 and right is -0.25 + 0.5 = 0.25.
    /// </summary>
    [Fact]
    public void A_stereo_clip_keeps_its_sides_and_a_mono_clip_plays_on_both()
    {
        Source().PlayOneShot(new AudioClip("stereo", Rate, 2, Pcm([0.25f, -0.25f, 0.25f, -0.25f])));
        Source().PlayOneShot(Mono(0.5f, 0.5f));

        Assert.Equal(new[] { 0.75f, 0.25f, 0.75f, 0.25f }, Mix(2));
    }

    [Fact]
    public void A_loop_wraps_round_inside_a_buffer()
    {
        var source = Source();
        source.Clip = Mono(0.25f, 0.5f, 0.75f);
        source.Loop = true;
        source.Play();

        var left = Mix(7).Where((_, i) => i % 2 == 0).ToArray();

        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 0.25f, 0.5f, 0.75f, 0.25f }, left);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The five voices sum to 2 * 0.75 - 3 * 1 = -1.5, which must come out at the negative ceiling.
    /// The gain then recovers gradually: still reduced on the next sample, back to three decimals
    /// by the end of 1000 frames, one second at this rate.
    /// </summary>
    [Fact]
    public void The_sum_of_loud_voices_is_limited_under_full_scale_and_the_gain_comes_back()
    {
        Source().PlayOneShot(Constant(4, 0.75f));
        Source().PlayOneShot(Constant(4, 0.75f));
        Source().PlayOneShot(Constant(4, -1f));
        Source().PlayOneShot(Constant(4, -1f));
        Source().PlayOneShot(Constant(4, -1f));
        var loud = Mix(4);
        Source().PlayOneShot(Constant(1000, 0.5f));
        var after = Mix(1000);

        Assert.All(loud, s => Assert.Equal(-Limiter.Ceiling, s, 5));
        Assert.True(after[0] < 0.5f, "just after a peak the mix is still turned down");
        Assert.Equal(0.5f, after[^1], 3);
    }

    /// <summary>
    /// Scaling a peak by ceiling / peak can round to just above the ceiling in float arithmetic, so
    /// the comparison allows no tolerance.
    /// </summary>
    [Theory]
    [InlineData(1.0205635f)]
    [InlineData(1.0520576f)]
    [InlineData(-1.0728487f)]
    public void A_peak_turned_down_to_the_ceiling_does_not_round_over_it(float peak)
    {
        var stereo = new[] { peak, peak };

        new Limiter().Process(stereo, Rate);

        Assert.All(stereo, s => Assert.True(MathF.Abs(s) <= Limiter.Ceiling, $"{s} over the ceiling"));
    }

    /// <summary>
    /// Three steps are only 0.05 s of game time, far less than the 0.25 s clip, yet the backend has
    /// mixed 300 frames by then. The voice must end by the mixed count, with exactly 250 sounding
    /// frames.
    /// </summary>
    [Fact]
    public void A_device_backend_that_mixes_each_frame_ends_voices_by_what_it_mixed()
    {
        var device = new RecordingBackend(framesPerUpdate: 100);
        scene.Audio.Backend = device;
        var source = Source();
        source.PlayOneShot(Constant(250, 0.5f));

        scene.Step(1f / 60f);
        scene.Step(1f / 60f);
        Assert.True(source.IsPlaying);
        scene.Step(1f / 60f);

        Assert.False(source.IsPlaying);
        Assert.Equal(250, device.Mixed.Count(s => s == 0.5f) / 2);
    }

    sealed class RecordingBackend(int framesPerUpdate) : IAudioBackend
    {
        public List<float> Mixed { get; } = new();

        public void Update(AudioSystem audio, float realDeltaTime)
        {
            var buffer = new float[framesPerUpdate * 2];
            audio.Mix(buffer, Rate);
            Mixed.AddRange(buffer);
        }
    }
}
