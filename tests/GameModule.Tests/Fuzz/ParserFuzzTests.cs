/*
 * Feeds damaged copies of good texts, and random strings of JSON pieces, to the parsers of saves,
 * sheets, levels, tuning and collections. Mutations.Of takes the good text and Sample runs the
 * check on its variants; an exception that escapes the check fails the test. Parsers that read
 * from disk get a temporary folder, fewer samples and a single thread. The log sink is silenced
 * while a test runs and put back by Dispose.
 */
using System.Text.RegularExpressions;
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
    /// <summary>
    /// SetSink returns the sink it replaces, which Dispose needs to restore it.
    /// </summary>
    readonly Action<LogLevel, string> previousSink = Log.SetSink((_, _) => { });

    /// <summary>
    /// Integer division gives 0 for fewer than 4 iterations, so Max keeps at least one sample.
    /// </summary>
    static long FileIterations => Math.Max(1, Mutations.Iterations / 4);

    static string Content(string path) => File.ReadAllText(Path.Combine(Resources.ContentRoot, path));

    /// <summary>
    /// The seed for the mutations. The currency lies 647 below int.MaxValue, so one changed or
    /// added digit can push it out of range.
    /// </summary>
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
            // Null from Repair is taken to mean nothing was left to mend, so the reader must hand
            // out values already in range.
            foreach (var savable in stored.Savables) Assert.Null(savable.Repair());
        }, iter: Mutations.Iterations);
    }

    [Fact]
    public void Any_text_of_json_pieces_reads_without_throwing()
    {
        var settings = SavableSetSerializerSettings();
        // The pieces include halves of surrogate pairs, raw and escaped, cut-off escapes, comment
        // marks and number forms outside strict JSON; joined without separators they also form
        // tokens that no single piece holds.
        string[] pieces = ["[", "]", "{", "}", ":", ",", "'", "\"", "\\", "\\u", "\\ud800", "\\udc00", "/", "*", "//", "\n",
            " ", "0x", "0", "7", "-", ".", "e", "NaN", "Infinity", "undefined", "null", "true", "Value", "$type", "Dictionary",
            "CurrencySavable, GameModule", "CollectionSavable, GameModule", "\ud83d", "\ude00", "\u0001"];
        // Both bounds are inclusive, hence Length - 1. An array of 0 pieces makes the empty text,
        // so that is covered as well.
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
            // Walking the result also brings out a failure that would come only while enumerating.
            foreach (var language in LocalizationParser.ParseLanguages(text, "fuzz.tsv"))
                Assert.NotNull(language.Name);
        }, iter: Mutations.Iterations);
    }

    [Fact]
    public void A_mutated_level_file_either_loads_a_playable_level_or_is_named_as_bad()
    {
        Mutations.Of(Content("levels/level05.json")).Sample(text =>
        {
            // LevelFileException is the one accepted way to refuse a text; another exception type
            // fails the sample.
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

    [Fact]
    public void Mutated_json_reads_to_values_on_its_own_lines_that_quote_back_alike_or_is_named_as_not_json()
    {
        Mutations.Of(Content("board/tuning.json")).Sample(text =>
        {
            // "\r\n" stands first in the pattern so that the pair counts as one break: "a\r\nb"
            // has one match and so two lines.
            var lines = Regex.Count(text, "\r\n|\r|\n") + 1;
            LinedValue value;
            try
            {
                value = LinedJsonReader.Parse(text);
            }
            catch (LinedJsonException e)
            {
                Assert.InRange(e.Line, 1, lines);
                // A refused text has no value to check further, but its error must point at a line
                // that exists.
                return;
            }
            AssertLinesWithin(value, 1, lines);
            var compact = value.ToString();
            // Writing and reading again must reach the same text. Line numbers are left out of
            // this comparison, as the compact form need not keep the breaks.
            Assert.Equal(compact, LinedJsonReader.Parse(compact).ToString());
        }, iter: Mutations.Iterations);
    }

    // A value starts on or after the line of what holds it, and within the text.
    static void AssertLinesWithin(LinedValue value, int from, int lines)
    {
        Assert.InRange(value.Line, from, lines);
        foreach (var member in value.Members)
        {
            Assert.InRange(member.Line, value.Line, lines);
            AssertLinesWithin(member.Value, member.Line, lines);
        }
        foreach (var item in value.Items) AssertLinesWithin(item, value.Line, lines);
    }

    [Fact]
    public void A_mutated_collection_file_loads_its_good_items_and_names_each_problem_with_the_file()
    {
        var folder = Directory.CreateTempSubdirectory("brimful-fuzz-").FullName;
        try
        {
            // One file in one folder, so the samples take turns; each writes the file, so fewer of them.
            Mutations.Of(Content("collection/themes.json")).Sample(text =>
            {
                File.WriteAllText(Path.Combine(folder, "themes.json"), text);
                var items = CollectionContent.Read(folder, out var problems).Collectibles;
                // A problem must carry the file's name as the game's content knows it, not the
                // temporary path it was read from.
                Assert.All(problems, p => Assert.StartsWith("collection/themes.json:", p));
                // A mutation may give two items the same id; the loaded items must still have
                // distinct ones.
                Assert.Equal(items.Length, items.Select(c => c.UniqueId).Distinct().Count());
            }, iter: FileIterations, threads: 1);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_mutated_board_tuning_keeps_every_value_it_cannot_use_at_its_built_in()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("brimful-fuzz-").FullName, "tuning.json");
        try
        {
            // As the collection: one file, written by each sample in turn.
            Mutations.Of(Content("board/tuning.json")).Sample(text =>
            {
                File.WriteAllText(path, text);
                var tuning = BoardTuning.Load(path);
                // These three must stay above zero, while the delay and the least liquid below may
                // be zero. A mutated text that breaks this has to fall back for that value.
                Assert.True(tuning.MoveSpeedDuration > 0 && tuning.FallDurationInSec > 0 && tuning.ComboTime > 0);
                Assert.True(tuning.DelayBeforeClear >= 0 && tuning.MinLiquid >= 0);
                Assert.Equal(2, tuning.HandA.Length);
            }, iter: FileIterations, threads: 1);
        }
        finally { Directory.Delete(Path.GetDirectoryName(path)!, recursive: true); }
    }

    /// <summary>The serializer's shared settings, as the game's sets read with them.</summary>
    static System.Text.Json.JsonSerializerOptions SavableSetSerializerSettings()
    {
        // The instance is dropped; it is built so that whatever construction sets up is in place
        // before the shared Settings are read.
        _ = new SavableSetSerializer("fuzz");
        return SavableSetSerializer.Settings;
    }

    public void Dispose() => Log.SetSink(previousSink);
}
