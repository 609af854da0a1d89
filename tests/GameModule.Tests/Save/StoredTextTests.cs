/*
 * Follows the savable sets down to the exact text under their keys in the preference store. Tests
 * either change a value through Get and look at the stored text, or put a text into the store,
 * reload the sets and look at the values. The sets are program-wide, so a text placed directly in
 * the store has no effect until ReloadSets. The last tests cover the integer form in which Prefs
 * keeps a bool.
 */
using Engine.Storage;

namespace GameModule.Tests.Save;

public class StoredTextTests : SaveFixture
{
    [Fact]
    public void Accepting_the_policy_then_turning_music_off_stores_exactly_this_text()
    {
        // No save call follows: assigning the value is enough to bring the stored text up to date.
        GameSettings.Default.Get<PolicyAcceptedSavable>().Value = true;
        GameSettings.Default.Get<MusicSettingSavable>().Value = false;

        // The elements stand in the order in which Get first asked for them.
        Assert.Equal("""
            [
              {
                "$type": "PolicyAcceptedSavable, GameModule",
                "Value": true
              },
              {
                "$type": "MusicSettingSavable, GameModule",
                "Value": false
              }
            ]
            """, Stored("DefaultSettings"));
    }

    [Fact]
    public void A_first_run_writes_nothing_until_the_first_Get_which_writes_that_one_default()
    {
        // Touching the sets must not create their keys; only the Get below does.
        _ = GameState.Default;
        _ = GameSettings.Default;
        Assert.False(Preferences.Store.HasKey("DefaultGameState"));
        Assert.False(Preferences.Store.HasKey("DefaultSettings"));

        Assert.Equal(0, GameState.Default.Get<LevelIndexSavable>().Value);

        Assert.Equal("""
            [
              {
                "$type": "LevelIndexSavable, GameModule",
                "Value": 0
              }
            ]
            """, Stored("DefaultGameState"));
        // Creating a default writes it but is not announced as a change, so listeners don't react
        // on a first run.
        Assert.Empty(Changes);
    }

    [Theory]
    [InlineData("GoneSavable, GameModule")]
    [InlineData("CurrencySavable, OtherModule")]
    [InlineData("System.Text.StringBuilder, System.Private.CoreLib")]
    public void An_element_of_a_missing_class_or_a_null_is_dropped_and_the_rest_loads_in_order(string missingType)
    {
        // Written past the set, which still holds its earlier contents until the reload. The
        // unknown element carries a nested object to show that it is skipped whole.
        Preferences.Store.SetString("DefaultGameState", $$"""
            [
              { "$type": "RewardProgressSavable, GameModule", "Value": 40 },
              { "$type": "{{missingType}}", "Value": 3, "Extra": { "Nested": [1, 2] } },
              null,
              { "$type": "CurrencySavable, GameModule", "Value": 250 }
            ]
            """);
        ReloadSets();

        Assert.Equal(250, GameState.Default.Get<CurrencySavable>().Value);
        // Changing one value makes the set write itself out, which reveals what was kept and in
        // which order.
        GameState.Default.Get<RewardProgressSavable>().Value = 50;

        Assert.Equal("""
            [
              {
                "$type": "RewardProgressSavable, GameModule",
                "Value": 50
              },
              {
                "$type": "CurrencySavable, GameModule",
                "Value": 250
              }
            ]
            """, Stored("DefaultGameState"));
    }

    [Fact]
    public void Collection_ids_are_written_as_a_Dictionary_and_read_back_unchanged()
    {
        var collection = GameState.Default.Get<CollectionSavable>();
        collection.Unlock("Crown");
        collection.Unlock("ruby");

        Assert.Equal("""
            [
              {
                "$type": "CollectionSavable, GameModule",
                "Dictionary": {
                  "Crown": true,
                  "ruby": true
                }
              }
            ]
            """, Stored("DefaultGameState"));
        // Without the reload the checks below would be answered by the collection already in
        // memory.
        ReloadSets();
        Assert.True(GameState.Default.Get<CollectionSavable>().IsUnlocked("ruby"));
        Assert.True(GameState.Default.Get<CollectionSavable>().IsUnlocked("Crown"));
    }

    [Fact]
    public void A_null_string_is_written_without_Value_and_reloads_as_the_class_default()
    {
        var featured = GameState.Default.Get<ItemFeaturedSavable>();
        featured.Value = "Crown";
        // Set to "Crown" first, so that the null replaces a stored value and the text has to lose
        // it.
        featured.Value = null!;

        Assert.DoesNotContain("Value", Stored("DefaultGameState"));
        ReloadSets();
        Assert.Equal("Default", GameState.Default.Get<ItemFeaturedSavable>().Value);
    }

    /// <summary>
    /// In each row the default is the opposite of the expected result, so an answer that merely
    /// returned the default would fail.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void GetBool_is_true_only_for_a_stored_1(int stored, bool defaultValue, bool expected)
    {
        Prefs.SetInt("Flag", stored);

        Assert.Equal(expected, Prefs.GetBool("Flag", defaultValue));
    }

    [Fact]
    public void SetBool_stores_1_and_0_and_GetBool_of_a_missing_key_gives_the_default()
    {
        Prefs.SetBool("On", true);
        Prefs.SetBool("Off", false);

        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(1, Prefs.GetInt("On", -1));
        Assert.Equal(0, Prefs.GetInt("Off", -1));
        Assert.True(Prefs.GetBool("Missing", true));
        Assert.False(Prefs.GetBool("Missing", false));
    }
}
