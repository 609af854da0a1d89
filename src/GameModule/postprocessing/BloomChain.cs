/// <summary>
/// The bloom's targets and the order it draws through them, by quality. Target 0 is "_BloomTex",
/// then "_TempRT1", "_BloomTemp2", "_BloomTemp3"; each is the screen divided by its divisor.
/// The chain goes down and back up so the glow spreads wide while every blit stays small.
/// </summary>
public sealed record BloomChain(int[] Divisors, int[] Steps)
{
    static readonly BloomChain Low = new([4, 16], [0, 1, 0, 1, 0]);
    static readonly BloomChain Medium = new([4, 8, 16], [0, 1, 2, 1, 2, 1, 0]);
    // The smallest target at High is a twelfth of the screen, not a sixteenth.
    static readonly BloomChain High = new([2, 4, 8, 12], [0, 1, 2, 3, 2, 3, 2, 1, 0]);

    public static BloomChain Of(BloomQuality quality) => quality switch
    {
        BloomQuality.Low => Low,
        BloomQuality.High => High,
        _ => Medium,
    };
}
