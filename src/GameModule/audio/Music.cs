using Engine.Audio;

/// <summary>The music track: the scene sets up its source to loop the track; this keeps it to the music switch.</summary>
public sealed class Music : SwitchedSound
{
    protected override bool IsSwitchedOn => GameSettings.Default.Get<MusicSettingSavable>().Value;

    protected override AudioSource TakeSource() => Object.RequireComponent<AudioSource>();
}
