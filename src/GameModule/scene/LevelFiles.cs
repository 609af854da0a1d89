using System.Numerics;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>One bottle of an authored level: its colour, the cells that fill it, where it stands.</summary>
public sealed record BottleDefinition(string Color, int Cells, Vector2 Position);

/// <summary>An authored level: the colours its blocks draw from and its bottles.</summary>
public sealed record LevelDefinition(string Name, IReadOnlyList<string> Colors, IReadOnlyList<BottleDefinition> Bottles);

/// <summary>The authored levels in play order, and how the random phase after them picks.</summary>
public sealed record LevelCatalog(IReadOnlyList<LevelDefinition> Levels, int MinRandomLevel, int PlayedLevelsSize)
{
    public const string Folder = "levels";
    public const string OrderFile = "levels.json";

    /// <summary>Reads every level file of the folder; a broken one is reported by name and skipped.</summary>
    public static LevelCatalog Load(string folder)
    {
        var levels = new List<LevelDefinition>();
        int minRandom = 0, history = 0;
        var orderPath = Path.Combine(folder, OrderFile);
        if (TryParse(orderPath, out var order))
        {
            minRandom = order.Value<int?>("minRandomLevel") ?? 0;
            history = order.Value<int?>("playedLevelsSize") ?? 0;
        }
        if (!Directory.Exists(folder)) Log.Error($"{folder}: the level folder is missing");
        else
            foreach (var file in Directory.GetFiles(folder, "level*.json").Order(StringComparer.Ordinal))
                if (Path.GetFileName(file) != OrderFile && TryParse(file, out var json) && Read(file, json) is { } level)
                    levels.Add(level);
        return new LevelCatalog(levels, minRandom, history);
    }

    static bool TryParse(string path, out JObject json)
    {
        json = new JObject();
        if (!File.Exists(path))
        {
            Log.Error($"{path}: file is missing");
            return false;
        }
        try
        {
            json = JObject.Parse(File.ReadAllText(path));
            return true;
        }
        catch (JsonReaderException e)
        {
            Log.Error($"{path}: not valid JSON at line {e.LineNumber} ({e.Message}); the level is skipped");
            return false;
        }
    }

    static LevelDefinition? Read(string path, JObject json)
    {
        var problem = Parse(path, json, out var level);
        if (problem is null) return level;
        Log.Error($"{path}: {problem}; the level is skipped");
        return null;
    }

    /// <summary>What is wrong with the level, or null when it is sound.</summary>
    static string? Parse(string path, JObject json, out LevelDefinition? level)
    {
        level = null;
        if (json["colors"] is not JArray colorArray || colorArray.Count == 0) return "\"colors\" must list at least one colour";
        var colors = colorArray.Select(c => c.Type == JTokenType.String ? c.Value<string>()! : "").ToList();
        foreach (var c in colors)
            if (!LiquidColors.IsColor(c)) return $"\"{c}\" is not a colour ({string.Join(", ", LiquidColors.Names)})";
        if (json["bottles"] is not JArray bottleArray || bottleArray.Count == 0) return "\"bottles\" must list at least one bottle";
        var bottles = new List<BottleDefinition>();
        foreach (var b in bottleArray)
        {
            var color = b.Value<string>("color") ?? "";
            var cells = b.Value<int?>("cells") ?? 0;
            var x = b.Value<float?>("x");
            var y = b.Value<float?>("y");
            if (!LiquidColors.IsColor(color)) return $"bottle colour \"{color}\" is not a colour";
            if (cells <= 0) return $"the {color} bottle needs a positive \"cells\"";
            if (x is null || y is null) return $"the {color} bottle needs \"x\" and \"y\"";
            // Blocks find the first bottle of their colour; a second one could never fill.
            if (bottles.Any(o => o.Color == color)) return $"two bottles are {color}";
            if (!colors.Contains(color)) return $"the {color} bottle can never fill: no block of the level is {color}";
            bottles.Add(new BottleDefinition(color, cells, new Vector2(x.Value, y.Value)));
        }
        // A block of a colour without a bottle would have nowhere to send its liquid.
        foreach (var c in colors)
            if (!bottles.Any(o => o.Color == c)) return $"\"{c}\" has no bottle";
        level = new LevelDefinition(Path.GetFileNameWithoutExtension(path), colors, bottles);
        return null;
    }
}
