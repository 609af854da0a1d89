using System.Globalization;
using System.Text;
using System.Text.Json;

/// <summary>
/// A JSON value as a content file writes it, with the line (from 1) it starts on, so a reader can
/// say where a value it cannot use is. Numbers keep their text: a whole number is one written
/// without a point or an exponent.
/// </summary>
public sealed class LinedValue
{
    readonly string? text;
    readonly List<LinedMember>? members;
    readonly List<LinedValue>? items;

    LinedValue(JsonValueKind kind, int line, string? text, List<LinedMember>? members, List<LinedValue>? items) =>
        (Kind, Line, this.text, this.members, this.items) = (kind, line, text, members, items);

    internal static LinedValue Scalar(JsonValueKind kind, int line, string? text = null) => new(kind, line, text, null, null);
    internal static LinedValue Object(int line, List<LinedMember> members) => new(JsonValueKind.Object, line, null, members, null);
    internal static LinedValue Array(int line, List<LinedValue> items) => new(JsonValueKind.Array, line, null, null, items);

    public JsonValueKind Kind { get; }
    public int Line { get; }

    /// <summary>The members of an object in file order; a name given twice keeps the first place and the last value.</summary>
    public IReadOnlyList<LinedMember> Members => members ?? [];
    public IReadOnlyList<LinedValue> Items => items ?? [];
    /// <summary>The value of the member <paramref name="name"/>; null if there is none or this is not an object.</summary>
    public LinedValue? this[string name] => members?.Find(m => m.Name == name)?.Value;

    public string? String => Kind == JsonValueKind.String ? text : null;
    public bool IsNumber => Kind == JsonValueKind.Number;
    /// <summary>The number's value; NaN for anything else.</summary>
    public double Number => IsNumber ? double.Parse(text!, NumberStyles.Float, CultureInfo.InvariantCulture) : double.NaN;

    /// <summary>A number written whole, that fits a long.</summary>
    public bool TryGetInt64(out long value)
    {
        value = 0;
        return IsWhole && long.TryParse(text, CultureInfo.InvariantCulture, out value);
    }

    bool IsWhole => IsNumber && text!.IndexOfAny(['.', 'e', 'E']) < 0;

    /// <summary>The value where a name is wanted: a string as it is, a number or true/false as written text; null for null, objects and lists.</summary>
    public string? AsText() => Kind switch
    {
        JsonValueKind.String => text,
        JsonValueKind.True => "True",
        JsonValueKind.False => "False",
        JsonValueKind.Number => IsWhole ? WholeText() : Number.ToString(CultureInfo.InvariantCulture),
        _ => null,
    };

    /// <summary>The value as compact JSON, as a message quotes it.</summary>
    public override string ToString() => Write(new StringBuilder()).ToString();

    StringBuilder Write(StringBuilder s)
    {
        switch (Kind)
        {
            case JsonValueKind.Object:
                s.Append('{');
                for (var i = 0; i < members!.Count; i++)
                    members[i].Value.Write(Quote(s.Append(i > 0 ? "," : ""), members[i].Name).Append(':'));
                return s.Append('}');
            case JsonValueKind.Array:
                s.Append('[');
                for (var i = 0; i < items!.Count; i++) items[i].Write(s.Append(i > 0 ? "," : ""));
                return s.Append(']');
            case JsonValueKind.String: return Quote(s, text!);
            case JsonValueKind.Number: return s.Append(IsWhole ? WholeText() : FloatText());
            case JsonValueKind.True: return s.Append("true");
            case JsonValueKind.False: return s.Append("false");
            default: return s.Append("null");
        }
    }

    string WholeText() => text == "-0" ? "0" : text!;

    // Always with a point or an exponent, so a float reads as one; out of range it is named in quotes.
    string FloatText()
    {
        var value = Number;
        if (!double.IsFinite(value)) return $"\"{value.ToString(CultureInfo.InvariantCulture)}\"";
        var written = value.ToString("R", CultureInfo.InvariantCulture);
        return written.IndexOfAny(['.', 'E']) < 0 ? written + ".0" : written;
    }

    static StringBuilder Quote(StringBuilder s, string value) =>
        s.Append('"').Append(PlainJsonEscaping.Instance.Encode(value)).Append('"');
}
