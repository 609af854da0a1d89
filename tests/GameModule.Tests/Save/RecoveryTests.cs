using Engine;
using Engine.Storage;

namespace GameModule.Tests.Save;

public class RecoveryTests : SaveFixture
{
    const string Settings = """
        [
          {
            "$type": "PolicyAcceptedSavable, GameModule",
            "Value": true
          }
        ]
        """;

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("""[{ "$type": "CurrencySavable, GameModule", "Value": "lots" }]""")]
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

    [Fact]
    public void A_second_unreadable_text_gets_a_new_backup_and_the_first_stays()
    {
        Prefs.SetString("DefaultGameState", "first ruin");
        ReloadSets();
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
        restarted.SetString("DefaultGameState", saved.GetString("DefaultGameState"));
        restarted.SetString("DefaultSettings", saved.GetString("DefaultSettings"));
        Preferences.Store = restarted;
        using var freshState = new SavableSet("DefaultGameState");
        ReloadSets();

        Assert.Equal(120, freshState.Get<CurrencySavable>().Value);
        Assert.Equal(120, GameState.Default.Get<CurrencySavable>().Value);
        Assert.False(GameSettings.Default.Get<MusicSettingSavable>().Value);
    }
}
