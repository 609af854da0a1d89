/*
 * Turns JSON text into a LevelDefinition, or into the two numbers that steer the random choice of
 * levels, and throws LevelFileException at the first fault. Both public methods go through
 * ParseObject, which settles syntax, root type and member names, and then hand each member to a
 * typed reader that checks its value. A LinedValue carries its line, which Fault puts in front of
 * the message. Colours and bottles are compared last, since that needs both lists complete.
 */
using System.Numerics;
using System.Text.Json;

/// <summary>
/// Reads the level files (JSON) and checks that a level can be played: every colour is one of the
/// ten, every listed colour has exactly one bottle, and every bottle can fill.
/// </summary>
public static class LevelFileReader
{
    /// <summary>The most cells a bottle may ask for: the board holds 80, so this is several boards' worth, not an unwinnable level.</summary>
    public const int MaxCells = 200;
    /// <summary>Where a bottle may stand: across the board's width (cells at x 0..7) and from its floor up to the shelf above it.</summary>
    public const float MinX = -0.5f, MaxX = 7.5f, MinY = 0f, MaxY = 14f;

    /// <summary>
    /// These lists are both the check and the "expected" text of the error: a member added to the
    /// format must be added here too, or files using it are rejected.
    /// </summary>
    static readonly string[] LevelMembers = ["colors", "bottles"];
    static readonly string[] BottleMembers = ["color", "cells", "x", "y"];
    static readonly string[] SelectionMembers = ["minRandomLevel", "playedLevelsSize"];

    /// <summary>The level in <paramref name="json"/>, named <paramref name="name"/>; throws <see cref="LevelFileException"/> saying what is wrong and where.</summary>
    public static LevelDefinition ParseLevel(string json, string name)
    {
        var level = ParseObject(json, LevelMembers, "the level");
        var colors = ReadColors(Member(level, "colors", "the level"));
        var bottles = ReadBottles(Member(level, "bottles", "the level"));
        // Runs on lists already checked one by one, so it only has to compare them with each
        // other.
        CheckColorsMatchBottles(level, colors, bottles);
        return new LevelDefinition(name, colors, bottles);
    }

    /// <summary>How levels are drawn once the list has been played through.</summary>
    public static (int MinRandomLevel, int PlayedLevelsSize) ParseSelection(string json)
    {
        var selection = ParseObject(json, SelectionMembers, "the selection");
        // Zero is allowed for both. The number of levels is not known here, so no upper limit is
        // applied beyond the range of int.
        return (ReadInt(Member(selection, "minRandomLevel", "the selection"), "\"minRandomLevel\"", minimum: 0),
            ReadInt(Member(selection, "playedLevelsSize", "the selection"), "\"playedLevelsSize\"", minimum: 0));
    }

    static LinedValue ParseObject(string json, string[] members, string what)
    {
        LinedValue root;
        try
        {
            // A member written twice is an error, so neither value silently wins.
            root = LinedJsonReader.Parse(json, rejectDuplicateMembers: true);
        }
        catch (LinedJsonException e)
        {
            // Rewrapped so that a caller skipping broken files has one exception type to catch,
            // whether the syntax or the content is wrong.
            throw new LevelFileException($"line {e.Line}: not valid JSON ({e.Message})");
        }
        var o = Require(root, JsonValueKind.Object, "the file", "an object");
        RejectUnknownMembers(o, members, what);
        return o;
    }

    /// <summary>
    /// Keeps the file's order and any repeats: a colour listed twice comes back twice.
    /// </summary>
    static List<string> ReadColors(LinedValue token)
    {
        var array = Require(token, JsonValueKind.Array, "\"colors\"", "a list of colour names").Items;
        if (array.Count == 0) throw Fault(token, "\"colors\" is empty; new blocks need at least one colour");
        var colors = new List<string>(array.Count);
        foreach (var entry in array) colors.Add(ReadColor(entry, "\"colors\""));
        return colors;
    }

    static List<BottleDefinition> ReadBottles(LinedValue token)
    {
        var array = Require(token, JsonValueKind.Array, "\"bottles\"", "a list of bottles").Items;
        if (array.Count == 0) throw Fault(token, "\"bottles\" is empty; a level is won by filling its bottles");
        var bottles = new List<BottleDefinition>(array.Count);
        for (var i = 0; i < array.Count; i++)
        {
            // Counted from 1 for the reader of the message: array[0] is "bottle 1".
            var what = $"bottle {i + 1}";
            var bottle = Require(array[i], JsonValueKind.Object, what, "an object");
            RejectUnknownMembers(bottle, BottleMembers, what);
            var color = ReadColor(Member(bottle, "color", what), $"{what} \"color\"");
            var cells = ReadInt(Member(bottle, "cells", what), $"{what} \"cells\"", minimum: 1, maximum: MaxCells);
            var x = ReadNumber(Member(bottle, "x", what), $"{what} \"x\"", MinX, MaxX);
            var y = ReadNumber(Member(bottle, "y", what), $"{what} \"y\"", MinY, MaxY);
            // Compares with the bottles before this one, so of two equal colours the second is
            // reported, at its own line.
            if (bottles.Exists(b => b.Color == color))
                throw Fault(bottle, $"{what} is {color} like an earlier bottle; blocks only pour into the first bottle of their colour");
            bottles.Add(new BottleDefinition(color, cells, new Vector2(x, y)));
        }
        return bottles;
    }

    /// <summary>
    /// Checks both directions. With colours A and B but only an A bottle, the first loop faults at
    /// "colors"; with an extra B bottle instead, the second faults at "bottles". Neither lookup can
    /// be null, because ParseLevel has already fetched both through Member.
    /// </summary>
    static void CheckColorsMatchBottles(LinedValue level, List<string> colors, List<BottleDefinition> bottles)
    {
        foreach (var color in colors)
            if (!bottles.Exists(b => b.Color == color))
                throw Fault(level["colors"]!, $"\"colors\" lists {color} but no bottle is {color}; its blocks would have nowhere to pour");
        foreach (var bottle in bottles)
            if (!colors.Contains(bottle.Color))
                throw Fault(level["bottles"]!, $"the {bottle.Color} bottle can never fill: \"colors\" does not list {bottle.Color}");
    }

    static string ReadColor(LinedValue token, string what)
    {
        // A null String takes the same error as an unknown name, and the message shows the token
        // itself.
        var name = token.String;
        if (name is null || !LiquidColors.IsColor(name))
            throw Fault(token, $"{what}: {token} is not a colour (one of {string.Join(", ", LiquidColors.Names)}, exact case)");
        return name;
    }

    static int ReadInt(LinedValue token, string what, int minimum, int maximum = int.MaxValue)
    {
        // The range is checked on the 64-bit value, so 3000000000 is refused here instead of
        // wrapping to a negative number in the cast below.
        if (!token.TryGetInt64(out var value) || value < minimum || value > maximum)
            throw Fault(token, maximum == int.MaxValue
                ? $"{what} must be a whole number of at least {minimum}, not {token}"
                : $"{what} must be a whole number from {minimum} to {maximum}, not {token}");
        return (int)value;
    }

    static float ReadNumber(LinedValue token, string what, float minimum, float maximum)
    {
        // Narrowed before the check, so the value compared is exactly the one stored.
        var value = (float)token.Number;
        // Negated on purpose: NaN fails both comparisons and is refused, where "below minimum or
        // above maximum" would let it pass. Both bounds are inclusive.
        if (!(value >= minimum && value <= maximum))
            throw Fault(token, $"{what} must be a number from {minimum} to {maximum}, not {token}");
        return value;
    }

    /// <summary>
    /// An absent member has no line of its own, so the error points at its owner.
    /// </summary>
    static LinedValue Member(LinedValue owner, string name, string what) =>
        owner[name] ?? throw Fault(owner, $"{what} has no \"{name}\"");

    /// <summary>
    /// The match is case-sensitive and runs before members are fetched, so "Cells" is reported as
    /// unknown at its own line, not as a missing "cells".
    /// </summary>
    static void RejectUnknownMembers(LinedValue owner, string[] known, string what)
    {
        foreach (var property in owner.Members)
            if (Array.IndexOf(known, property.Name) < 0)
                throw Fault(property.Line, $"{what} has an unknown member \"{property.Name}\" (expected {string.Join(", ", known)})");
    }

    static LinedValue Require(LinedValue token, JsonValueKind kind, string what, string expected) =>
        token.Kind == kind ? token : throw Fault(token, $"{what} must be {expected}");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fault(...)" inside
    /// expressions too.
    /// </summary>
    static LevelFileException Fault(LinedValue token, string message) => Fault(token.Line, message);

    static LevelFileException Fault(int line, string message) => new($"line {line}: {message}");
}
