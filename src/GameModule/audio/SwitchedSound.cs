using Engine;
using Engine.Audio;

/// <summary>
/// A sound source that follows one stored switch: muted while it is off, and muted while an ad
/// plays until the ad's result arrives.
/// </summary>
public abstract class SwitchedSound : Component
{
    public AudioSource audioSource = null!;

    protected abstract bool IsSwitchedOn { get; }

    protected abstract AudioSource TakeSource();

    protected override void Awake()
    {
        audioSource = TakeSource();
        AdjustVolume();
        SavableChanged.AddListener(OnSavableChanged);
        AdStarted.AddListener(OnAdStarted);
        AdFinished.AddListener(OnAdFinished);
    }

    protected override void OnDestroy()
    {
        SavableChanged.RemoveListener(OnSavableChanged);
        AdStarted.RemoveListener(OnAdStarted);
        AdFinished.RemoveListener(OnAdFinished);
    }

    void AdjustVolume() => audioSource.Mute = !IsSwitchedOn;

    // Whatever changed: re-reading one switch is cheaper than telling savables apart.
    void OnSavableChanged(SavableChanged e) => AdjustVolume();

    void OnAdStarted(AdStarted e) => audioSource.Mute = true;

    void OnAdFinished(AdFinished e) => AdjustVolume();
}
