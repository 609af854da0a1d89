/*
 * Checks when assigning to a savable publishes a change and when it reaches the preference store,
 * using the Changes list and Stored text from SaveFixture. Tests often overwrite the stored text
 * with a marker by hand: if the marker survives, nothing was written, and if it is gone, the set
 * was. The later tests cover deleting all preferences, looking up subclasses, and the difference
 * between storing a default and flushing a change.
 */
using SaveSystem.Internal;

namespace GameModule.Tests.Save;

public class SavableChangeTests : SaveFixture
{
    [Fact]
    public void Loading_stored_values_announces_nothing_and_a_later_assignment_does()
    {
        Prefs.SetString("DefaultGameState", """[{ "$type": "CurrencySavable, GameModule", "Value": 90 }]""");
        ReloadSets();

        var currency = GameState.Default.Get<CurrencySavable>();
        Assert.Equal(90, currency.Value);
        Assert.Empty(Changes);

        // This reads 90 and assigns 100, the value looked for in the stored text below.
        currency.Value += 10;
        Assert.Same(currency, Assert.Single(Changes).Savable);
        Assert.Contains("\"Value\": 100", Stored("DefaultGameState"));
    }

    [Fact]
    public void Assigning_the_same_value_again_publishes_and_writes_nothing()
    {
        var level = GameState.Default.Get<LevelIndexSavable>();
        level.Value = 3;
        // Replaces the text written by the first assignment, so any further write of the set would
        // show.
        Prefs.SetString("DefaultGameState", "marker");

        level.Value = 3;

        // The one change comes from the first assignment of 3.
        Assert.Single(Changes);
        Assert.Equal("marker", Stored("DefaultGameState"));
    }

    [Fact]
    public void A_savable_just_created_by_Get_announces_its_first_change()
    {
        GameState.Default.Get<CurrencySavable>().Value = 5;

        Assert.Single(Changes);
    }

    [Fact]
    public void A_setting_change_also_rewrites_the_game_state_set()
    {
        GameState.Default.Get<CurrencySavable>().Value = 7;
        var audio = GameSettings.Default.Get<AudioSettingSavable>();
        // The stale text can only disappear if the settings change below writes this other set
        // too.
        Prefs.SetString("DefaultGameState", "stale");

        audio.Value = false;

        Assert.Contains("CurrencySavable", Stored("DefaultGameState"));
        Assert.Contains("\"Value\": false", Stored("DefaultSettings"));
    }

    [Fact]
    public void A_value_set_before_it_was_ever_read_is_written_with_the_next_change_of_another_set()
    {
        var level = GameState.Default.Get<LevelIndexSavable>();
        var audio = GameSettings.Default.Get<AudioSettingSavable>();
        _ = audio.Value;
        level.Value = 4; // not read before: nothing is announced

        // The change is made in one set and checked in the other: it rewrites the game state, so
        // the 4 must be stored by now, whatever the assignment itself did.
        audio.Value = false;

        Assert.Contains("\"Value\": 4", Stored("DefaultGameState"));
    }

    [Fact]
    public void After_DeleteAll_the_currency_is_back_to_0_and_written_again()
    {
        GameState.Default.Get<CurrencySavable>().Value = 300;

        Prefs.DeleteAll();

        // This has to be checked before the next Get, which creates the currency anew and stores
        // its default of 0.
        Assert.Equal("", Stored("DefaultGameState"));
        Assert.Equal(0, GameState.Default.Get<CurrencySavable>().Value);
        Assert.Contains("\"Value\": 0", Stored("DefaultGameState"));
    }

    [Fact]
    public void Unlocking_twice_announces_once()
    {
        var collection = GameState.Default.Get<CollectionSavable>();

        collection.Unlock("Crown");
        collection.Unlock("Crown");

        Assert.Single(Changes);
        Assert.True(collection.IsUnlocked("Crown"));
        // Names are compared with case, so "crown" is a different item from "Crown".
        Assert.False(collection.IsUnlocked("crown"));
    }

    sealed class BonusCurrencySavable : CurrencySavable;

    [Fact]
    public void Get_finds_a_subclass_and_keeps_one_object_until_a_reload()
    {
        // The subclass is registered before the first Get, and the base type is then asked for the
        // same object.
        SavableClasses.Add<BonusCurrencySavable>();
        var bonus = GameState.Default.Get<BonusCurrencySavable>();
        Assert.Same(bonus, GameState.Default.Get<CurrencySavable>());

        ReloadSets();

        Assert.NotSame(bonus, GameState.Default.Get<CurrencySavable>());
        // IsType accepts the exact class only, so a plain CurrencySavable after the reload would
        // fail.
        Assert.IsType<BonusCurrencySavable>(GameState.Default.Get<CurrencySavable>());
    }

    [Fact]
    public void Defaults_made_by_Get_are_stored_without_a_disk_write_each_and_a_change_is_written_at_once()
    {
        var store = new FlushCountingStore();
        // The counting store must be in place before the first Get, or flushes caused by creating
        // defaults would go uncounted.
        Engine.Storage.Preferences.Store = store;

        var level = GameState.Default.Get<LevelIndexSavable>();
        GameSettings.Default.Get<AudioSettingSavable>();
        Assert.Equal(0, store.Flushes);
        Assert.Contains(nameof(LevelIndexSavable), Stored("DefaultGameState"));
        Assert.Contains(nameof(AudioSettingSavable), Stored("DefaultSettings"));

        level.Value = 2;
        // The exact number is left open, since one change can write more than one set.
        Assert.True(store.Flushes > 0);
    }

    sealed class FlushCountingStore : Engine.Storage.MemoryPreferenceStore
    {
        public int Flushes { get; private set; }

        /// <summary>
        /// Flush only counts; strings are still kept by the base class, so Stored can read them.
        /// </summary>
        public override void Flush() => Flushes++;
    }
}
