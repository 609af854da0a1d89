/*
 * Copies four stored settings into fields, silently on Awake and again on each ReceiveSettings
 * call, which then plays a feedback per setting. SettingsPanel makes that call after storing a
 * toggle's new value. The fields are only snapshots: writing to them stores nothing.
 */
using Engine;
using Engine.Feedback;

/// <summary>Keeps copies of the switches and plays how each one looks turning on or off.</summary>
public sealed class SettingsManager : Component
{
    public bool music;
    public bool sfx;
    public bool vibration;
    public bool colorBlind;
    public FeedbackPlayer? turnOnHaptics;
    public FeedbackPlayer? turnOffHaptics;
    public FeedbackPlayer? turnOnSFX;
    public FeedbackPlayer? turnOffSFX;
    public FeedbackPlayer? turnOnMusic;
    public FeedbackPlayer? turnOffMusic;
    public FeedbackPlayer? turnOnColorBlind;
    public FeedbackPlayer? turnOffColorBlind;

    protected override void Awake() => ReadSettings();

    /// <summary>
    /// Plays the state of all four, not just the changed one: music turned off with the rest on
    /// plays turnOffMusic, turnOnSFX, turnOnHaptics and turnOnColorBlind.
    /// </summary>
    public void ReceiveSettings()
    {
        ReadSettings();
        (music ? turnOnMusic : turnOffMusic)?.Play();
        (sfx ? turnOnSFX : turnOffSFX)?.Play();
        (vibration ? turnOnHaptics : turnOffHaptics)?.Play();
        (colorBlind ? turnOnColorBlind : turnOffColorBlind)?.Play();
    }

    void ReadSettings()
    {
        music = GameSettings.Default.Get<MusicSettingSavable>().Value;
        sfx = GameSettings.Default.Get<AudioSettingSavable>().Value;
        vibration = GameSettings.Default.Get<VibrationsSettingSavable>().Value;
        colorBlind = GameSettings.Default.Get<ColorBlindSettingSavable>().Value;
    }
}
