/// <summary>
/// The key by which BloomChain.Of picks target sizes and blit order.
/// </summary>
public enum BloomQuality
{
    Low = 0,
    Medium = 1,
    High = 2,
}
