/*
 * Puts damaged or odd text straight into the preference store, reloads the savable sets and checks
 * what they make of it. Three outcomes are kept apart: text that cannot be read as a whole empties
 * the set, a single bad value falls back to its default alone, and a number out of range is moved
 * to the nearest limit. The first two keep the stored text under an ".Unreadable" key, the third
 * does not. Log capture must start before ReloadSets, as the warnings asserted on come from
 * loading.
 */
using Engine;
using Engine.Storage;

namespace GameModule.Tests.Save;

public class RecoveryTests : SaveFixture
{
    /// <summary>
    /// A valid settings text, stored beside the damaged game state to show that one set's failure
    /// leaves the other's values alone.
    /// </summary>
    const string Settings = """
        [
          {
            "$type": "PolicyAcceptedSavable, GameModule",
            "Value": true
          }
        ]
        """;

    /// <summary>
    /// Four ways to be unreadable: not JSON at all, valid JSON that is an object and not an array,
    /// a good array followed by extra text, and an entry without its "$type".
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("""{ "$type": "CurrencySavable, GameModule", "Value": 5 }""")]
    [InlineData("""[{ "$type": "CurrencySavable, GameModule", "Value": 5 }] trailing""")]
    [InlineData("""[{ "Value": 12 }]""")]
    public void An_unreadable_game_state_starts_empty_keeps_its_text_and_warns_once(string bad)
    {
        Prefs.SetString("DefaultSettings", Settings);
        Prefs.SetString("DefaultGameState", bad);
        using var log = Log.Capture();

        ReloadSets();

        Assert.True(GameSettings.Default.Get<PolicyAcceptedSavable>().Value);
        Assert.Equal(0, GameState.Default.Get<CurrencySavable>().Value);
        Assert.Equal(bad, Stored("DefaultGameState.Unreadable"));
        var warning = Assert.Single(log.Texts(LogLevel.Warning));
        Assert.Contains("\"DefaultGameState\"", warning);
        Assert.Contains("\"DefaultGameState.Unreadable\"", warning);
    }

    /// <summary>
    /// With two dollar signs only doubled braces insert a value, so the JSON's single braces stay
    /// as they are. The argument is inserted raw: "\"abc\"" becomes a JSON string, {} an object.
    /// </summary>
    static string GameState3(string levelIndex) => $$"""
        [
          { "$type": "LevelIndexSavable, GameModule", "Value": {{levelIndex}} },
          { "$type": "CurrencySavable, GameModule", "Value": 120 },
          { "$type": "ItemFeaturedSavable, GameModule", "Value": "2024-01-02T03:04:05Z" }
        ]
        """;

    /// <summary>
    /// The values are wrong in kind (string, object, array), not whole (2.5) or too big for an int,
    /// whose largest value is 2147483647.
    /// </summary>
    [Theory]
    [InlineData("\"abc\"")]
    [InlineData("2.5")]
    [InlineData("{}")]
    [InlineData("[1]")]
    [InlineData("99999999999")]
    public void One_unreadable_value_falls_back_to_its_default_alone(string levelIndex)
    {
        var stored = GameState3(levelIndex);
        Prefs.SetString("DefaultGameState", stored);
        using var log = Log.Capture();

        ReloadSets();

        Assert.Equal(0, GameState.Default.Get<LevelIndexSavable>().Value);
        Assert.Equal(120, GameState.Default.Get<CurrencySavable>().Value);
        Assert.Equal("2024-01-02T03:04:05Z", GameState.Default.Get<ItemFeaturedSavable>().Value);
        // The backup holds the entire stored text, including the entries that were read without
        // trouble.
        Assert.Equal(stored, Stored("DefaultGameState.Unreadable"));
        var warning = Assert.Single(log.Texts(LogLevel.Warning));
        Assert.Contains("LevelIndexSavable", warning);
    }

    /// <summary>
    /// Reward progress is held between 0 and 100, so 250 becomes 100 and -3 becomes 0. The last two
    /// rows sit on a limit and must pass unchanged, without a warning.
    /// </summary>
    [Theory]
    [InlineData("LevelIndexSavable", -5, 0)]
    [InlineData("CurrencySavable", -1, 0)]
    [InlineData("RewardProgressSavable", 250, 100)]
    [InlineData("RewardProgressSavable", -3, 0)]
    [InlineData("RewardProgressSavable", 100, 100)]
    [InlineData("CurrencySavable", int.MaxValue, int.MaxValue)]
    public void A_stored_value_out_of_range_becomes_the_nearest_valid_one_and_is_named_once(string savable, int stored, int expected)
    {
        // The high score entry comes after the tested one and shows that correcting a value does
        // not disturb its neighbours.
        Prefs.SetString("DefaultGameState", $$"""[{ "$type": "{{savable}}, GameModule", "Value": {{stored}} }, { "$type": "HighScoreSavable, GameModule", "Value": 7 }]""");
        using var log = Log.Capture();

        ReloadSets();

        // Anything not named here is read as RewardProgressSavable, so a row for another savable
        // needs its own arm.
        int Read() => savable switch
        {
            "LevelIndexSavable" => GameState.Default.Get<LevelIndexSavable>().Value,
            "CurrencySavable" => GameState.Default.Get<CurrencySavable>().Value,
            _ => GameState.Default.Get<RewardProgressSavable>().Value,
        };
        Assert.Equal(expected, Read());
        Assert.Equal(7, GameState.Default.Get<HighScoreSavable>().Value);
        var warnings = log.Texts(LogLevel.Warning);
        if (stored == expected) Assert.Empty(warnings);
        else Assert.Contains($"{savable} {stored} is out of range, using {expected}", Assert.Single(warnings));
        Assert.False(Preferences.Store.HasKey("DefaultGameState.Unreadable"));
        // Correcting a value during loading is not announced as a change.
        Assert.Empty(Changes);
    }

    [Fact]
    public void A_second_unreadable_text_gets_a_new_backup_and_the_first_stays()
    {
        Prefs.SetString("DefaultGameState", "first ruin");
        ReloadSets();
        // Reloading once more after the first ruin must not use up a backup name, which is why the
        // second ruin is expected under ".2" and ".3" must not exist.
        ReloadSets();
        Prefs.SetString("DefaultGameState", "second ruin");

        ReloadSets();

        Assert.Equal("first ruin", Stored("DefaultGameState.Unreadable"));
        Assert.Equal("second ruin", Stored("DefaultGameState.Unreadable.2"));
        Assert.False(Preferences.Store.HasKey("DefaultGameState.Unreadable.3"));
    }

    [Fact]
    public void The_currency_survives_a_restart()
    {
        GameState.Default.Get<CurrencySavable>().Value = 120;
        GameSettings.Default.Get<MusicSettingSavable>().Value = false;
        var saved = Preferences.Store;

        // A new process: a fresh store that only knows what the old one kept on disk.
        var restarted = new MemoryPreferenceStore();
        // Only the two strings are carried over, so a value that lived just in memory would be
        // lost here.
        restarted.SetString("DefaultGameState", saved.GetString("DefaultGameState"));
        restarted.SetString("DefaultSettings", saved.GetString("DefaultSettings"));
        Preferences.Store = restarted;
        // A newly built set reads the same key next to the reloaded default one, so both ways of
        // loading are checked.
        using var freshState = new SavableSet("DefaultGameState");
        ReloadSets();

        Assert.Equal(120, freshState.Get<CurrencySavable>().Value);
        Assert.Equal(120, GameState.Default.Get<CurrencySavable>().Value);
        Assert.False(GameSettings.Default.Get<MusicSettingSavable>().Value);
    }
}
