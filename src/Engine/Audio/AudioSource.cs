namespace Engine.Audio;

/// <summary>
/// Plays clips from its scene object. <see cref="Play"/> plays <see cref="Clip"/> (looping if
/// asked); <see cref="PlayOneShot"/> overlaps any number of extra plays. Disabling the source or
/// deactivating its object stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    Voice? main;
    int oneShots;
    float volume = 1f;
    float pitch = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, 1 as recorded; it also shifts the tone. Not below 0.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Max(0f, value);
    }

    /// <summary>A muted source keeps playing, silently.</summary>
    public bool Mute { get; set; }

    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes enabled; set it before the source wakes (in <see cref="Scene.Build"/>).</summary>
    public bool PlayOnAwake { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsPaused && (main is not null || oneShots > 0);

    /// <summary>Seconds into the clip that <see cref="Play"/> started; 0 when it is not playing.</summary>
    public float PlaybackTime => main is null ? 0f : (float)(main.Position / main.Clip.SampleRate);

    AudioSystem Audio => Scene.Audio;

    /// <summary>Resumes a paused source, otherwise plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        if (IsPaused && main is not null)
        {
            IsPaused = false;
            return;
        }
        if (!CanPlay() || Clip is null) return;
        IsPaused = false;
        if (main is not null) Audio.Remove(main);
        main = Audio.Add(this, Clip, 1f, isOneShot: false);
    }

    /// <summary>Plays a clip once over whatever is playing, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay()) return;
        oneShots++;
        Audio.Add(this, clip, Math.Max(0f, volumeScale), isOneShot: true);
    }

    /// <summary>Stops every clip of this source, one-shots too.</summary>
    public void Stop()
    {
        IsPaused = false;
        if (main is null && oneShots == 0) return;
        Audio.RemoveAllOf(this);
        main = null;
        oneShots = 0;
    }

    public void Pause()
    {
        if (main is not null || oneShots > 0) IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    internal void Ended(Voice voice)
    {
        if (voice == main) main = null;
        else oneShots--;
        if (main is null && oneShots == 0) IsPaused = false;
    }

    bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"cannot play {this}: the source is disabled or its object inactive");
        return false;
    }
}
