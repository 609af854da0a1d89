/// <summary>Haptics of a desktop: nothing shakes; the last preset asked for is kept so it can be checked.</summary>
public sealed class LocalHaptics : IHaptics
{
    public HapticPreset? LastPlayed { get; private set; }

    public int PlayedCount { get; private set; }

    public void Play(HapticPreset preset)
    {
        LastPlayed = preset;
        PlayedCount++;
    }
}
