using System.Text;
using System.Text.Json;

/// <summary>
/// Reads JSON text into <see cref="LinedValue"/>s that know their lines. Comments and trailing
/// commas are let through, as hand-written content has them; anything else that is not JSON throws
/// <see cref="LinedJsonException"/>.
/// </summary>
public sealed class LinedJsonReader
{
    static readonly JsonReaderOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly byte[] utf8;
    readonly bool rejectDuplicateMembers;
    int line = 1, lineStart, counted;

    LinedJsonReader(string text, bool rejectDuplicateMembers) =>
        (utf8, this.rejectDuplicateMembers) = (Encoding.UTF8.GetBytes(text), rejectDuplicateMembers);

    /// <summary>The one value of <paramref name="text"/>. A member named twice is an error, or else its last value counts.</summary>
    public static LinedValue Parse(string text, bool rejectDuplicateMembers = false) =>
        new LinedJsonReader(text, rejectDuplicateMembers).ReadAll(objectOnly: false);

    /// <summary>As <see cref="Parse"/>, for a file that must hold an object; a member named twice keeps its last value.</summary>
    public static LinedValue ParseObject(string text) =>
        new LinedJsonReader(text, rejectDuplicateMembers: false).ReadAll(objectOnly: true);

    LinedValue ReadAll(bool objectOnly)
    {
        var reader = new Utf8JsonReader(utf8, Options);
        try
        {
            reader.Read();
            if (objectOnly && reader.TokenType != JsonTokenType.StartObject)
                throw Fault($"Expected an object, not {reader.TokenType}.", reader.TokenStartIndex);
            var root = ReadValue(ref reader);
            reader.Read(); // throws on anything after the value
            return root;
        }
        catch (JsonException e)
        {
            throw Fault(Reason(e.Message), IndexOf(e));
        }
        catch (InvalidOperationException e) // a string that does not decode, such as a lone surrogate escape
        {
            throw Fault(e.Message, reader.TokenStartIndex);
        }
    }

    LinedValue ReadValue(ref Utf8JsonReader reader)
    {
        var at = LineOf(reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var members = new List<LinedMember>();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var start = reader.TokenStartIndex;
                    var name = reader.GetString()!;
                    var earlier = members.FindIndex(m => m.Name == name);
                    if (earlier >= 0 && rejectDuplicateMembers)
                        throw Fault($"Property with the name '{name}' already exists in the current JSON object.", start);
                    var nameLine = LineOf(start);
                    reader.Read();
                    var member = new LinedMember(name, nameLine, ReadValue(ref reader));
                    if (earlier < 0) members.Add(member);
                    else members[earlier] = member;
                }
                return LinedValue.Object(at, members);
            case JsonTokenType.StartArray:
                var items = new List<LinedValue>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) items.Add(ReadValue(ref reader));
                return LinedValue.Array(at, items);
            case JsonTokenType.String:
                return LinedValue.Scalar(JsonValueKind.String, at, reader.GetString());
            case JsonTokenType.Number:
                return LinedValue.Scalar(JsonValueKind.Number, at, Encoding.UTF8.GetString(reader.ValueSpan));
            case JsonTokenType.True:
                return LinedValue.Scalar(JsonValueKind.True, at);
            case JsonTokenType.False:
                return LinedValue.Scalar(JsonValueKind.False, at);
            default:
                return LinedValue.Scalar(JsonValueKind.Null, at);
        }
    }

    LinedJsonException Fault(string reason, long index) => new(reason, LineOf(index), (int)(index - lineStart) + 1);

    /// <summary>
    /// The line of a byte of the text, counting "\r\n", "\n" and a lone "\r" as one line end each,
    /// as editors do. Asked mostly in increasing order, so the text is scanned about once.
    /// </summary>
    int LineOf(long index)
    {
        if (index < counted) (line, lineStart, counted) = (1, 0, 0);
        for (; counted < index; counted++)
            if (utf8[counted] == '\n' || (utf8[counted] == '\r' && (counted + 1 == utf8.Length || utf8[counted + 1] != '\n')))
                (line, lineStart) = (line + 1, counted + 1);
        return line;
    }

    /// <summary>Where the reader's own error is, from its line (zero-based, counting "\n" only) and byte of the line.</summary>
    long IndexOf(JsonException e)
    {
        var (newlines, index) = (0L, 0);
        for (; index < utf8.Length && newlines < e.LineNumber; index++)
            if (utf8[index] == '\n') newlines++;
        return Math.Min(index + (e.BytePositionInLine ?? 0), utf8.Length);
    }

    /// <summary>
    /// A reader's or serializer's message without the place it appends (its path and its line
    /// counted from 0), so ours can name the line from 1 instead.
    /// </summary>
    internal static string Reason(string message)
    {
        foreach (var tail in (ReadOnlySpan<string>)[" Path: ", " LineNumber: "])
        {
            var at = message.IndexOf(tail, StringComparison.Ordinal);
            if (at >= 0) message = message[..at];
        }
        return message;
    }
}
