using Brimful.Fuzz;
using CsCheck;
using Engine;
using Engine.Content;
using Localization.Internal;
using SaveSystem.Internal;

namespace GameModule.Tests.Fuzz;

/// <summary>The parsers of outside text never throw out of themselves: each input loads, or is named as bad.</summary>
public sealed class ParserFuzzTests : IDisposable
{
    readonly Action<LogLevel, string> previousSink = Log.SetSink((_, _) => { });

    static string Content(string path) => File.ReadAllText(Path.Combine(Resources.ContentRoot, path));

    const string GameState = """
        [
          { "$type": "LevelIndexSavable, GameModule", "Value": 12 },
          { "$type": "CurrencySavable, GameModule", "Value": 2147483000 },
          { "$type": "RewardProgressSavable, GameModule", "Value": 95 },
          { "$type": "CollectionSavable, GameModule", "Dictionary": { "ruby": true, "Glass": true } },
          { "$type": "ItemFeaturedSavable, GameModule", "Value": "ruby" },
          { "$type": "GoneSavable, GameModule", "Value": 1 }
        ]
        """;

    [Fact]
    public void A_mutated_savable_set_loads_what_it_can_with_every_value_in_range()
    {
        var settings = SavableSetSerializerSettings();
        Mutations.Of(GameState).Sample(text =>
        {
            var stored = StoredSetReader.Read(text, settings);
            foreach (var savable in stored.Savables) Assert.Null(savable.Repair());
        }, iter: Mutations.Iterations);
    }

    [Fact]
    public void Any_text_of_json_pieces_reads_without_throwing()
    {
        var settings = SavableSetSerializerSettings();
        string[] pieces = ["[", "]", "{", "}", ":", ",", "'", "\"", "\\", "\\u", "\\ud800", "\\udc00", "/", "*", "//", "\n",
            " ", "0x", "0", "7", "-", ".", "e", "NaN", "Infinity", "undefined", "null", "true", "Value", "$type", "Dictionary",
            "CurrencySavable, GameModule", "CollectionSavable, GameModule", "\ud83d", "\ude00", "\u0001"];
        Gen.Int[0, pieces.Length - 1].Select(i => pieces[i]).Array[0, 40].Select(string.Concat).Sample(text =>
        {
            var stored = StoredSetReader.Read(text, settings);
            foreach (var savable in stored.Savables) Assert.Null(savable.Repair());
        }, iter: Mutations.Iterations);
    }

    [Fact]
    public void A_mutated_sheet_never_throws()
    {
        Mutations.Of(Content("Localization/Play.tsv")).Sample(text =>
        {
            foreach (var language in LocalizationParser.ParseLanguages(text, "fuzz.tsv"))
                Assert.NotNull(language.Name);
        }, iter: Mutations.Iterations);
    }

    [Fact]
    public void A_mutated_level_file_either_loads_a_playable_level_or_is_named_as_bad()
    {
        Mutations.Of(Content("levels/level05.json")).Sample(text =>
        {
            try
            {
                var level = LevelFileReader.ParseLevel(text, "fuzz");
                Assert.NotEmpty(level.Colors);
                Assert.All(level.Bottles, b => Assert.True(b.Cells >= 1));
            }
            catch (LevelFileException)
            {
                // named as bad: the catalogue skips it with its file and line
            }
        }, iter: Mutations.Iterations);
    }

    /// <summary>The serializer's shared settings, as the game's sets read with them.</summary>
    static System.Text.Json.JsonSerializerOptions SavableSetSerializerSettings()
    {
        _ = new SavableSetSerializer("fuzz");
        return SavableSetSerializer.Settings;
    }

    public void Dispose() => Log.SetSink(previousSink);
}
