/*
 * Turns one JSON object into a checked id, unlock type and look. Parse is the way in: it needs an
 * id, a type and a look object, and hands the last to ReadLook, where a missing field keeps its
 * value from ThemeLook.Default. Failed checks throw CollectionContentException with a line number;
 * CollectionContent catches that type per item and goes on with the next, but would not catch
 * another type there.
 */
using System.Text.Json;
using Engine;

/// <summary>One collectible as the content writes it: its id, how it unlocks, and its look.</summary>
public sealed record CollectibleEntry(string Id, CollectibleType Type, ThemeLook Look)
{
    // The save writes ids as map keys with a leading capital, so only ids that start with one read back the same.
    static bool IsId(string id) => id.Length > 0 && char.IsAsciiLetterUpper(id[0]) && id.All(char.IsAsciiLetterOrDigit);

    /// <summary>
    /// Parse looks these names up again as literals, so a new field has to be added in both places
    /// or Known rejects it.
    /// </summary>
    static readonly string[] Fields = ["id", "type", "look"];
    static readonly string[] LookFields =
        ["background", "pattern", "patternColor", "frameBack", "frameTray", "frameRim", "frameCorner", "glass", "bottleShape", "bottleGlass"];

    public static CollectibleEntry Parse(LinedValue item)
    {
        if (item.Kind != JsonValueKind.Object) throw new CollectionContentException(item.Line, "a collectible must be an object");
        // Runs before the fields are read, so a misspelt key such as "Id" is reported by its own
        // name and line, not as a missing "id".
        Known(item, Fields, "collectible");
        var id = item["id"]?.AsText() ?? throw new CollectionContentException(item.Line, "no \"id\"");
        if (!IsId(id)) throw new CollectionContentException(item.Line, $"id \"{id}\" must be letters and digits starting with a capital");
        var type = Enum<CollectibleType>(item, "type", "type");
        if (item["look"] is not { Kind: JsonValueKind.Object } look) throw new CollectionContentException(item.Line, $"\"{id}\" has no \"look\"");
        return new CollectibleEntry(id, type, ReadLook(look));
    }

    static ThemeLook ReadLook(LinedValue look)
    {
        Known(look, LookFields, "look");
        var d = ThemeLook.Default;
        // Enum throws on a missing field, so the two optional enums are tested for null before it
        // is called.
        return new ThemeLook
        {
            Background = Colour(look, "background", d.Background),
            Pattern = look["pattern"] is null ? d.Pattern : Enum<BackdropPattern>(look, "pattern", "look"),
            PatternColor = Colour(look, "patternColor", d.PatternColor),
            FrameBack = Colour(look, "frameBack", d.FrameBack),
            FrameTray = Colour(look, "frameTray", d.FrameTray),
            FrameRim = Colour(look, "frameRim", d.FrameRim),
            FrameCorner = Number(look, "frameCorner", d.FrameCorner, 0f, 0.6f),
            Glass = Colour(look, "glass", d.Glass),
            BottleShape = look["bottleShape"] is null ? d.BottleShape : Enum<BottleShape>(look, "bottleShape", "look"),
            BottleGlass = Colour(look, "bottleGlass", d.BottleGlass),
        };
    }

    static void Known(LinedValue o, string[] fields, string what)
    {
        foreach (var p in o.Members)
            if (Array.IndexOf(fields, p.Name) < 0)
                throw new CollectionContentException(p.Line, $"unknown section \"{p.Name}\" in a {what}");
    }

    static T Enum<T>(LinedValue o, string field, string what) where T : struct, Enum
    {
        var text = o[field]?.AsText();
        // TryParse also accepts numbers and comma lists: "2" is stopped by the int test, and
        // "RewardProgress,Currency" parses to 3, which IsDefined refuses. A missing field is
        // reported on the enclosing object's line.
        if (text is null || int.TryParse(text, out _) || !System.Enum.TryParse<T>(text, out var value) || !System.Enum.IsDefined(value))
            throw new CollectionContentException((o[field] ?? o).Line, $"unknown {what} \"{text}\" for \"{field}\" (one of {string.Join(", ", System.Enum.GetNames<T>())})");
        return value;
    }

    static Color Colour(LinedValue o, string field, Color fallback)
    {
        if (o[field] is not { } token) return fallback;
        try
        {
            return Color.FromHex(token.AsText() ?? "");
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            throw new CollectionContentException(token.Line, $"\"{field}\" is not a colour #RRGGBB or #RRGGBBAA");
        }
    }

    static float Number(LinedValue o, string field, float fallback, float min, float max)
    {
        if (o[field] is not { } token) return fallback;
        var value = (float)token.Number;
        // Written as a negated range so that NaN, which fails both comparisons, is refused too.
        if (!(value >= min && value <= max)) throw new CollectionContentException(token.Line, $"\"{field}\" must be a number from {min} to {max}");
        return value;
    }
}
