using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// Reads the level files (JSON) and checks that a level can be played: every colour is one of the
/// ten, every listed colour has exactly one bottle, and every bottle can fill.
/// </summary>
public static class LevelFileReader
{
    static readonly JsonLoadSettings LoadSettings = new()
    {
        LineInfoHandling = LineInfoHandling.Load,
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        CommentHandling = CommentHandling.Ignore,
    };

    /// <summary>The most cells a bottle may ask for: the board holds 80, so this is several boards' worth, not an unwinnable level.</summary>
    public const int MaxCells = 200;
    /// <summary>Where a bottle may stand: across the board's width (cells at x 0..7) and from its floor up to the shelf above it.</summary>
    public const float MinX = -0.5f, MaxX = 7.5f, MinY = 0f, MaxY = 14f;

    static readonly string[] LevelMembers = ["colors", "bottles"];
    static readonly string[] BottleMembers = ["color", "cells", "x", "y"];
    static readonly string[] SelectionMembers = ["minRandomLevel", "playedLevelsSize"];

    /// <summary>The level in <paramref name="json"/>, named <paramref name="name"/>; throws <see cref="LevelFileException"/> saying what is wrong and where.</summary>
    public static LevelDefinition ParseLevel(string json, string name)
    {
        var level = ParseObject(json, LevelMembers, "the level");
        var colors = ReadColors(Member(level, "colors", "the level"));
        var bottles = ReadBottles(Member(level, "bottles", "the level"));
        CheckColorsMatchBottles(level, colors, bottles);
        return new LevelDefinition(name, colors, bottles);
    }

    /// <summary>How levels are drawn once the list has been played through.</summary>
    public static (int MinRandomLevel, int PlayedLevelsSize) ParseSelection(string json)
    {
        var selection = ParseObject(json, SelectionMembers, "the selection");
        return (ReadInt(Member(selection, "minRandomLevel", "the selection"), "\"minRandomLevel\"", minimum: 0),
            ReadInt(Member(selection, "playedLevelsSize", "the selection"), "\"playedLevelsSize\"", minimum: 0));
    }

    static JObject ParseObject(string json, string[] members, string what)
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
        var o = Require<JObject>(root, "the file", "an object");
        RejectUnknownMembers(o, members, what);
        return o;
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
            var cells = ReadInt(Member(bottle, "cells", what), $"{what} \"cells\"", minimum: 1, maximum: MaxCells);
            var x = ReadNumber(Member(bottle, "x", what), $"{what} \"x\"", MinX, MaxX);
            var y = ReadNumber(Member(bottle, "y", what), $"{what} \"y\"", MinY, MaxY);
            if (bottles.Exists(b => b.Color == color))
                throw Fault(bottle, $"{what} is {color} like an earlier bottle; blocks only pour into the first bottle of their colour");
            bottles.Add(new BottleDefinition(color, cells, new Vector2(x, y)));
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
        if (name is null || !LiquidColors.IsColor(name))
            throw Fault(token, $"{what}: {token.ToString(Formatting.None)} is not a colour (one of {string.Join(", ", LiquidColors.Names)}, exact case)");
        return name;
    }

    static int ReadInt(JToken token, string what, int minimum, int maximum = int.MaxValue)
    {
        if (token is not JValue { Value: long value } || value < minimum || value > maximum)
            throw Fault(token, maximum == int.MaxValue
                ? $"{what} must be a whole number of at least {minimum}, not {token.ToString(Formatting.None)}"
                : $"{what} must be a whole number from {minimum} to {maximum}, not {token.ToString(Formatting.None)}");
        return (int)value;
    }

    static float ReadNumber(JToken token, string what, float minimum, float maximum)
    {
        var value = token.Type is JTokenType.Integer or JTokenType.Float ? (float)token : float.NaN;
        if (!(value >= minimum && value <= maximum))
            throw Fault(token, $"{what} must be a number from {minimum} to {maximum}, not {token.ToString(Formatting.None)}");
        return value;
    }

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
