using Engine.Audio;
using Engine.Feedback;

/// <summary>
/// Plays one clip, named as in <see cref="ClipNames"/>, through an audio source, while the sound
/// switch is on (read at play time, as for every other sound effect). The clip is looked up when it
/// plays, so a block can be handed its clips after its players are built.
/// </summary>
public sealed class PlaySoundEffect : FeedbackEffect
{
    public required AudioSource Source { get; init; }
    public string Clip { get; set; } = "";
    public float Volume { get; set; } = 1f;

    protected override void OnPlay()
    {
        if (Clip.Length == 0 || !GameSettings.Default.Get<AudioSettingSavable>().Value) return;
        if (ClipLibrary.Get(Clip) is { } clip) Source.PlayOneShot(clip, Volume);
    }
}
