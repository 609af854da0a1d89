/*
 * Checks the set serializer and the stored-set reader against text files and inline texts. One
 * path writes savables built in code and compares the result with a file; another reads a text,
 * asserts on what the reader reports as unreadable or repaired, and writes the savables out again.
 * Loosely written input is judged by the text it is written back as, and refused input by the
 * reason the reader gives. The tests call both classes directly rather than through the preference
 * store, yet unlocking a collection id still raises an event on the shared bus that the base
 * fixture resets.
 */
using System.Text;
using CsCheck;
using SaveSystem.Internal;

namespace GameModule.Tests.Save;

/// <summary>
/// The stored text is the player's progress on disk: these texts were written by the builds
/// players have, and every one of them must keep reading the same and be written back byte for byte.
/// </summary>
public class StoredFormatTests : SaveFixture
{
    /// <summary>
    /// Resolved against the test output folder, so a new text file must be copied there by the
    /// build. The text is read as it stands, line ends included, so a file whose line ends were
    /// converted no longer matches.
    /// </summary>
    static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "StoredTexts", name));

    /// <summary>
    /// Unlock is a call and can't stand inside a collection expression, so the filled collection
    /// comes back as a one-element set that callers spread with "..". Without ids it yields a
    /// collection that has nothing unlocked.
    /// </summary>
    static HashSet<Savable> Collection(params string[] ids)
    {
        // The ids go in through Unlock, as in play, and not straight into the dictionary, so each
        // call may also raise the unlock event.
        var collection = new CollectionSavable();
        foreach (var id in ids) collection.Unlock(id);
        return [collection];
    }

    /// <summary>
    /// Each row pairs a file name with the savables whose text that file holds, in the same order,
    /// because the texts are compared whole. The values sit on the edges: int.MaxValue, a negative
    /// score, a null and an empty string, an empty collection, quotes, markup, control characters
    /// and emoji. A savable given no Value is written with its class default, so changing such a
    /// default breaks a row.
    /// </summary>
    public static TheoryData<string, Savable[]> WrittenSets => new()
    {
        {
            "settings.json",
            [
                new PolicyAcceptedSavable { Value = true }, new MusicSettingSavable { Value = false }, new AudioSettingSavable(),
                new VibrationsSettingSavable(), new ColorBlindSettingSavable { Value = true }, new DeveloperModeSavable(), new FakeAdsSavable(),
                new AnalyticsLogSavable(), new PostprocessingQualitySavable { Value = PostprocessingQuality.High },
            ]
        },
        {
            "game-state.json",
            [
                new LevelIndexSavable { Value = 12 }, new CurrencySavable { Value = int.MaxValue }, new RewardProgressSavable { Value = 95 },
                .. Collection("Crown", "ruby", "Glas Größe \"Ω\" <b>&'"), new LastUnlockedCollectibleSavable { Value = "ruby" },
                new ItemFeaturedSavable { Value = "Crown" }, new OwedCurrencySavable { Value = 0 }, new OwedRewardProgressSavable { Value = 3 },
                .. Collection(), new HighScoreSavable { Value = -7 }, new PlayerSkeenSavable { Value = null! },
            ]
        },
        {
            "texts.json",
            [
                new ItemFeaturedSavable { Value = "Größe Ärger «Kröte» \"quoted\" 'single' <b>&amp;</b> \\ / 日本語 😀 é" },
                new LastUnlockedCollectibleSavable { Value = "ctl \u0001\u001f\t\n\r\b\f \u007f \u0085 \u00a0 \u2028 \u2029 \ufeff end" },
                new PlayerSkeenSavable { Value = "" },
            ]
        },
    };

    /// <summary>
    /// The writing direction only: nothing is read back here, so a failure points at the serializer
    /// or at a class default and not at the reader.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrittenSets))]
    public void A_set_is_written_byte_for_byte_as_the_builds_before_wrote_it(string fixture, Savable[] set)
    {
        // An exact comparison: indentation, line ends, member order and the choice of escaped
        // characters all count.
        Assert.Equal(Fixture(fixture), SavableSetSerializer.Text([.. set]));
    }

    /// <summary>
    /// The round trip from text to savables and back to text. Besides two of the files used for
    /// writing, it takes two that no row of WrittenSets builds in code.
    /// </summary>
    [Theory]
    [InlineData("played-settings.json")]
    [InlineData("played-game-state.json")]
    [InlineData("settings.json")]
    [InlineData("texts.json")]
    public void A_text_the_builds_before_stored_reads_whole_and_is_written_back_unchanged(string fixture)
    {
        var stored = Fixture(fixture);

        var read = StoredSetReader.Read(stored, SavableSetSerializer.Settings);

        // Checked before the text, so that a refused element is reported with its reason and not
        // as a long text difference.
        Assert.Null(read.Unreadable);
        // A repaired value could still be written out plausibly, so the reader must also report
        // that it mended nothing.
        Assert.Empty(read.Repaired);
        Assert.Equal(stored, SavableSetSerializer.Text(read.Savables));
    }

    /// <summary>
    /// A lone surrogate has no UTF-8 form, so it can't be stored as it is. Losing one character is
    /// accepted; losing the rest of the text or the whole element is not.
    /// </summary>
    [Fact]
    public void A_lone_surrogate_is_written_as_the_replacement_character_and_the_rest_of_the_text_kept()
    {
        // The high surrogate is followed by "b" and the low one by "c", so neither forms a pair
        // and each is replaced on its own: five characters in, five out. The collection id takes
        // the same path as a dictionary key.
        var text = SavableSetSerializer.Text([new ItemFeaturedSavable { Value = "a\ud800b\udc00c" }, .. Collection("x\ud800")]);

        Assert.Contains("\"Value\": \"a\ufffdb\ufffdc\"", text);
        Assert.Contains("\"x\ufffd\": true", text);
    }

    /// <summary>
    /// A property test: CsCheck generates the strings, and each one serves both as a string value
    /// and as a collection id, since values and keys are written in different places of the text.
    /// </summary>
    [Fact]
    public void Any_text_and_collection_id_reads_back_as_written()
    {
        Gen.String.Sample(value =>
        {
            var text = SavableSetSerializer.Text([new ItemFeaturedSavable { Value = value }, .. Collection(value)]);

            var read = StoredSetReader.Read(text, SavableSetSerializer.Settings);

            Assert.Null(read.Unreadable);
            var kept = Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(value)); // lone surrogates as the replacement character
            Assert.Equal(kept, read.Savables.OfType<ItemFeaturedSavable>().Single().Value);
            // The id is looked up in its replaced form, because that is the key that reached the
            // text.
            Assert.True(read.Savables.OfType<CollectionSavable>().Single().IsUnlocked(kept));
        }, threads: 1); // an unlock is announced on the one event bus
    }

    /// <summary>
    /// With no elements there is no line break or indentation either, unlike the layout of a filled
    /// set.
    /// </summary>
    [Fact]
    public void An_empty_set_is_an_empty_array()
    {
        Assert.Equal("[]", SavableSetSerializer.Text([]));
    }

    /// <summary>
    /// The normal layout with its line breaks taken out: the two spaces before the brace and the
    /// four before each member are the indentation left over. Rows that expect it show that a
    /// differently written input ends up as the same savable.
    /// </summary>
    const string Five = """[  {    "$type": "CurrencySavable, GameModule",    "Value": 5  }]""";

    /// <summary>Stored texts (hand-edited ones among them) with what the builds before read from them, in one line.</summary>
    [Theory]
    [InlineData("null", "[]")]
    [InlineData("[null]", "[]")]
    [InlineData("[ /* c */ { \"$type\": \"CurrencySavable, GameModule\", // x\n \"Value\": 5 } ]", Five)]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Value":5,},]""", Five)]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","value":5}]""", Five)]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Value":4,"Value":5}]""", Five)]
    [InlineData("""[{"$type":"CurrencySavable,GameModule","Value":5,"Other":[1,{"a":2}],"$id":"1"}]""", Five)]
    [InlineData("""[{"$type":"CurrencySavable, gamemodule, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null","Value":5}]""", Five)]
    [InlineData("""[{"$type":"LevelIndexSavable, GameModule","$type":"CurrencySavable, GameModule","Value":5}]""", Five)]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Dictionary":{"a":true},"Value":5}]""", Five)]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Value":-0}]""", """[  {    "$type": "CurrencySavable, GameModule",    "Value": 0  }]""")]
    [InlineData("""[{"$type":"CurrencySavable, GameModule"}]""", """[  {    "$type": "CurrencySavable, GameModule",    "Value": 0  }]""")]
    [InlineData("""[{"$type":"CurrencySavable","Value":5},{"$type":"currencysavable, GameModule","Value":5},{"$type":5},{"$type":null}]""", "[]")]
    [InlineData("""[{"$type":"Savable, GameModule"},{"$type":"SaveSystem.Internal.SavableSetSerializer, GameModule"}]""", "[]")]
    [InlineData("""[{"$type":"ItemFeaturedSavable, GameModule","Value":null}]""", """[  {    "$type": "ItemFeaturedSavable, GameModule",    "Value": "Default"  }]""")]
    [InlineData("""[{"$type":"ItemFeaturedSavable, GameModule","Value":"Kr\u00f6te \"q\" \u2028 a\u0000b"}]""", """[  {    "$type": "ItemFeaturedSavable, GameModule",    "Value": "Kröte \"q\" \u2028 a\u0000b"  }]""")]
    [InlineData("""[{"$type":"PostprocessingQualitySavable, GameModule","Value":"High"},{"$type":"PostprocessingQualitySavable, GameModule","Value":"2"},{"$type":"PostprocessingQualitySavable, GameModule","Value":9}]""",
        """[  {    "$type": "PostprocessingQualitySavable, GameModule",    "Value": 3  },  {    "$type": "PostprocessingQualitySavable, GameModule",    "Value": 2  },  {    "$type": "PostprocessingQualitySavable, GameModule",    "Value": 9  }]""")]
    [InlineData("""[{"$type":"CollectionSavable, GameModule","dictionary":{"a":false,"b":true,"a":true}},{"$type":"CollectionSavable, GameModule","Dictionary":null,"Value":true}]""",
        """[  {    "$type": "CollectionSavable, GameModule",    "Dictionary": {      "a": true,      "b": true    }  },  {    "$type": "CollectionSavable, GameModule",    "Dictionary": {}  }]""")]
    [InlineData("""[{"$type":"HighScoreSavable, GameModule","Value":12},{"$type":"PlayerSkeenSavable, GameModule","Value":"Big"},{"$type":"HighScoreSavable, GameModule","Value":1}]""",
        """[  {    "$type": "HighScoreSavable, GameModule",    "Value": 12  },  {    "$type": "PlayerSkeenSavable, GameModule",    "Value": "Big"  },  {    "$type": "HighScoreSavable, GameModule",    "Value": 1  }]""")]
    // Looser than JSON: hand-edited saves may rely on it.
    [InlineData("[{'$type':'CurrencySavable, GameModule',Value:5, Extra: undefined, Other: NaN}]", Five)]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Value":0x5}]""", Five)]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Value":005}]""", Five)]
    [InlineData("""[{"$type":"CollectionSavable, GameModule","Dictionary":{"a":1,"b":0,"c":"true"}}]""",
        """[  {    "$type": "CollectionSavable, GameModule",    "Dictionary": {      "a": true,      "b": false,      "c": true    }  }]""")]
    [InlineData("[{\"$type\":\"ItemFeaturedSavable, GameModule\",\"Value\":'\\ud800x \\ud83d\\ude00 \"\\'\u00e9'}]",
        "[  {    \"$type\": \"ItemFeaturedSavable, GameModule\",    \"Value\": \"\ufffdx \ud83d\ude00 \\\"'\u00e9\"  }]")]
    // Once dropped as unreadable: the class is named after its value.
    [InlineData("""[{"Value":5,"$type":"CurrencySavable, GameModule"}]""", Five)]
    public void A_text_the_builds_before_read_reads_the_same(string stored, string expected)
    {
        // The rows fix how doubtful input is settled. Of a repeated member the last one counts, so
        // 4 then 5 gives 5, and unknown members are skipped. The assembly name may differ in case,
        // but a class name in the wrong case or without its assembly drops the element.
        var read = StoredSetReader.Read(stored, SavableSetSerializer.Settings);

        // A dropped element is not an unreadable one: rows expecting "[]" must pass here too.
        Assert.Null(read.Unreadable);
        // Only layout is lost by this, since a line break inside a value is written as an escape.
        Assert.Equal(expected, SavableSetSerializer.Text(read.Savables).Replace("\n", ""));
    }

    /// <summary>
    /// Here a refused text yields no savables at all. A null reason asks only that some reason is
    /// given; the others are compared from the start. Numbers are strict: 7.0 and "7" are refused
    /// although both could be turned into 7.
    /// </summary>
    [Theory]
    [InlineData("  ", null)]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Value":5}""", null)]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Value":5}][]""", null)]
    [InlineData("""{"$type":"List`1, System.Private.CoreLib","$values":[]}""", "it is not a list of savables")]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Value":null}]""", "CurrencySavable: null is not a whole number")]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Value":7.0}]""", "CurrencySavable: 7.0 is not a whole number")]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Value":-Infinity}]""", "CurrencySavable: \"-Infinity\" is not a whole number")]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Value":99999999999}]""", "CurrencySavable: ")]
    [InlineData("""[{"$type":"CurrencySavable, GameModule","Value":"7"}]""", "CurrencySavable: \"7\" is not a whole number")]
    [InlineData("""[{"$type":"AudioSettingSavable, GameModule","Value":1}]""", "AudioSettingSavable: 1 is not true or false")]
    [InlineData("""[{"$type":"ItemFeaturedSavable, GameModule","Value":true}]""", "ItemFeaturedSavable: true is not a text")]
    [InlineData("""[{"$type":"CollectionSavable, GameModule","Dictionary":[]}]""", "CollectionSavable: ")]
    [InlineData("""[{"$type":"PostprocessingQualitySavable, GameModule","Value":"Ultra"}]""", "PostprocessingQualitySavable: Ultra is not one of")]
    [InlineData("[\n{},\n  5]", "the element at line 2: it names no savable class; the element at line 3: it names no savable class")]
    public void A_text_the_builds_before_could_not_read_is_still_named_unreadable(string stored, string? reason)
    {
        var read = StoredSetReader.Read(stored, SavableSetSerializer.Settings);

        // No row holds a readable element beside the bad one, except where the text as a whole is
        // malformed, and there the good element must not come through either.
        Assert.Empty(read.Savables);
        Assert.NotNull(read.Unreadable);
        if (reason is not null) Assert.StartsWith(reason, read.Unreadable);
    }
}
