/*
 * Signals and small payloads that components raise with Invoke and receive through AddListener on
 * the event's type.
 */
using Ostrin;

/// <summary>
/// VibrationsManager casts these numbers straight to HapticPreset, so 0 to 6 must stay equal in
/// both enums; None is dropped before the cast.
/// </summary>
public enum VibrationType { Selection = 0, Success = 1, Warning = 2, Failure = 3, LightImpact = 4, MediumImpact = 5, HeavyImpact = 6, None = 7 }

public sealed class SavableChanged(Savable savable) : Event<SavableChanged>
{
    public Savable Savable { get; } = savable;
}

public sealed class PrefsChanged : Event<PrefsChanged>;

public sealed class LocalizationChanged : Event<LocalizationChanged>;

public sealed class VibrationRequested(VibrationType vibrationType) : Event<VibrationRequested>
{
    public VibrationType VibrationType { get; } = vibrationType;
}

public sealed class CameraBlinkRequested : Event<CameraBlinkRequested>;

public sealed class CameraShakeRequested(float intensity) : Event<CameraShakeRequested>
{
    public float Intensity { get; } = intensity;
}
