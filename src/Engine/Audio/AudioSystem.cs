namespace Engine.Audio;

/// <summary>
/// The scene's sound: every voice that is playing, with its position, and the master volume. The
/// backend moves the voices on once per frame, by mixing them or by time alone.
/// </summary>
public sealed class AudioSystem
{
    readonly List<Voice> voices = new();
    // Ended one-shots, for the next one: a clear plays a sound for every block.
    readonly Stack<Voice> spareOneShots = new();
    readonly Limiter limiter = new();
    float masterVolume = 1f;

    internal AudioSystem() { }

    public IAudioBackend Backend { get; set; } = SilentAudioBackend.Instance;

    /// <summary>0..1, over every source.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    public int VoiceCount => voices.Count;

    /// <summary>Moves every voice on by <paramref name="seconds"/> without making sound.</summary>
    public void Advance(double seconds)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Advance(seconds)) EndAt(i);
    }

    /// <summary>
    /// Fills <paramref name="stereoOut"/> (left, right, left, ...) with the next stretch of sound at
    /// <paramref name="sampleRate"/>, through the master bus's <see cref="Limiter"/>, and moves
    /// every voice on by as much. Main thread only.
    /// </summary>
    public void Mix(Span<float> stereoOut, int sampleRate)
    {
        if (stereoOut.Length % 2 != 0) throw new ArgumentException("a stereo buffer holds pairs of samples", nameof(stereoOut));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "the sample rate must be positive");
        stereoOut.Clear();
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Render(stereoOut, sampleRate, masterVolume)) EndAt(i);
        limiter.Process(stereoOut, sampleRate);
    }

    internal void Step(float realDeltaTime) => Backend.Update(this, realDeltaTime);

    internal Voice Add(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        Voice voice;
        if (isOneShot && spareOneShots.TryPop(out var spare))
        {
            spare.Reuse(source, clip, volumeScale);
            voice = spare;
        }
        else voice = new Voice(source, clip, volumeScale, isOneShot);
        voices.Add(voice);
        return voice;
    }

    internal void Remove(Voice voice) => voices.Remove(voice);

    internal void RemoveAllOf(AudioSource source)
    {
        var kept = 0;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (voice.Source != source) voices[kept++] = voice;
            else if (voice.IsOneShot) spareOneShots.Push(voice);
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }

    void EndAt(int i)
    {
        var voice = voices[i];
        voices[i] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
        voice.Source.Ended(voice);
        if (voice.IsOneShot) spareOneShots.Push(voice);
    }
}
