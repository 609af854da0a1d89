namespace Engine.Audio;

/// <summary>
/// One sounding clip of a source: what <see cref="AudioSource.Play"/> started, or a one-shot.
/// Volume, pitch, mute and loop are read from the source as it plays, so changes apply at once.
/// </summary>
internal sealed class Voice
{
    public Voice(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = isOneShot;
    }

    public AudioSource Source { get; private set; }
    public AudioClip Clip { get; private set; }
    public float VolumeScale { get; private set; }
    public bool IsOneShot { get; }

    /// <summary>An ended one-shot plays another clip from its start: nobody but the mixer holds one.</summary>
    public void Reuse(AudioSource source, AudioClip clip, float volumeScale)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Position = 0;
    }

    /// <summary>Playback position in clip frames.</summary>
    public double Position { get; private set; }

    bool Loops => !IsOneShot && Source.Loop;

    /// <summary>Moves on without making sound; true once the voice has ended.</summary>
    public bool Advance(double seconds)
    {
        if (Source.IsPaused) return false;
        Position += seconds * Clip.SampleRate * Source.Pitch;
        return Wrap();
    }

    /// <summary>Adds this voice into an interleaved stereo buffer; true once the voice has ended.</summary>
    public bool Render(Span<float> stereo, int sampleRate, float masterVolume)
    {
        if (Source.IsPaused) return false;
        var frames = stereo.Length / 2;
        var gain = Source.Mute ? 0f : masterVolume * Source.Volume * VolumeScale;
        if (gain == 0f || !Clip.IsReady) return Advance((double)frames / sampleRate); // silent voices still keep time

        gain /= Pcm16.FullScale;
        var step = Source.Pitch * (double)Clip.SampleRate / sampleRate;
        var samples = Clip.Samples;
        var clipFrames = Clip.FrameCount;
        var stereoClip = Clip.Channels == 2;
        for (var f = 0; f < frames; f++)
        {
            if (Wrap()) return true;
            var i0 = (int)Position;
            var i1 = i0 + 1 < clipFrames ? i0 + 1 : Loops ? 0 : i0;
            var t = (float)(Position - i0);
            if (stereoClip)
            {
                stereo[2 * f] += gain * Lerp(samples[2 * i0], samples[2 * i1], t);
                stereo[2 * f + 1] += gain * Lerp(samples[2 * i0 + 1], samples[2 * i1 + 1], t);
            }
            else
            {
                var s = gain * Lerp(samples[i0], samples[i1], t);
                stereo[2 * f] += s;
                stereo[2 * f + 1] += s;
            }
            Position += step;
        }
        return Wrap();
    }

    bool Wrap()
    {
        var length = Clip.FrameCount;
        if (Position < length) return false;
        if (!Loops || length == 0) return true;
        Position %= length;
        return false;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
