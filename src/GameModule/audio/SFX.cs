/*
 * Plays effect clips through one shared source, which Awake must fetch before any play that names
 * no source of its own. The named methods pass their clip field and a pitch to PlaySound, which
 * callers may also use directly with another clip or source.
 */
using Engine.Audio;

/// <summary>
/// The one player of named effect clips that controls and animations in the scene may call. It
/// asks the sound-effects switch at each play and does not follow ads.
/// </summary>
public sealed class SFX : ComponentSingleton<SFX>
{
    public AudioClip? itemLand1st;
    public AudioClip? itemLand2ndOK;
    public AudioClip? itemLand2ndFAIL;
    public AudioClip? boxMoveOut;
    public AudioClip? bonusMode;
    public AudioClip? goldClick;
    public AudioClip? goldLand;
    public AudioClip? victory;
    public AudioClip? defeat;
    public AudioClip? uiButton;
    public AudioSource audioSource = null!;

    protected override void Awake() => audioSource = Object.RequireComponent<AudioSource>();

    public void ItemLand1st(float pitch) => PlaySound(itemLand1st, pitch);
    public void ItemLand2ndOK(float pitch) => PlaySound(itemLand2ndOK, pitch);
    public void ItemLand2ndFAIL(float pitch) => PlaySound(itemLand2ndFAIL, pitch);
    public void BoxMoveOut(float pitch) => PlaySound(boxMoveOut, pitch);
    public void BonusMode(float pitch) => PlaySound(bonusMode, pitch);
    public void GoldClick(float pitch) => PlaySound(goldClick, pitch);
    public void GoldLand(float pitch) => PlaySound(goldLand, pitch);
    /// <summary>
    /// The pitch of 1 is needed because PlaySound leaves the last pitch on the source: after
    /// GoldClick(1.5) it is still 1.5.
    /// </summary>
    public void PlayVictory() => PlaySound(victory, 1f);
    public void PlayDefeat() => PlaySound(defeat, 1f);
    public void PlayUIButton() => PlaySound(uiButton, 1f);

    public void PlaySound(AudioClip? clip, float pitch, AudioSource? source = null)
    {
        source ??= audioSource;
        // An unassigned clip is skipped silently, before the settings are read, and the source
        // keeps its pitch.
        if (clip is null || !GameSettings.Default.Get<AudioSettingSavable>().Value) return;
        source.Pitch = pitch;
        source.PlayOneShot(clip);
    }
}
