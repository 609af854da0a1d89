using System.Globalization;

namespace Analytics.Internal;

/// <summary>
/// How a parameter's value becomes text: whole numbers in decimal digits, booleans "true" or
/// "false", enumeration values by member name (a value without one by its number), strings
/// unchanged. One function per value type, chosen once.
/// </summary>
static class AnalyticsValueFormat
{
    public static Func<object?, string> For(Type type) =>
        type == typeof(string) ? v => (string?)v ?? ""
        : type == typeof(bool) ? v => (bool)v! ? "true" : "false"
        // The runtime keeps each member's name, so this makes no text for a named value.
        : type.IsEnum ? v => v!.ToString()!
        : typeof(IFormattable).IsAssignableFrom(type) && type.IsValueType ? v => ((IFormattable)v!).ToString(null, CultureInfo.InvariantCulture)
        : v => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "";
}
