using System.Globalization;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace SaveSystem.Internal;

/// <summary>Reads and writes one savable set as JSON under one preference key.</summary>
public sealed class SavableSetSerializer
{
    // One set of settings for the whole program, built by the first serializer.
    static JsonSerializerSettings? jsonSerializerSettings;
    static JsonSerializer? writer;

    readonly string key;

    public SavableSetSerializer(string key)
    {
        this.key = key;
        TryInitializeSerializer();
    }

    internal static JsonSerializerSettings Settings => jsonSerializerSettings!;

    // Made from the settings once: making one per write costs more than the small text it writes.
    static JsonSerializer Writer => writer ??= JsonSerializer.Create(Settings);

    public void Serialize(HashSet<Savable> savables) => Store(Text(savables));

    /// <summary>The JSON text of a set, as <see cref="Serialize"/> stores it.</summary>
    public static string Text(HashSet<Savable> savables)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        Writer.Serialize(text, savables);
        return text.ToString();
    }

    /// <summary>Puts a set's text under the key and, unless told not to, flushes the store.</summary>
    public void Store(string text, bool flush = true)
    {
        Prefs.SetString(key, text);
        if (flush) Prefs.Save();
    }

    /// <summary>
    /// A new set read from the store, each savable on its own: one that cannot be read keeps its
    /// default (the others keep their values) and a value out of range is replaced by the nearest
    /// valid one, each named in the log. Elements of classes we no longer have are dropped. Whenever
    /// something could not be read, the whole stored text is kept under a backup key.
    /// </summary>
    public HashSet<Savable> Deserialize()
    {
        var text = Prefs.GetString(key, "");
        if (text.Length == 0) return new HashSet<Savable>();
        var stored = StoredSetReader.Read(text, Settings);
        foreach (var repaired in stored.Repaired) Log.Warning($"saved \"{key}\": {repaired}");
        if (stored.Unreadable is { } reason) KeepUnreadable(text, reason);
        return stored.Savables;
    }

    void KeepUnreadable(string text, string reason)
    {
        var backupKey = BackupKeyFor(text);
        if (!Prefs.HasKey(backupKey))
        {
            Prefs.SetString(backupKey, text);
            Prefs.Save();
        }
        Log.Warning($"saved \"{key}\" could not all be read ({reason}); what could not be read starts from its default, the old text is kept under \"{backupKey}\"");
    }

    /// <summary>The backup key already holding this text, or the first free one: an older backup is never overwritten.</summary>
    string BackupKeyFor(string text)
    {
        var candidate = key + ".Unreadable";
        for (var n = 2; Prefs.HasKey(candidate) && Prefs.GetString(candidate, "") != text; n++)
            candidate = $"{key}.Unreadable.{n}";
        return candidate;
    }

    static void TryInitializeSerializer()
    {
        jsonSerializerSettings ??= new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.Auto,
            TypeNameAssemblyFormatHandling = TypeNameAssemblyFormatHandling.Simple,
            Formatting = Formatting.Indented,
            NullValueHandling = NullValueHandling.Ignore,
            SerializationBinder = new MissingTypeSerializationBinder(),
            Error = HandleDeserializationError,
            ContractResolver = new PascalCaseNameContractResolver(),
        };
    }

    // A stored element of a class we no longer have is skipped; every other error stands.
    static void HandleDeserializationError(object? sender, Newtonsoft.Json.Serialization.ErrorEventArgs args)
    {
        if (args.ErrorContext.Error.InnerException is MissingTypeException) args.ErrorContext.Handled = true;
    }

    /// <summary>Upper-cases the first character of member names.</summary>
    public sealed class PascalCaseNameContractResolver : DefaultContractResolver
    {
        protected override string ResolvePropertyName(string propertyName) =>
            propertyName.Length == 0 ? propertyName : char.ToUpperInvariant(propertyName[0]) + propertyName[1..];

        // Map keys (collectible ids) are read back as stored, so they are written as they stand:
        // renaming "ruby" to "Ruby" would lock that item again after a restart.
        protected override string ResolveDictionaryKey(string dictionaryKey) => dictionaryKey;
    }

    /// <summary>Resolves stored class names; any failure, or a class that is no savable, becomes <see cref="MissingTypeException"/>.</summary>
    public sealed class MissingTypeSerializationBinder : ISerializationBinder
    {
        readonly DefaultSerializationBinder fallback = new();

        public Type BindToType(string? assemblyName, string typeName)
        {
            Type type;
            try { type = fallback.BindToType(assemblyName, typeName); }
            catch (Exception) { throw new MissingTypeException(); }
            return typeof(Savable).IsAssignableFrom(type) ? type : throw new MissingTypeException();
        }

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            fallback.BindToName(serializedType, out assemblyName, out typeName);
    }

    public class MissingTypeException : Exception;
}
