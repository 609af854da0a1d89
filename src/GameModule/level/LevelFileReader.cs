using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// Reads one level file (JSON) and checks that the level can be played: every colour is one of the
/// ten, every listed colour has exactly one bottle, and every bottle can fill.
/// </summary>
public static class LevelFileReader
{
    public static readonly IReadOnlyList<string> ColorNames =
        ["Red", "Green", "Blue", "White", "Violet", "Yellow", "Brown", "Black", "Orange", "Pink"];

    static readonly JsonLoadSettings LoadSettings = new()
    {
        LineInfoHandling = LineInfoHandling.Load,
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        CommentHandling = CommentHandling.Ignore,
    };

    static readonly string[] LevelMembers = ["index", "name", "colors", "bottles"];
    static readonly string[] BottleMembers = ["color", "cells", "position"];

    /// <summary>The level in <paramref name="json"/>; throws <see cref="LevelFileException"/> saying what is wrong and where.</summary>
    public static LevelDefinition Parse(string json)
    {
        JToken root;
        try
        {
            root = JToken.Parse(json, LoadSettings);
        }
        catch (JsonReaderException e)
        {
            throw new LevelFileException($"line {e.LineNumber}: not valid JSON ({e.Message})");
        }
        var level = Require<JObject>(root, "the file", "an object");
        RejectUnknownMembers(level, LevelMembers, "the level");

        var index = ReadInt(Member(level, "index", "the level"), "\"index\"", minimum: 0);
        var name = ReadName(Member(level, "name", "the level"));
        var colors = ReadColors(Member(level, "colors", "the level"));
        var bottles = ReadBottles(Member(level, "bottles", "the level"));
        CheckColorsMatchBottles(level, colors, bottles);
        return new LevelDefinition(index, name, colors, bottles);
    }

    static string ReadName(JToken token)
    {
        var name = token.Type == JTokenType.String ? (string)token! : null;
        if (string.IsNullOrWhiteSpace(name)) throw Fault(token, "\"name\" must be a non-empty text");
        return name;
    }

    static List<string> ReadColors(JToken token)
    {
        var array = Require<JArray>(token, "\"colors\"", "a list of colour names");
        if (array.Count == 0) throw Fault(array, "\"colors\" is empty; new blocks need at least one colour");
        var colors = new List<string>(array.Count);
        foreach (var entry in array) colors.Add(ReadColor(entry, "\"colors\""));
        return colors;
    }

    static List<BottleDefinition> ReadBottles(JToken token)
    {
        var array = Require<JArray>(token, "\"bottles\"", "a list of bottles");
        if (array.Count == 0) throw Fault(array, "\"bottles\" is empty; a level is won by filling its bottles");
        var bottles = new List<BottleDefinition>(array.Count);
        for (var i = 0; i < array.Count; i++)
        {
            var what = $"bottle {i + 1}";
            var bottle = Require<JObject>(array[i], what, "an object");
            RejectUnknownMembers(bottle, BottleMembers, what);
            var color = ReadColor(Member(bottle, "color", what), $"{what} \"color\"");
            var cells = ReadInt(Member(bottle, "cells", what), $"{what} \"cells\"", minimum: 1);
            var position = ReadPosition(Member(bottle, "position", what), $"{what} \"position\"");
            if (bottles.Exists(b => b.Color == color))
                throw Fault(bottle, $"{what} is {color} like an earlier bottle; blocks only pour into the first bottle of their colour");
            bottles.Add(new BottleDefinition(color, cells, position));
        }
        return bottles;
    }

    static void CheckColorsMatchBottles(JObject level, List<string> colors, List<BottleDefinition> bottles)
    {
        foreach (var color in colors)
            if (!bottles.Exists(b => b.Color == color))
                throw Fault(level["colors"]!, $"\"colors\" lists {color} but no bottle is {color}; its blocks would have nowhere to pour");
        foreach (var bottle in bottles)
            if (!colors.Contains(bottle.Color))
                throw Fault(level["bottles"]!, $"the {bottle.Color} bottle can never fill: \"colors\" does not list {bottle.Color}");
    }

    static string ReadColor(JToken token, string what)
    {
        var name = token.Type == JTokenType.String ? (string)token! : null;
        if (name is null || !ColorNames.Contains(name))
            throw Fault(token, $"{what}: {token.ToString(Formatting.None)} is not a colour (one of {string.Join(", ", ColorNames)}, exact case)");
        return name;
    }

    static int ReadInt(JToken token, string what, int minimum)
    {
        if (token is not JValue { Value: long value } || value < minimum || value > int.MaxValue)
            throw Fault(token, $"{what} must be a whole number of at least {minimum}, not {token.ToString(Formatting.None)}");
        return (int)value;
    }

    static Vector3 ReadPosition(JToken token, string what)
    {
        if (token is not JArray { Count: 3 } array || !IsNumber(array[0]) || !IsNumber(array[1]) || !IsNumber(array[2]))
            throw Fault(token, $"{what} must be three numbers [x, y, z], not {token.ToString(Formatting.None)}");
        return new Vector3((float)array[0], (float)array[1], (float)array[2]);
    }

    static bool IsNumber(JToken token) => token.Type is JTokenType.Integer or JTokenType.Float;

    static JToken Member(JObject owner, string name, string what) =>
        owner[name] ?? throw Fault(owner, $"{what} has no \"{name}\"");

    static void RejectUnknownMembers(JObject owner, string[] known, string what)
    {
        foreach (var property in owner.Properties())
            if (Array.IndexOf(known, property.Name) < 0)
                throw Fault(property, $"{what} has an unknown member \"{property.Name}\" (expected {string.Join(", ", known)})");
    }

    static T Require<T>(JToken token, string what, string expected) where T : JToken =>
        token as T ?? throw Fault(token, $"{what} must be {expected}");

    static LevelFileException Fault(JToken token, string message) =>
        new($"line {((IJsonLineInfo)token).LineNumber}: {message}");
}
