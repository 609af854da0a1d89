/*
 * Shows and hides the home screen in answer to game events, subscribed in Awake and released in
 * OnDestroy. Start opens it only if the policy is already accepted; otherwise PolicyAccepted does
 * so later through TryShow. Play only requests the level at the stored index, and the screen goes
 * when LevelStarted arrives. Requests for the collection, settings or developer panel hide it too;
 * a finished transition or a back request brings it back.
 */
using Engine.UI;

/// <summary>The hub between levels: play starts the level at the stored index; every back request leads here.</summary>
public sealed class HomePanel : Panel
{
    public Button? playButton;
    public Button? collectionButton;
    public bool hideMenuAtLvl1;

    protected override void Awake()
    {
        PolicyAccepted.AddListener(OnPolicyAccepted);
        LevelStarted.AddListener(OnLevelStarted);
        LevelTransitionFinished.AddListener(OnLevelTransitionFinished);
        BackToHomeRequested.AddListener(OnBackToHomeRequested);
        CollectionPanelRequested.AddListener(OnCollectionPanelRequested);
        SettingsPanelRequested.AddListener(OnSettingsPanelRequested);
        DeveloperPanelRequested.AddListener(OnDeveloperPanelRequested);
        if (collectionButton is not null) collectionButton.OnClick += OnCollectionButtonClicked;
    }

    protected override void OnDestroy()
    {
        PolicyAccepted.RemoveListener(OnPolicyAccepted);
        LevelStarted.RemoveListener(OnLevelStarted);
        LevelTransitionFinished.RemoveListener(OnLevelTransitionFinished);
        BackToHomeRequested.RemoveListener(OnBackToHomeRequested);
        CollectionPanelRequested.RemoveListener(OnCollectionPanelRequested);
        SettingsPanelRequested.RemoveListener(OnSettingsPanelRequested);
        DeveloperPanelRequested.RemoveListener(OnDeveloperPanelRequested);
        if (collectionButton is not null) collectionButton.OnClick -= OnCollectionButtonClicked;
    }

    protected override void Start()
    {
        base.Start();
        if (GameSettings.Default.Get<PolicyAcceptedSavable>().Value) TryShow();
    }

    public void TryShow()
    {
        // At stored index 0 with hideMenuAtLvl1 set, the level is requested as if play had been
        // pressed and the menu is not shown; at index 1 the menu shows whatever the flag says.
        if (GameState.Default.Get<LevelIndexSavable>().Value == 0 && hideMenuAtLvl1) OnPlayButtonClicked();
        else Show(false);
    }

    public void OnPlayButtonClicked()
    {
        // Raised before the manager check, so the level is requested even without a GameManager;
        // only the tap action and the tap count are skipped then.
        new LevelStartRequested(GameState.Default.Get<LevelIndexSavable>().Value).Invoke();
        var manager = GameManager.instance;
        if (manager is null) return;
        manager.gameActions.m_OnTapToPlay.Invoke();
        manager.tapClick++;
        if (manager.tapClickCount is not null) manager.tapClickCount.Text = manager.tapClick.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void OnCollectionButtonClicked()
    {
        UiFeedback.ButtonClicked();
        // Home listens for this event itself, so raising it is also what hides this screen.
        new CollectionPanelRequested().Invoke();
    }

    void OnPolicyAccepted(PolicyAccepted e) => TryShow();

    void OnLevelStarted(LevelStarted e) => Hide(true);

    void OnLevelTransitionFinished(LevelTransitionFinished e) => Show(true);

    void OnBackToHomeRequested(BackToHomeRequested e) => Show(true);

    void OnCollectionPanelRequested(CollectionPanelRequested e) => Hide(true);

    void OnSettingsPanelRequested(SettingsPanelRequested e) => Hide(true);

    void OnDeveloperPanelRequested(DeveloperPanelRequested e) => Hide(true);
}
