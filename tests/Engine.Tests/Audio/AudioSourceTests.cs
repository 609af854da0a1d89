/*
 * Checks when audio sources start, pause, loop and end as the scene is stepped at 60 frames a
 * second, with no backend set by the tests. Source and Constant set up a speaker and a clip of a
 * given length, and RunFrames moves the time on. Results are read from the source's IsPlaying and
 * PlaybackTime and from the scene's VoiceCount, which also shows whether a finished or stopped
 * voice was let go.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    const float Frame = 1f / 60f;
    readonly Scene scene = new();

    static AudioClip Constant(float seconds, float value = 0.5f, int sampleRate = 1000) =>
        new("constant", sampleRate, 1, Enumerable.Repeat(Pcm16.From(value), (int)(seconds * sampleRate)).ToArray());

    AudioSource Source() => scene.CreateObject("speaker").AddComponent<AudioSource>();

    void RunFrames(int n)
    {
        for (var i = 0; i < n; i++) scene.Step(Frame);
    }

    /// <summary>
    /// A 0.5 s clip lasts 0.5 * 60 / pitch frames, so 30 at pitch 1. The checks sit one frame
    /// before and one after that end, which leaves room for rounding in the summed frame times.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]  // twice as fast, half as long
    [InlineData(0.5f, 60)]
    public void A_one_shot_ends_when_its_clip_ends(float pitch, int framesLong)
    {
        var source = Source();
        source.Pitch = pitch;
        source.PlayOneShot(Constant(0.5f));

        RunFrames(framesLong - 1);
        Assert.True(source.IsPlaying);
        RunFrames(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, scene.Audio.VoiceCount);
    }

    [Fact]
    public void One_shots_overlap_and_each_ends_on_its_own()
    {
        var source = Source();
        source.PlayOneShot(Constant(0.5f));
        RunFrames(15);
        source.PlayOneShot(Constant(0.5f));
        Assert.Equal(2, scene.Audio.VoiceCount);

        // The first shot is now 31 frames old and past its 30, while the second is only 16 frames
        // old. Fifteen more frames take the second to 31.
        RunFrames(16);
        Assert.Equal(1, scene.Audio.VoiceCount);
        Assert.True(source.IsPlaying);
        RunFrames(15);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_its_time_wraps()
    {
        var source = Source();
        source.Clip = Constant(0.25f);
        source.Loop = true;
        source.Play();

        RunFrames(100); // 1.67 s: six and a bit times round
        Assert.True(source.IsPlaying);
        // 100 frames are 1.667 s; six rounds of 0.25 s take 1.5 s and leave about 0.167 s.
        Assert.InRange(source.PlaybackTime, 0.16f, 0.18f);

        source.Loop = false; // the current round is the last
        // Six frames add 0.1 s to the 0.167 s already played, which passes the 0.25 s end of the
        // round.
        RunFrames(6);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_the_clip_and_resumes_after_a_pause()
    {
        var source = Source();
        source.Clip = Constant(1f);
        source.Play();
        RunFrames(30);

        source.Pause();
        Assert.False(source.IsPlaying);
        RunFrames(30);
        // After a pause Play carries on from 0.5 s, since the 30 paused frames do not count. The
        // next Play finds the clip playing and starts it from zero, reusing or replacing its voice
        // so that the count stays at one.
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.49f, 0.51f);

        source.Play();
        Assert.Equal(0f, source.PlaybackTime);
        Assert.Equal(1, scene.Audio.VoiceCount);
    }

    [Fact]
    public void Stop_disable_and_deactivation_silence_everything_the_source_plays()
    {
        var source = Source();
        source.Clip = Constant(1f);
        source.Play();
        source.PlayOneShot(Constant(1f));
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, scene.Audio.VoiceCount);

        source.PlayOneShot(Constant(1f));
        source.Enabled = false;
        Assert.Equal(0, scene.Audio.VoiceCount);

        source.Enabled = true;
        source.PlayOneShot(Constant(1f));
        source.Object.SetActive(false);
        Assert.Equal(0, scene.Audio.VoiceCount);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_built()
    {
        AudioSource source = null!;
        // Build holds back waking until its callback returns, so the clip and PlayOnAwake are set
        // by the time the source wakes.
        scene.Build(() =>
        {
            source = Source();
            source.Clip = Constant(1f);
            source.PlayOnAwake = true;
        });
        Assert.True(source.IsPlaying);

        // Deactivation silences the source, so playing afterwards shows that switching the object
        // back on starts the clip again.
        source.Object.SetActive(false);
        source.Object.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void An_inactive_source_does_not_play_and_says_why()
    {
        var source = Source();
        source.Object.SetActive(false);
        // Capture must begin before the refused call, or its warning would be missed. The warning
        // has to name the object.
        using var log = Log.Capture();

        source.PlayOneShot(Constant(1f));

        Assert.Equal(0, scene.Audio.VoiceCount);
        Assert.Contains("speaker", Assert.Single(log.Texts(LogLevel.Warning)));
    }
}
