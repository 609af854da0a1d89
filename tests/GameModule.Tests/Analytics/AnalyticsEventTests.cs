/*
 * Checks which events reach the analytics hub's output, which parameters they carry and in what
 * order. The Schema table drives two tests: one publishes each row's instance and compares the
 * text sent, the other compares the table's ids and parameter names with the marks found in the
 * game's assembly, so a newly marked event needs a row here. The remaining tests cover the
 * serializer, unmarked events and the registered parameters. AnalyticsFixture builds the scene
 * before each test, and Sent collects what the hub passes on.
 */
using Analytics.Internal;
using Ostrin;
using Ostrin.Internal;

namespace GameModule.Tests.Analytics;

public sealed class AnalyticsEventTests : AnalyticsFixture
{
    /// <summary>The analytics schema of the game: event id, a published instance, and its own parameters as sent.</summary>
    public static TheoryData<string, AbstractEvent, string> Schema => new()
    {
        { "AdRequested", new AdRequested(AdType.Interstitial, "LevelTransition"), "AdType=Interstitial SourceId=LevelTransition" },
        { "AdFinished", new AdFinished(AdType.Rewarded, AdResult.Watched, "Revive"), "AdType=Rewarded AdResult=Watched SourceId=Revive" },
        { "AdLureShown", new AdLureShown("MultiplyCurrency"), "SourceId=MultiplyCurrency" },
        { "DailyActivityDetected", new DailyActivityDetected(true, 0), "IsFirstDailySession=true ConsecutiveDaysCount=0" },
        { "LevelStarted", new LevelStarted(7, 120, 0.5f), "LevelIndex=7" },
        { "LevelFinished", new LevelFinished(4, LevelResult.Completed, 1200), "LevelIndex=4 LevelResult=Completed TotalScore=1200" },
        { "ReviveUsed", new ReviveUsed(), "" },
        { "ReviveDeclined", new ReviveDeclined(), "" },
        { "RatingSubmitted", new RatingSubmitted(5), "Rating=5" },
        { "CollectibleUnlocked", new CollectibleUnlocked("Ember", CollectibleType.RewardProgress), "CollectibleId=Ember CollectibleType=RewardProgress" },
        { "CollectionPanelRequested", new CollectionPanelRequested(), "" },
        { "ComboMultiplierChanged", new ComboMultiplierChanged(-1), "ComboMultiplier=-1" },
    };

    /// <summary>
    /// Joins in enumeration order, so comparing two texts also compares the order of the
    /// parameters.
    /// </summary>
    static string Text(IEnumerable<KeyValuePair<string, string>> parameters) => string.Join(" ", parameters.Select(p => $"{p.Key}={p.Value}"));

    [Theory]
    [MemberData(nameof(Schema))]
    public void A_marked_event_arrives_with_its_own_parameters_formatted_and_the_registered_ones(string eventId, AbstractEvent e, string own)
    {
        // These three steps give the registered parameters known values: a balance of 350, a level
        // index of 5, and two of the four unlockable items, which makes 2 / 4 = 0.50.
        GameState.Default.Get<CurrencySavable>().Value = 350;
        GameState.Default.Get<LevelIndexSavable>().Value = 5;
        Unlock("Lagoon", "Ember");

        Publish(e);

        var sent = Assert.Single(Sent);
        Assert.Equal(eventId, sent.EventId);
        // LevelStarted and LevelFinished keep their own level index; every other event gets the stored one.
        var levelIndex = own.Contains("LevelIndex=") ? "" : " LevelIndex=5";
        // The event's own parameters come first, then the registered ones. For ReviveUsed own is
        // empty, so Trim drops the leading space and leaves "Currency=350 LevelIndex=5
        // UnlockProgress=0.50".
        Assert.Equal((own + " Currency=350" + levelIndex + " UnlockProgress=0.50").Trim(), Text(sent.Parameters));
    }

    [Fact]
    public void The_marks_make_exactly_the_games_analytics_events_with_their_parameters_in_declaration_order()
    {
        // Scans the assembly that holds GameAnalyticsManager, which keeps MixedMarks out of the
        // result. OfType drops the nulls of types without a schema, and ToDictionary throws if two
        // types share an event id.
        var marked = typeof(GameAnalyticsManager).Assembly.GetTypes()
            .Select(AnalyticsSchema.Of).OfType<AnalyticsSchema>()
            .ToDictionary(s => s.EventId, s => string.Join(" ", s.ParameterNames));

        // Reduces each row to its names: "AdType=Interstitial SourceId=LevelTransition" becomes
        // "AdType SourceId". The split is on spaces, so a value in the table must not contain one.
        // Rows are then sorted by id, while the order of names inside a row still counts.
        var expected = Schema.ToDictionary(row => (string)row[0], row => string.Join(" ", ((string)row[2]).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')[0])));
        Assert.Equal(expected.OrderBy(p => p.Key), marked.OrderBy(p => p.Key));
    }

    /// <summary>Marked fields between marked properties, a null text and a number without an enumeration member.</summary>
    [AnalyticsEvent]
    sealed class MixedMarks : Event<MixedMarks>
    {
        /// <summary>
        /// Fields and properties alternate here, so a serializer that took all fields first would
        /// send Source before Result and fail the test.
        /// </summary>
        [AnalyticsParameter] public int Moves = 12;
        /// <summary>
        /// No member has the value 9, so the enumeration formats as the bare number.
        /// </summary>
        [AnalyticsParameter] public AdResult Result { get; } = (AdResult)9;
        /// <summary>
        /// A null text keeps its key and is sent with an empty value, "Source=".
        /// </summary>
        [AnalyticsParameter] public string? Source = null;
        [AnalyticsParameter] public bool Won { get; } = true;
    }

    [Fact]
    public void Fields_and_properties_are_sent_in_the_order_they_are_declared_with_their_values_formatted()
    {
        // Calls the serializer directly, past the hub, so no registered parameters follow the four
        // of the event.
        var serialized = AnalyticsEventSerializer.Serialize(new MixedMarks())!;
        Assert.Equal("Moves=12 Result=9 Source= Won=true", Text(serialized.Parameters));
    }

    [Fact]
    public void Unmarked_events_never_arrive_and_unmarked_members_are_never_sent()
    {
        new PauseToggled(true).Invoke();
        GameState.Default.Get<CurrencySavable>().Value = 10; // a SavableChanged
        new LevelStartRequested(3).Invoke();
        Assert.Empty(Sent);

        // A marked event sent through the same hub shows that it was listening, so the empty list
        // above means the events were ignored. Of the event's members, the three named below must
        // stay out.
        new LevelStarted(3, 150, 0.75f).Invoke();
        Assert.DoesNotContain("RequiredProgress", Assert.Single(Sent).Parameters.Keys);
        Assert.DoesNotContain("Difficulty", Sent[0].Parameters.Keys);
        Assert.DoesNotContain("DisplayIndex", Sent[0].Parameters.Keys);
    }

    [Fact]
    public void Registered_values_are_read_after_every_listener_of_the_event_has_run()
    {
        GameState.Default.Get<CurrencySavable>().Value = 500;
        // This listener is added after the hub's, yet its payment must show: 500 - 200 = 300. A
        // hub that read the balance in its own turn could report 500.
        Action<ReviveUsed> pay = _ => GameState.Default.Get<CurrencySavable>().Value -= 200;
        ReviveUsed.AddListener(pay);
        // The listener hangs on the event type and not on the scene, so it is removed even when
        // Invoke throws.
        try { new ReviveUsed().Invoke(); }
        finally { ReviveUsed.RemoveListener(pay); }

        Assert.Equal("300", Assert.Single(Sent).Parameters["Currency"]);
    }

    [Fact]
    public void The_first_registration_of_a_name_wins_and_a_later_one_is_kept_but_never_used()
    {
        // The fixture has already registered "Currency", so this one comes second and its "later"
        // must not be sent; "Build" is a new name and is used.
        new AnalyticsParameterRegistered("Currency", () => "later").Invoke();
        new AnalyticsParameterRegistered("Build", () => "nightly").Invoke();
        new ReviveDeclined().Invoke();

        Assert.Equal("0", Sent[0].Parameters["Currency"]);
        Assert.Equal("nightly", Sent[0].Parameters["Build"]);
        // Three registrations from TemplateAnalyticsParameters plus the two above: the duplicate
        // stays in the list.
        Assert.Equal(5, Scene.FindFirst<GameAnalyticsManager>()!.registeredParameters.Count);
    }

    [Theory]
    [InlineData(new string[0], "0.00")]
    [InlineData(new[] { "Lagoon" }, "0.25")]
    [InlineData(new[] { "Lagoon", "Ember", "Meadow", "Slate" }, "1.00")]
    public void Unlock_progress_is_the_unlocked_share_of_the_unlockable_items_with_two_decimals(string[] unlocked, string progress)
    {
        // One item of four gives 0.25. The free "Default" item is left out of the total, or the
        // share would be 1 / 5 = 0.20.
        Unlock(unlocked);
        Assert.Equal(progress, Scene.FindFirst<TemplateAnalyticsParameters>()!.CalculateUnlockProgress());
    }

    /// <summary>
    /// The table holds its events as AbstractEvent, so the parameterless Invoke is looked up on the
    /// runtime type. An event type without a public one fails here with a null reference.
    /// </summary>
    static void Publish(AbstractEvent e) =>
        e.GetType().GetMethod("Invoke", Type.EmptyTypes)!.Invoke(e, null);
}
