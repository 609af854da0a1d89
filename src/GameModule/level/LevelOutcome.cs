/// <summary>
/// The one owner of a level's outcome: which level is in play and its score, the advance of the
/// stored level index, and the summary's payment of currency and reward progress. The advance
/// stores what the level owes in the same write, and the payment clears it in the same write as
/// itself, so a process killed in between loses nothing: the next start pays what is owed.
/// </summary>
public sealed class LevelOutcome : ComponentSingleton<LevelOutcome>
{
    int paidCurrency;

    /// <summary>The index of the level last asked to start; none before the first.</summary>
    public int? LevelInPlay { get; private set; }

    /// <summary>The score of the level in play: 0 until it scores.</summary>
    public int Score { get; private set; }

    protected override void Awake()
    {
        LevelStartRequested.AddListener(OnLevelStartRequested);
        ScoreAdded.AddListener(OnScoreAdded);
    }

    // A payment owed by a level whose summary never got to pay it (the game was stopped).
    protected override void Start() => PayOwed();

    protected override void OnDestroy()
    {
        LevelStartRequested.RemoveListener(OnLevelStartRequested);
        ScoreAdded.RemoveListener(OnScoreAdded);
    }

    void OnLevelStartRequested(LevelStartRequested e)
    {
        LevelInPlay = e.Index;
        Score = 0;
    }

    void OnScoreAdded(ScoreAdded e) => Score = e.TotalScore;

    /// <summary>The currency this level's score pays: the score times the multiplier, truncated toward zero.</summary>
    public int CurrencyAmount(float scoreToCurrency) => (int)(Score * scoreToCurrency);

    /// <summary>
    /// The level is won and its summary has opened: the stored level index moves on by one, and
    /// the payment is owed in the same write. The reward progress is reckoned at the index already
    /// advanced, as the conversion reckons it.
    /// </summary>
    public void AdvanceLevel(float scoreToCurrency, AnimationCurve scoreToRewardProgress)
    {
        var state = GameState.Default;
        state.Together(() =>
        {
            var index = state.Get<LevelIndexSavable>();
            index.Value = Wallet.Add(index.Value, 1);
            state.Get<OwedCurrencySavable>().Value = CurrencyAmount(scoreToCurrency);
            state.Get<OwedRewardProgressSavable>().Value = (int)(Score * scoreToRewardProgress.Evaluate(index.Value));
        });
    }

    /// <summary>Pays what is owed, the currency first and then the reward progress (capped at full), and clears it: one write.</summary>
    public void PayOwed()
    {
        var state = GameState.Default;
        state.Together(() =>
        {
            var currency = state.Get<OwedCurrencySavable>();
            var progress = state.Get<OwedRewardProgressSavable>();
            paidCurrency = currency.Value;
            Wallet.Pay(paidCurrency);
            var reward = state.Get<RewardProgressSavable>();
            reward.Value = Math.Min(Wallet.Add(reward.Value, progress.Value), RewardProgressSavable.Full);
            currency.Value = 0;
            progress.Value = 0;
        });
    }

    /// <summary>The summary's currency once more (a watched ad doubles it); the reward progress is not paid again.</summary>
    public void PayCurrencyAgain() => Wallet.Pay(paidCurrency);

    /// <summary>The reward meter is full: the summary hands over to the reward screen.</summary>
    public bool RewardDue => GameState.Default.Get<RewardProgressSavable>().Value >= RewardProgressSavable.Full;

    /// <summary>The reward screen has opened: the meter empties, and the reward is owed by that screen alone.</summary>
    public void TakeReward() => GameState.Default.Get<RewardProgressSavable>().Value = 0;

    /// <summary>Jumps to a level: the level-select slider's way to move the stored index.</summary>
    public void SelectLevel(int index) => GameState.Default.Get<LevelIndexSavable>().Value = index;
}
