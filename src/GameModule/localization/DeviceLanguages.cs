using Engine;

/// <summary>
/// The device-language names the sheets' headers use, and how the desktop finds the device's:
/// a name given on the command line, else the POSIX locale of the environment.
/// </summary>
public static class DeviceLanguages
{
    public const string Unknown = "Unknown";

    /// <summary>Every device-language name, in the platform's order.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "Afrikaans", "Arabic", "Basque", "Belarusian", "Bulgarian", "Catalan", "Chinese", "Czech", "Danish",
        "Dutch", "English", "Estonian", "Faroese", "Finnish", "French", "German", "Greek", "Hebrew",
        "Hungarian", "Icelandic", "Indonesian", "Italian", "Japanese", "Korean", "Latvian", "Lithuanian",
        "Norwegian", "Polish", "Portuguese", "Romanian", "Russian", "SerboCroatian", "Slovak", "Slovenian",
        "Spanish", "Swedish", "Thai", "Turkish", "Ukrainian", "Vietnamese", "ChineseSimplified",
        "ChineseTraditional", Unknown,
    };

    // Variables that name the language of messages, strongest first.
    static readonly string[] LocaleVariables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    static readonly Dictionary<string, string> ByLanguageCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["zh"] = "Chinese", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch",
        ["en"] = "English", ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French",
        ["de"] = "German", ["el"] = "Greek", ["he"] = "Hebrew", ["iw"] = "Hebrew", ["hu"] = "Hungarian",
        ["is"] = "Icelandic", ["id"] = "Indonesian", ["in"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese",
        ["ko"] = "Korean", ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["no"] = "Norwegian", ["nb"] = "Norwegian",
        ["nn"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian",
        ["sh"] = "SerboCroatian", ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian", ["bs"] = "SerboCroatian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai",
        ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    static readonly string[] TraditionalChineseRegions = { "TW", "HK", "MO", "Hant" };
    static readonly string[] SimplifiedChineseRegions = { "CN", "SG", "Hans" };

    /// <summary>
    /// The device language: <paramref name="requested"/> (a name of <see cref="Names"/>, any case)
    /// when given, else the environment's. A requested name that is no device language is reported
    /// and the environment decides.
    /// </summary>
    public static string Resolve(string? requested)
    {
        if (requested is not null)
        {
            var name = FromName(requested);
            if (name is not null) return name;
            Log.Warning($"--lang \"{requested}\" is not a device language ({string.Join(", ", Names)}); using the environment's");
        }
        return FromEnvironment(Environment.GetEnvironmentVariable);
    }

    /// <summary>The canonical spelling of a device-language name, or null when it is none.</summary>
    public static string? FromName(string name)
    {
        foreach (var known in Names)
            if (string.Equals(known, name.Trim(), StringComparison.OrdinalIgnoreCase)) return known;
        return null;
    }

    /// <summary>The language of the first set locale variable (LC_ALL, LC_MESSAGES, LANG); Unknown when none is set.</summary>
    public static string FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in LocaleVariables)
        {
            var value = variable(name);
            if (!string.IsNullOrWhiteSpace(value)) return FromLocale(value);
        }
        return Unknown;
    }

    /// <summary>The language of a POSIX locale such as "de_DE.UTF-8", "pt_BR" or "zh_TW"; Unknown when unrecognised.</summary>
    public static string FromLocale(string locale)
    {
        // language[_territory][.codeset][@modifier]; some systems write a hyphen for the underscore.
        var end = locale.IndexOfAny(new[] { '.', '@' });
        var parts = (end < 0 ? locale : locale[..end]).Trim().Split('_', '-');
        if (!ByLanguageCode.TryGetValue(parts[0], out var language)) return Unknown;
        if (language != "Chinese" || parts.Length < 2) return language;
        var region = parts[^1];
        if (Array.Exists(TraditionalChineseRegions, r => r.Equals(region, StringComparison.OrdinalIgnoreCase))) return "ChineseTraditional";
        if (Array.Exists(SimplifiedChineseRegions, r => r.Equals(region, StringComparison.OrdinalIgnoreCase))) return "ChineseSimplified";
        return language;
    }
}
