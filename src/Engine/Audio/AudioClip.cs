namespace Engine.Audio;

/// <summary>
/// A sound in memory: interleaved 16-bit samples (see <see cref="Pcm16"/>), one or two channels. A clip may still be in the
/// making elsewhere (a host that synthesises its sounds in the background): it plays as silence,
/// keeping time, until <see cref="Made"/> completes.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, short[] samples) : this(name, sampleRate, channels, samples, Task.CompletedTask) { }

    /// <param name="made">Completes once <paramref name="samples"/> hold the sound; nothing reads them before.</param>
    public AudioClip(string name, int sampleRate, int channels, short[] samples, Task made)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip \"{name}\" needs a positive sample rate");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), $"clip \"{name}\" must be mono or stereo");
        if (samples.Length % channels != 0) throw new ArgumentException($"clip \"{name}\" has a sample count that does not fill its last frame", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
        Made = made;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public short[] Samples { get; }
    public Task Made { get; }
    public bool IsReady => Made.IsCompletedSuccessfully;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => Name;
}
