namespace Engine.Audio;

/// <summary>
/// Clips hold 16-bit samples: half the memory of floats, and what the sound device and a
/// recording get anyway. Full scale is 32768, so halves and quarters stay exact.
/// </summary>
public static class Pcm16
{
    public const float FullScale = 32768f;

    /// <summary>The nearest 16-bit sample, clamped to the range.</summary>
    public static short From(float sample) => (short)Math.Clamp(MathF.Round(sample * FullScale), short.MinValue, short.MaxValue);
}
