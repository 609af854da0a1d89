/*
 * Walks the text once, left to right, and picks a helper by the first character of each token. A
 * helper receives that character's index, appends the strict form to the shared builder and
 * returns the index just past what it read; it must always move forward or the loop would not end.
 * Braces, commas, whitespace and the like are copied as they are. The result is not validated, so
 * other malformed text passes through to the parser.
 */
using System.Globalization;
using System.Text;

namespace SaveSystem.Internal;

/// <summary>
/// Saves have always been read more loosely than JSON allows, and a hand-edited one may rely on
/// it: strings in single quotes, bare member names, hex and leading-zero (octal) numbers,
/// undefined, NaN and Infinity, control characters and lone surrogates inside strings. This
/// rewrites such text as strict JSON with the same meaning; strict text comes back unchanged.
/// </summary>
static class LooseJson
{
    public static string Strict(string text)
    {
        var strict = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c is '"' or '\'') i = String(text, i, strict);
            else if (c == '/' && i + 1 < text.Length && text[i + 1] is '/' or '*') i = Comment(text, i, strict);
            else if (c == '-' || char.IsAsciiDigit(c)) i = Number(text, i, strict);
            else if (char.IsLetter(c) || c is '_' or '$') i = Word(text, i, strict);
            else
            {
                strict.Append(c);
                i++;
            }
        }
        return strict.ToString();
    }

    static int String(string text, int start, StringBuilder strict)
    {
        var quote = text[start];
        strict.Append('"');
        var i = start + 1;
        while (i < text.Length && text[i] != quote)
        {
            var c = text[i++];
            if (c == '\\' && i < text.Length) i = Escape(text, i, strict);
            else if (c == '"') strict.Append("\\\"");
            else if (c < ' ' || (char.IsSurrogate(c) && !IsPair(text, i - 1))) strict.Append(Unicode(char.IsSurrogate(c) ? '\uFFFD' : c));
            else
            {
                strict.Append(c);
                // The low half goes out with its high half; left for the next turn, it would look
                // like a lone surrogate.
                if (char.IsHighSurrogate(c)) strict.Append(text[i++]);
            }
        }
        // Text that ends inside a string has no closing quote to skip, but one is still written.
        if (i < text.Length) i++;
        strict.Append('"');
        return i;
    }

    /// <summary>The escape after a backslash at <paramref name="i"/>; a lone surrogate becomes the replacement character.</summary>
    static int Escape(string text, int i, StringBuilder strict)
    {
        var e = text[i];
        // JSON has no \' escape, so the backslash is dropped.
        if (e == '\'')
        {
            strict.Append('\'');
            return i + 1;
        }
        if (e != 'u' || !TryHex(text, i + 1, out var unit))
        {
            strict.Append('\\').Append(e);
            return i + 1;
        }
        // With i at the first u, its digits fill i+1 to i+4, so a second escape starts at i+5 and
        // its digits at i+7.
        var low = i + 5 < text.Length - 1 && text[i + 5] == '\\' && text[i + 6] == 'u' && TryHex(text, i + 7, out var next) && char.IsLowSurrogate(next);
        if (char.IsHighSurrogate(unit) && low)
        {
            // Both escapes, 12 characters counted from the first backslash at i-1.
            strict.Append(text, i - 1, 12);
            return i + 11;
        }
        strict.Append(char.IsSurrogate(unit) ? Unicode('\uFFFD') : text.Substring(i - 1, 6));
        return i + 5;
    }

    static bool IsPair(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);

    static bool TryHex(string text, int i, out char unit)
    {
        unit = default;
        if (i + 4 > text.Length || !ushort.TryParse(text.AsSpan(i, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
        unit = (char)value;
        return true;
    }

    static string Unicode(char c) => $"\\u{(int)c:x4}";

    static int Comment(string text, int start, StringBuilder strict)
    {
        // A line comment stops before its newline, an unclosed block comment at the end of the
        // text. Comments are copied whole, so quotes and words inside them are not rewritten.
        var end = text[start + 1] == '/'
            ? text.IndexOf('\n', start) is var line and >= 0 ? line : text.Length
            : text.IndexOf("*/", start + 2, StringComparison.Ordinal) is var close and >= 0 ? close + 2 : text.Length;
        strict.Append(text, start, end - start);
        return end;
    }

    static int Number(string text, int start, StringBuilder strict)
    {
        // Letters and signs belong to the token, which keeps 0x1F, 1e-5 and -Infinity in one
        // piece.
        var end = start + 1;
        while (end < text.Length && (char.IsAsciiLetterOrDigit(text[end]) || text[end] is '.' or '+' or '-')) end++;
        var token = text[start..end];
        var digits = token.TrimStart('-');
        var sign = token.Length > digits.Length ? "-" : "";
        // Infinity is quoted, 0x1F becomes 31 and -017 becomes -15. A token such as 089, with a
        // digit above 7, is copied as it stands.
        if (digits is "Infinity") strict.Append('"').Append(token).Append('"');
        else if (digits.StartsWith("0x", StringComparison.OrdinalIgnoreCase) && long.TryParse(digits.AsSpan(2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hex))
            strict.Append(sign).Append(hex.ToString(CultureInfo.InvariantCulture));
        else if (digits.Length > 1 && digits[0] == '0' && digits.All(char.IsAsciiDigit) && TryOctal(digits, out var octal))
            strict.Append(sign).Append(octal.ToString(CultureInfo.InvariantCulture));
        else strict.Append(token);
        return end;
    }

    static bool TryOctal(string digits, out long value)
    {
        value = 0;
        foreach (var d in digits)
        {
            // Checked before multiplying: at the limit, long.MaxValue / 8 * 8 + 7 is exactly
            // long.MaxValue, so the next line cannot overflow.
            if (d > '7' || value > long.MaxValue / 8) return false;
            value = value * 8 + (d - '0');
        }
        return true;
    }

    static int Word(string text, int start, StringBuilder strict)
    {
        var end = start + 1;
        while (end < text.Length && (char.IsLetterOrDigit(text[end]) || text[end] is '_' or '$')) end++;
        var word = text[start..end];
        var next = end;
        while (next < text.Length && char.IsWhiteSpace(text[next])) next++;
        // A colon after optional whitespace marks a member name, so even undefined or NaN is
        // quoted as a name there. The lookahead only peeks; the main loop copies the whitespace.
        if (next < text.Length && text[next] == ':') strict.Append('"').Append(word).Append('"');
        else strict.Append(word switch
        {
            "undefined" => "null",
            "NaN" or "Infinity" => $"\"{word}\"",
            _ => word,
        });
        return end;
    }
}
