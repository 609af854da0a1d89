/*
 * Pins down how LinedJsonReader parses text into values that remember their line, and how those
 * values are then read. The first tests cover line numbers, repeated members and the errors for
 * bad text. The later ones take a parsed value and check its compact JSON, its text form and its
 * reading as a whole number. Lines count from 1.
 */
using System.Text.Json;

namespace GameModule.Tests.Json;

public class LinedJsonReaderTests
{
    // The line each member of the root object reports: the line of its value, then of its name.
    [Theory]
    [InlineData("{ \"a\": 1 }", 1, 1)]
    [InlineData("{\n  \"a\": [\n    1,\n    2\n  ]\n}", 2, 2)]
    [InlineData("{\n  \"a\":\n    { \"b\": 1 }\n}", 3, 2)]
    [InlineData("// first\n{ /* two\n lines */ \"a\":\n  // before\n  5 }", 5, 3)]
    [InlineData("{\r\n  \"x\": 0,\r\n  \"a\": true\r\n}", 3, 3)]
    [InlineData("{\r  \"x\": 0,\r  \"a\": \"\u4e2d\u00e9\"\r}", 3, 3)]
    [InlineData("{ \"a\": 1,\n  \"b\": 2,\n  \"a\": null, }", 3, 3)]
    public void A_value_and_a_member_name_the_line_they_start_on(string json, int valueLine, int nameLine)
    {
        var root = LinedJsonReader.Parse(json);

        Assert.Equal(valueLine, root["a"]!.Line);
        Assert.Equal(nameLine, root.Members.Single(m => m.Name == "a").Line);
    }

    [Fact]
    public void A_member_named_twice_keeps_its_first_place_with_its_last_value_unless_that_is_rejected()
    {
        const string json = "{ \"a\": 1,\n  \"b\": 2,\n  \"a\": [3] }";

        var root = LinedJsonReader.Parse(json);
        Assert.Equal(["a", "b"], root.Members.Select(m => m.Name));
        Assert.Equal("[3]", root["a"]!.ToString());

        var e = Assert.Throws<LinedJsonException>(() => LinedJsonReader.Parse(json, rejectDuplicateMembers: true));
        Assert.Equal(3, e.Line);
        Assert.Contains("'a' already exists", e.Message);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("{ \"a\": ", 1)]
    [InlineData("{\n  \"a\": 1\n  \"b\": 2\n}", 3)]
    [InlineData("{\r\n  \"a\": [1,\r\n  2,\r\n  x]\r\n}", 4)]
    [InlineData("{\r\"a\":\r[1,\r2,\r x]}", 5)]
    [InlineData("{}\n\n{}", 3)]
    [InlineData("{ \"a\": \"tab\tinside\" }", 1)]
    [InlineData("{ \"a\":\n 01 }", 2)]
    [InlineData("{\n \"a\": \"\\ud800\" }", 2)]
    [InlineData("{\n \"\\udc00\": 1 }", 2)]
    [InlineData("\n\n[1]", 3)]
    public void Text_that_is_not_json_names_the_line_where_reading_stopped(string json, int line)
    {
        var e = Assert.Throws<LinedJsonException>(() => LinedJsonReader.ParseObject(json));

        Assert.Equal(line, e.Line);
        Assert.Contains($"Line {line}, position ", e.Message);
        // System.Text.Json puts its own zero-based "LineNumber" into its messages, which would
        // contradict the line given here.
        Assert.DoesNotContain("LineNumber", e.Message);
    }

    /// <summary>
    /// Numbers are rewritten from their parsed value, so 2.50 loses its zero and 1e400, too large
    /// for a double, becomes the quoted text "Infinity". The trailing comma in the last case is
    /// accepted and dropped.
    /// </summary>
    [Theory]
    [InlineData("5", "5")]
    [InlineData("-0", "0")]
    [InlineData("2.50", "2.5")]
    [InlineData("1e9", "1000000000.0")]
    [InlineData("1.5e-7", "1.5E-07")]
    [InlineData("1e400", "\"Infinity\"")]
    [InlineData("\"a\\\"b\\\\c\\n\\u0001\u00e9\"", "\"a\\\"b\\\\c\\n\\u0001\u00e9\"")]
    [InlineData("\"<&>\ud83d\ude00\u0085\u2028\u2029\"", "\"<&>\ud83d\ude00\\u0085\\u2028\\u2029\"")]
    [InlineData("{ \"a\" : [ 1 , { } , [ ] , true, false, null ], }", "{\"a\":[1,{},[],true,false,null]}")]
    public void A_value_quotes_itself_as_compact_json(string json, string compact) =>
        Assert.Equal(compact, LinedJsonReader.Parse(json).ToString());

    /// <summary>
    /// A boolean gives the .NET spelling "True", and null, objects and arrays give null.
    /// </summary>
    [Theory]
    [InlineData("\"Red\"", "Red")]
    [InlineData("true", "True")]
    [InlineData("12", "12")]
    [InlineData("1e2", "100")]
    [InlineData("null", null)]
    [InlineData("{}", null)]
    [InlineData("[\"Red\"]", null)]
    public void Where_a_name_is_wanted_a_scalar_reads_as_its_text(string json, string? text) =>
        Assert.Equal(text, LinedJsonReader.Parse(json).AsText());

    /// <summary>
    /// The spelling decides: 7.0 and 7e0 equal 7 but are refused. 9223372036854775808 is one above
    /// long.MaxValue, and a refusal leaves 0 in the out value.
    /// </summary>
    [Theory]
    [InlineData("7", true, 7L)]
    [InlineData("-9223372036854775808", true, long.MinValue)]
    [InlineData("9223372036854775808", false, 0L)]
    [InlineData("7.0", false, 0L)]
    [InlineData("7e0", false, 0L)]
    [InlineData("\"7\"", false, 0L)]
    public void Only_a_number_written_whole_that_fits_reads_as_a_whole_number(string json, bool whole, long value)
    {
        var parsed = LinedJsonReader.Parse(json);

        Assert.Equal(whole, parsed.TryGetInt64(out var read));
        Assert.Equal(value, read);
        Assert.Equal(parsed.Kind == JsonValueKind.Number, parsed.IsNumber);
    }
}
