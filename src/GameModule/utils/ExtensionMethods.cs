using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Vantor.Utils;

/// <summary>General-purpose helpers on values, enumerations, lists and maps.</summary>
public static class ExtensionMethods
{
    public static bool IsInRange<T>(this T value, T minimum, T maximum) where T : IComparable<T> =>
        minimum.CompareTo(value) <= 0 && value.CompareTo(maximum) <= 0;

    /// <summary>One decimal with the current locale's group separators, e.g. "1,234.5".</summary>
    public static string ToGuiString(this float value) => value.ToString("N1", CultureInfo.CurrentCulture);

    /// <summary>The text without its empty lines and without its first <paramref name="linesToRemoveNum"/> lines.</summary>
    public static string RemoveFirstLines(this string text, int linesToRemoveNum) =>
        string.Join(Environment.NewLine, text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(linesToRemoveNum));

    // ---- enumerations ------------------------------------------------------------------------

    /// <summary>Every member whose bits are all set in <paramref name="e"/>, by ascending value; a zero member always.</summary>
    public static IEnumerable<T> GetFlags<T>(this T e) where T : struct, Enum
    {
        var bits = Bits(e);
        var members = Enum.GetValues<T>();
        Array.Sort(members);
        foreach (var member in members)
        {
            var memberBits = Bits(member);
            if ((bits & memberBits) == memberBits) yield return member;
        }
    }

    public static IEnumerable<T> GetFlagsWithoutNone<T>(this T e) where T : struct, Enum
    {
        foreach (var member in e.GetFlags())
            if (Comparer<T>.Default.Compare(member, default) > 0) yield return member;
    }

    public static int IntValue<T>(this T e) where T : struct, Enum => Convert.ToInt32(e, CultureInfo.InvariantCulture);

    static ulong Bits<T>(T e) where T : struct, Enum => unchecked((ulong)Convert.ToInt64(e, CultureInfo.InvariantCulture));

    // ---- lists and sequences -----------------------------------------------------------------

    /// <summary>A uniformly random element, or the default value for an empty list.</summary>
    public static T? GetRandomElement<T>(this IList<T> list) => list.Count == 0 ? default : list[MathUtils.Random.Next(list.Count)];

    public static List<T> AddAt<T>(this List<T> list, int index, T item)
    {
        list.Insert(index, item);
        return list;
    }

    public static List<T> AddRangeAt<T>(this List<T> list, int index, IEnumerable<T> items)
    {
        list.InsertRange(index, items);
        return list;
    }

    /// <summary>Removes the first occurrence of each of <paramref name="items"/>.</summary>
    public static List<T> Remove<T>(this List<T> list, IEnumerable<T> items)
    {
        foreach (var item in items) list.Remove(item);
        return list;
    }

    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var item in sequence) action(item);
        return sequence;
    }

    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> sequence, Action<T, int> action)
    {
        var index = 0;
        foreach (var item in sequence) action(item, index++);
        return sequence;
    }

    /// <summary>Lazily, the first element of each key.</summary>
    public static IEnumerable<T> DistinctBy<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> keySelector)
    {
        var seen = new HashSet<TKey>();
        foreach (var item in sequence)
            if (seen.Add(keySelector(item))) yield return item;
    }

    /// <summary>The element with the smallest getter value; ties go to the smaller element.</summary>
    public static T MinObject<T, TValue>(this IEnumerable<T> sequence, Func<T, TValue> getter) => Extreme(sequence, getter, -1);

    /// <summary>The element with the largest getter value; ties go to the larger element.</summary>
    public static T MaxObject<T, TValue>(this IEnumerable<T> sequence, Func<T, TValue> getter) => Extreme(sequence, getter, 1);

    static T Extreme<T, TValue>(IEnumerable<T> sequence, Func<T, TValue> getter, int wanted)
    {
        using var items = sequence.GetEnumerator();
        if (!items.MoveNext()) throw new InvalidOperationException("Sequence contains no elements");
        var best = items.Current;
        var bestValue = getter(best);
        while (items.MoveNext())
        {
            var value = getter(items.Current);
            var order = Comparer<TValue>.Default.Compare(value, bestValue);
            if (order == 0) order = Comparer<T>.Default.Compare(items.Current, best);
            if (Math.Sign(order) != wanted) continue;
            best = items.Current;
            bestValue = value;
        }
        return best;
    }

    // ---- numbers and vectors -----------------------------------------------------------------

    public static float Round2dec(this float input) => MathUtils.Round2dec(input);
    public static float Round6dec(this float input) => MathUtils.Round6dec(input);
    public static bool IsAlmostEqual(this float x, float y) => MathUtils.IsAlmostEqual(x, y);
    public static bool UseToRandomChance(this float chance) => MathUtils.RandomChance(chance);

    public static Vector3 SetX(this Vector3 v, float x) => MathUtils.UpdateVec3X(v, x);
    public static Vector3 SetY(this Vector3 v, float y) => MathUtils.UpdateVec3Y(v, y);
    public static Vector3 SetZ(this Vector3 v, float z) => MathUtils.UpdateVec3Z(v, z);
    public static Vector2 SetX(this Vector2 v, float x) => MathUtils.UpdateVec2X(v, x);
    public static Vector2 SetY(this Vector2 v, float y) => MathUtils.UpdateVec2Y(v, y);
    public static Vector2 Rotate(this Vector2 v, float degrees) => MathUtils.RotateVector2(v, degrees);
    public static Vector3 RotateByZ(this Vector3 v, float degrees) => MathUtils.RotateVector3ByZ(v, degrees);

    /// <summary>Rounded to the nearest integer, halves to the even neighbour.</summary>
    public static int RoundToInt(this float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
    public static int CeilToInt(this float value) => (int)MathF.Ceiling(value);
    public static int FloorToInt(this float value) => (int)MathF.Floor(value);

    /// <summary>The smallest power of two not below <paramref name="value"/> (1 below 2); beyond 2^30 it overflows.</summary>
    public static int CeilPower2(this int value)
    {
        if (value < 2) return 1;
        var exponent = BitOperations.Log2((uint)(value - 1)) + 1;
        if (exponent > 30) throw new OverflowException($"no int power of two is at least {value}");
        return 1 << exponent;
    }

    /// <summary>The largest power of two not above <paramref name="value"/> (1 for 0 and below).</summary>
    public static int FloorPower2(this int value) => value <= 0 ? 1 : 1 << BitOperations.Log2((uint)value);

    /// <summary>What an orthographic camera sees: centred on it, as wide and high as its view, 200 deep.</summary>
    public static Bounds GetOrthographicBounds(this Camera camera)
    {
        var height = 2f * camera.OrthographicSize;
        return new Bounds(camera.Object.Position, new Vector3(height * camera.Aspect, height, 200f));
    }

    /// <summary>True above 0, false at 0, <paramref name="defaultValue"/> below 0.</summary>
    public static bool ToBool(this int value, bool defaultValue) => value switch { > 0 => true, 0 => false, _ => defaultValue };

    public static int ToInt(this bool value) => value ? 1 : 0;

    // ---- maps --------------------------------------------------------------------------------

    public static void Increment<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key, TValue incrementBy)
        where TKey : notnull where TValue : INumber<TValue> =>
        map[key] = (map.TryGetValue(key, out var value) ? value : TValue.Zero) + incrementBy;

    public static TValue GetValueOrDefault<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key, TValue defaultValue)
        where TKey : notnull => map.TryGetValue(key, out var value) ? value : defaultValue;

    public static Dictionary<TKey, TValue> ShallowCopy<TKey, TValue>(this Dictionary<TKey, TValue> map) where TKey : notnull =>
        new(map, map.Comparer);

    /// <summary>Adds every value of <paramref name="sumWith"/> into <paramref name="sumTo"/>.</summary>
    public static Dictionary<TKey, TValue> Sum<TKey, TValue>(this Dictionary<TKey, TValue> sumTo, Dictionary<TKey, TValue> sumWith)
        where TKey : notnull where TValue : INumber<TValue> => sumTo.Zip(sumWith, Add);

    /// <summary>For each key of <paramref name="zipWith"/>: zipTo[key] = f(zipTo's value or 0, zipWith's value). Other keys stay.</summary>
    public static Dictionary<TKey, TValue> Zip<TKey, TValue>(this Dictionary<TKey, TValue> zipTo, Dictionary<TKey, TValue> zipWith, Func<TValue, TValue, TValue> zipFunction)
        where TKey : notnull where TValue : INumber<TValue>
    {
        foreach (var (key, value) in zipWith)
            zipTo[key] = zipFunction(zipTo.TryGetValue(key, out var own) ? own : TValue.Zero, value);
        return zipTo;
    }

    static TValue Add<TValue>(TValue a, TValue b) where TValue : INumber<TValue> => a + b;

    // ---- money -------------------------------------------------------------------------------

    /// <summary>
    /// The amount as money in the first specific locale whose region uses that currency (ISO code,
    /// any case); with none, two decimals with the current locale's group separators.
    /// </summary>
    public static string ToCurrencyString(this decimal amount, string isoCurrencyCode)
    {
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            if (culture.LCID == CultureInfo.InvariantCulture.LCID) continue;
            if (string.Equals(new RegionInfo(culture.Name).ISOCurrencySymbol, isoCurrencyCode, StringComparison.OrdinalIgnoreCase))
                return amount.ToString("C", culture);
        }
        return amount.ToString("N2", CultureInfo.CurrentCulture);
    }
}
