namespace Engine.Audio;

/// <summary>
/// The master bus's limiter. Sound under the ceiling passes untouched, so quiet and ordinary
/// passages keep their loudness; a peak over it turns the whole mix down at once, both sides
/// alike so the stereo image holds, and the gain eases back over the release. No sample leaves
/// above the ceiling, which sits under full scale to leave the device's resampler headroom.
/// </summary>
public sealed class Limiter
{
    /// <summary>-1 dBFS.</summary>
    public const float Ceiling = 0.891f;
    const float ReleaseSeconds = 0.15f;

    float gain = 1f;

    /// <summary>Limits <paramref name="stereo"/> (left, right, ...) in place.</summary>
    public void Process(Span<float> stereo, int sampleRate)
    {
        var release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            var allowed = peak > Ceiling ? Ceiling / peak : 1f;
            gain = MathF.Min(allowed, gain + (1f - gain) * release);
            // Turned down to the ceiling, a peak can round one step over it.
            stereo[i] = Math.Clamp(stereo[i] * gain, -Ceiling, Ceiling);
            stereo[i + 1] = Math.Clamp(stereo[i + 1] * gain, -Ceiling, Ceiling);
        }
    }
}
