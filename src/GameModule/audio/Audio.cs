using Engine.Audio;

/// <summary>A one-shot player of a few clips that obeys the sound-effects switch. Subclasses say when it plays.</summary>
public abstract class Audio : SwitchedSound
{
    public AudioClip?[] audioClips = [];
    public float volume = 1f;
    public float pitchVariation;

    protected override bool IsSwitchedOn => GameSettings.Default.Get<AudioSettingSavable>().Value;

    protected override AudioSource TakeSource() => Object.AddComponent<AudioSource>();

    /// <summary>Plays clip <paramref name="index"/>, or a random one when it is negative, over whatever is playing.</summary>
    protected void Play(int index)
    {
        if (audioClips.Length == 0) return;
        if (index < 0) index = Scene.Random.Next(audioClips.Length);
        var clip = index < audioClips.Length ? audioClips[index] : null;
        // An inactive source cannot play; the event is simply not heard.
        if (clip is null || !audioSource.IsActiveAndEnabled) return;
        audioSource.Pitch = 1f + (2f * Scene.Random.NextSingle() - 1f) * pitchVariation;
        audioSource.Volume = volume;
        audioSource.PlayOneShot(clip);
    }
}
