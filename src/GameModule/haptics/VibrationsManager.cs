using Engine;

/// <summary>Turns every <see cref="VibrationRequested"/> into a haptic pulse while vibrations are switched on.</summary>
public sealed class VibrationsManager : Component
{
    protected override void Awake() => VibrationRequested.AddListener(OnVibrationRequested);

    protected override void OnDestroy() => VibrationRequested.RemoveListener(OnVibrationRequested);

    void OnVibrationRequested(VibrationRequested e)
    {
        if (!GameSettings.Default.Get<VibrationsSettingSavable>().Value) return;
        // None asks for no pulse; the library's preset 7 would be a rigid impact.
        if (e.VibrationType == VibrationType.None) return;
        Haptics.Device.Play((HapticPreset)e.VibrationType);
    }
}
