using System.Numerics;

namespace Localization.Internal;

/// <summary>
/// Texts of a format filled with a small whole number, kept once made: a counter counts through
/// the same numbers level after level, and a new string for each would be garbage on every frame
/// it moves. Bounded, so a format or number shown once does not stay for good.
/// </summary>
static class NumberTexts
{
    const int MostFormats = 64;
    const int Numbers = 4096;

    static readonly Dictionary<string, string?[]> byFormat = new(StringComparer.Ordinal);

    /// <summary>Makes the texts of 0 up to <paramref name="upTo"/> (within the kept range) ahead of their first showing.</summary>
    public static void Warm(string format, int upTo, Func<string, int, string> make)
    {
        for (var value = Math.Min(upTo, Numbers - 1); value >= 0; value--) Get(format, value, make);
    }

    public static string Get(string format, int value, Func<string, int, string> make)
    {
        if (value is < 0 or >= Numbers) return make(format, value);
        if (!byFormat.TryGetValue(format, out var texts))
        {
            if (byFormat.Count >= MostFormats) return make(format, value);
            byFormat.Add(format, texts = []);
        }
        if (value >= texts.Length)
        {
            Array.Resize(ref texts, Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)value + 1)));
            byFormat[format] = texts;
        }
        return texts[value] ??= make(format, value);
    }
}
