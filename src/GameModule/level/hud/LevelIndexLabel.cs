using Engine;
using Engine.UI;

/// <summary>
/// Shows the stored level number through a localised format (its label's authored text is the
/// key); it refreshes when enabled and when a level transition starts, after the summary has
/// advanced the index.
/// </summary>
public abstract class LevelIndexLabel : Component
{
    public int offset;
    public TextLabel? text;
    public string key = "";

    protected override void Awake()
    {
        text = GetComponentInChildren<TextLabel>(includeInactive: true);
        key = text?.Text ?? "";
        LevelTransitionStarted.AddListener(OnLevelTransitionStarted);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => LevelTransitionStarted.RemoveListener(OnLevelTransitionStarted);

    void OnLevelTransitionStarted(LevelTransitionStarted e) => Refresh();

    void Refresh()
    {
        if (text is null) return;
        text.Text = LocalizationManager.LocalizeFormat(key, GameState.Default.Get<LevelIndexSavable>().Value + offset + 1);
    }
}
