using Engine;
using Engine.Audio;

/// <summary>A background loop made of one clip played over and over, each play overlapping the last by <see cref="transitionDuration"/>.</summary>
public sealed class AmbientSound : SwitchedSound
{
    public AudioClip? audioClip;
    public float transitionDuration = 2f;

    protected override bool IsSwitchedOn => GameSettings.Default.Get<AudioSettingSavable>().Value;

    protected override AudioSource TakeSource() => Object.RequireComponent<AudioSource>();

    protected override void Start() => StartRoutine(PlayForever());

    IEnumerator<Wait> PlayForever()
    {
        if (audioClip is null) yield break;
        // An overlap as long as the clip would start a new play every frame; half the clip at most.
        var overlap = MathF.Min(transitionDuration, audioClip.Length / 2f);
        if (overlap < transitionDuration)
            Log.Warning($"ambient clip \"{audioClip.Name}\" ({audioClip.Length:0.##} s) is too short for a {transitionDuration:0.##} s overlap; overlapping {overlap:0.##} s");
        while (true)
        {
            audioSource.PlayOneShot(audioClip);
            yield return Wait.Seconds(audioClip.Length - overlap);
        }
    }
}
