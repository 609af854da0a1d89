using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;
using Localization.Internal;

/// <summary>
/// Texts of the current language by term key. The sheets are read and the device's language is
/// picked on the first lookup; a key with no text comes back unchanged.
/// </summary>
public static class LocalizationManager
{
    public const string ResourcesFolder = "Localization";

    static bool isInitialized;
    static Language[] languages = Array.Empty<Language>();
    static Language currentLanguage = new("");
    static readonly HashSet<string> unformattable = new(StringComparer.Ordinal);
    // Parsed once a text: counters format their number on every change.
    static readonly Dictionary<string, CompositeFormat> parsed = new(StringComparer.Ordinal);

    /// <summary>
    /// The device language's name (see <see cref="DeviceLanguages.Names"/>), read when the service
    /// initialises. The host sets it from the command line; left unset, the environment decides.
    /// </summary>
    public static string? DeviceLanguage { get; set; }

    public static string Localize(string key)
    {
        TryInitialize();
        return currentLanguage.Terms.TryGetValue(key, out var text) && text.Length > 0 ? text : key;
    }

    /// <summary>The key's text read as a JSON array of strings; a one-element array of the key when it is none.</summary>
    public static string[] LocalizeArray(string key)
    {
        var text = Localize(key);
        try
        {
            var root = LinedJsonReader.Parse(text);
            if (root.Kind == JsonValueKind.Array && root.Items.All(t => t.String is not null))
                return root.Items.Select(t => t.String!).ToArray();
        }
        catch (LinedJsonException)
        {
            // plain words: not a list of alternatives
        }
        return new[] { key };
    }

    /// <summary>
    /// <paramref name="format"/> (a localised text) with <c>{0}</c> filled. A text that cannot be
    /// formatted ("Level {1}", "Level {x") is named once, with its sheet, key and language, and
    /// shown as it stands: a typo in a sheet must not stop a screen from being built.
    /// </summary>
    public static string Format<T>(string format, T value)
    {
        try
        {
            if (!parsed.TryGetValue(format, out var composite)) parsed.Add(format, composite = CompositeFormat.Parse(format));
            return string.Format(CultureInfo.InvariantCulture, composite, value);
        }
        catch (FormatException)
        {
            if (unformattable.Add(format)) Log.Warning($"{Origin(format)}: {NotAFormat(format)}; shown unformatted");
            return format;
        }
    }

    /// <summary><see cref="Format{T}"/> of a whole number, the same string each time the same number is shown.</summary>
    public static string Format(string format, int value) => NumberTexts.Get(format, value, formatNumber);

    /// <summary>Makes the texts of <see cref="Format(string, int)"/> for 0 up to <paramref name="upTo"/> now, while nothing plays.</summary>
    public static void WarmNumbers(string format, int upTo) => NumberTexts.Warm(format, upTo, formatNumber);

    static readonly Func<string, int, string> formatNumber = Format<int>;

    /// <summary>Whether a text can be a format of one value: true for plain words too.</summary>
    public static bool IsFormat(string text)
    {
        if (text.IndexOfAny(['{', '}']) < 0) return true;
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, 0);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>What is wrong with a text that <see cref="IsFormat"/> refuses, for the log and the content check.</summary>
    public static string NotAFormat(string text) => $"\"{text}\" is not a format with one value {{0}}";

    /// <summary>The key's text with <c>{0}</c> filled, as <see cref="Format"/>.</summary>
    public static string LocalizeFormat<T>(string key, T value) => Format(Localize(key), value);

    /// <summary>Where a text of the current language comes from: sheet and line, key and language, or just the language when no sheet has it.</summary>
    static string Origin(string text)
    {
        TryInitialize();
        foreach (var (key, term) in currentLanguage.Terms)
            if (term == text || (key == text && term.Length == 0))
                return $"{currentLanguage.Origins.GetValueOrDefault(key, ResourcesFolder)}: key \"{key}\" in {currentLanguage.Name}";
        return $"a text in {currentLanguage.Name}, in no sheet";
    }

    public static string GetCurrentLanguage()
    {
        TryInitialize();
        return currentLanguage.Name;
    }

    public static string[] GetSupportedLanguages()
    {
        TryInitialize();
        return Array.ConvertAll(languages, l => l.Name);
    }

    /// <summary>Makes the language at <paramref name="index"/> of <see cref="GetSupportedLanguages"/> current and announces it.</summary>
    public static void SetLanguage(int index)
    {
        TryInitialize();
        if ((uint)index >= (uint)languages.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {languages.Length} languages");
        currentLanguage = languages[index];
        new LocalizationChanged().Invoke();
    }

    static void TryInitialize()
    {
        if (!isInitialized) Initialize();
    }

    // Apart from the check: its lambda's closure would be made on every lookup otherwise.
    static void Initialize()
    {
        languages = LocalizationParser.ParseLanguages();
        foreach (var language in languages) Log.Info("Language: " + language.Name);
        var device = DeviceLanguage ?? DeviceLanguages.FromEnvironment(Environment.GetEnvironmentVariable);
        currentLanguage = Array.Find(languages, l => l.Name == device) ?? languages[0];
        isInitialized = true;
    }

    /// <summary>Forgets the loaded sheets and the device language, so the next lookup starts afresh.</summary>
    internal static void Reset()
    {
        isInitialized = false;
        languages = Array.Empty<Language>();
        currentLanguage = new Language("");
        DeviceLanguage = null;
        unformattable.Clear();
        parsed.Clear();
    }
}
