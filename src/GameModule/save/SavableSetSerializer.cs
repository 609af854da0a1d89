using System.Buffers;
using System.Text;
using System.Text.Json;
using Engine;

namespace SaveSystem.Internal;

/// <summary>Reads and writes one savable set as JSON under one preference key.</summary>
public sealed class SavableSetSerializer
{
    // One set of options for the whole program, built by the first serializer.
    static JsonSerializerOptions? jsonSerializerSettings;
    static JsonWriterOptions writing;

    readonly string key;

    public SavableSetSerializer(string key)
    {
        this.key = key;
        TryInitializeSerializer();
    }

    internal static JsonSerializerOptions Settings => jsonSerializerSettings!;

    public void Serialize(HashSet<Savable> savables) => Store(Text(savables));

    /// <summary>
    /// The JSON text of a set, as <see cref="Serialize"/> stores it: an array of one object per
    /// savable in set order, each with its "$type" first.
    /// </summary>
    public static string Text(HashSet<Savable> savables)
    {
        TryInitializeSerializer();
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, writing))
        {
            writer.WriteStartArray();
            foreach (var savable in savables)
            {
                writer.WriteStartObject();
                writer.WriteString("$type", SavableClasses.NameOf(savable.GetType()));
                savable.Write(writer, Settings);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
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
    /// valid one, each named in the log. Elements of classes we do not have are dropped. Whenever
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
        if (jsonSerializerSettings is not null) return;
        // Indented two spaces, one member a line, "\n" line ends, letters of any script unescaped.
        var options = new JsonSerializerOptions(SavableJsonContext.Default.Options)
        {
            WriteIndented = true,
            IndentSize = 2,
            NewLine = "\n",
            Encoder = PlainJsonEscaping.Instance,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
        };
        options.MakeReadOnly();
        writing = new JsonWriterOptions
        {
            Indented = options.WriteIndented,
            IndentSize = options.IndentSize,
            NewLine = options.NewLine,
            Encoder = options.Encoder,
        };
        jsonSerializerSettings = options;
    }
}
