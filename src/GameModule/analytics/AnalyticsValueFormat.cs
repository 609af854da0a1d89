using System.Globalization;
using System.Linq.Expressions;

namespace Analytics.Internal;

/// <summary>
/// How a parameter's value becomes text: whole numbers in decimal digits, booleans "true" or
/// "false", enumeration values by member name, strings unchanged. Built as expressions, so no
/// value is boxed on the way.
/// </summary>
static class AnalyticsValueFormat
{
    public static Expression Format(Expression value)
    {
        var type = value.Type;
        if (type == typeof(string)) return Expression.Coalesce(value, Expression.Constant(""));
        if (type == typeof(bool)) return Expression.Condition(value, Expression.Constant("true"), Expression.Constant("false"));
        if (type.IsEnum) return Expression.Invoke(Expression.Constant(EnumNames(type)), value);
        if (typeof(IFormattable).IsAssignableFrom(type))
            return Expression.Call(value, type.GetMethod(nameof(IFormattable.ToString), [typeof(string), typeof(IFormatProvider)])!,
                Expression.Constant(null, typeof(string)), Expression.Constant(CultureInfo.InvariantCulture, typeof(IFormatProvider)));
        return Expression.Call(typeof(Convert), nameof(Convert.ToString), null, Expression.Convert(value, typeof(object)), Expression.Constant(CultureInfo.InvariantCulture, typeof(IFormatProvider)));
    }

    /// <summary>A function from a value of the enumeration to its member's name, looked up in a table made once.</summary>
    static Delegate EnumNames(Type enumType) =>
        (Delegate)typeof(AnalyticsValueFormat).GetMethod(nameof(NamesOf), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(enumType).Invoke(null, null)!;

    static Func<T, string> NamesOf<T>() where T : struct, Enum
    {
        var names = Enum.GetValues<T>().Distinct().ToDictionary(v => v, v => v.ToString());
        // A value without a member (a cast number) reads as its number, as the runtime writes it.
        return v => names.TryGetValue(v, out var name) ? name : v.ToString();
    }
}
