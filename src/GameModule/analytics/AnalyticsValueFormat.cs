using System.Globalization;
using System.Reflection;

namespace Analytics.Internal;

/// <summary>
/// How a parameter's value becomes text: whole numbers in decimal digits, booleans "true" or
/// "false", enumeration values by member name, strings unchanged. One typed function per value
/// type, made once, so no value is boxed on the way and nothing is compiled at run time.
/// </summary>
static class AnalyticsValueFormat
{
    const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Static;

    public static Func<T, string> For<T>()
    {
        var type = typeof(T);
        object format = type == typeof(string) ? (Func<string?, string>)(s => s ?? "")
            : type == typeof(bool) ? (Func<bool, string>)(b => b ? "true" : "false")
            : type.IsEnum ? Made(nameof(NamesOf), type)
            : typeof(IFormattable).IsAssignableFrom(type) && type.IsValueType ? Made(nameof(Formattable), type)
            : (Func<T, string>)(v => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "");
        return (Func<T, string>)format;
    }

    static object Made(string factory, Type valueType) =>
        typeof(AnalyticsValueFormat).GetMethod(factory, Private)!.MakeGenericMethod(valueType).Invoke(null, null)!;

    /// <summary>A function from a value of the enumeration to its member's name, looked up in a table made once.</summary>
    static Func<T, string> NamesOf<T>() where T : struct, Enum
    {
        var names = Enum.GetValues<T>().Distinct().ToDictionary(v => v, v => v.ToString());
        // A value without a member (a cast number) reads as its number, as the runtime writes it.
        return v => names.TryGetValue(v, out var name) ? name : v.ToString();
    }

    static Func<T, string> Formattable<T>() where T : struct, IFormattable => v => v.ToString(null, CultureInfo.InvariantCulture);
}
