/// <summary>The haptic presets of the device's haptics library, by the names the game asks for.</summary>
public enum HapticPreset { Selection = 0, Success = 1, Warning = 2, Failure = 3, LightImpact = 4, MediumImpact = 5, HeavyImpact = 6 }

/// <summary>The device's haptics library. A preset the device cannot play is skipped, never replaced by a plain vibration.</summary>
public interface IHaptics
{
    void Play(HapticPreset preset);
}

/// <summary>The haptics the game's pulses go to; tests and hosts may put another in its place.</summary>
public static class Haptics
{
    public static IHaptics Device { get; set; } = new LocalHaptics();
}
