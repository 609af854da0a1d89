using System.Text.Encodings.Web;

/// <summary>
/// Escapes only what a JSON string cannot hold as it stands (quote, backslash, control characters)
/// and the three line separators JavaScript reads as line ends, as the saves have always been
/// written: every other letter, accented or not, and every HTML-sensitive character stays readable.
/// Messages quote content values with it too.
/// </summary>
sealed class PlainJsonEscaping : JavaScriptEncoder
{
    public static readonly PlainJsonEscaping Instance = new();

    PlainJsonEscaping() { }

    // "\u001f" is the longest form written.
    public override int MaxOutputCharactersPerInputCharacter => 6;

    public override bool WillEncode(int unicodeScalar) =>
        unicodeScalar is < 0x20 or '"' or '\\' or 0x85 or 0x2028 or 0x2029;

    // A lone surrogate is handed over too, so it is written as the replacement character
    // instead of ending the text there.
    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        for (var i = 0; i < textLength; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < textLength && char.IsLowSurrogate(text[i + 1])) i++;
            else if (WillEncode(c) || char.IsSurrogate(c)) return i;
        }
        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var escaped = Escaped(unicodeScalar);
        if (escaped.Length > bufferLength)
        {
            numberOfCharactersWritten = 0;
            return false;
        }
        for (var i = 0; i < escaped.Length; i++) buffer[i] = escaped[i];
        numberOfCharactersWritten = escaped.Length;
        return true;
    }

    static string Escaped(int scalar)
    {
        if (!Instance.WillEncode(scalar)) return char.ConvertFromUtf32(scalar);
        return scalar switch
        {
            '"' => "\\\"",
            '\\' => "\\\\",
            '\b' => "\\b",
            '\t' => "\\t",
            '\n' => "\\n",
            '\f' => "\\f",
            '\r' => "\\r",
            _ => $"\\u{scalar:x4}",
        };
    }
}
