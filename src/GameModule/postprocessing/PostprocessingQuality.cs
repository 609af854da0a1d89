/// <summary>The post-processing a device runs: none, or the whole pass with its bloom at a quality.</summary>
public enum PostprocessingQuality
{
    Off = 0,
    Low = 1,
    Medium = 2,
    High = 3,
}
