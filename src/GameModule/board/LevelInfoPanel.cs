/*
 * Plays the opening feedback when a level loads; on completion or restart it plays the closing one
 * and destroys the rows under the layout object.
 */
using Engine;
using Engine.Feedback;

/// <summary>The panel beside the board listing one row per bottle.</summary>
public sealed class LevelInfoPanel : Component
{
    public SceneObject? verticalLayout;
    public FeedbackPlayer? toogleOnPanelFeedBack;
    public FeedbackPlayer? toogleOffPanelFeedBack;
    GameActions? actions;

    protected override void Start()
    {
        // Kept so OnDestroy removes the listeners from the same object they were added to; with no
        // game manager it stays null and both methods do nothing.
        actions = GameManager.instance?.gameActions;
        if (actions is null) return;
        actions.m_OnLevelComplete.AddListener(ClearLayout);
        actions.m_OnClickRestart.AddListener(ClearLayout);
        actions.m_OnLevelLoaded.AddListener(ToogleOnPanel);
    }

    protected override void OnDestroy()
    {
        if (actions is null) return;
        actions.m_OnLevelComplete.RemoveListener(ClearLayout);
        actions.m_OnClickRestart.RemoveListener(ClearLayout);
        actions.m_OnLevelLoaded.RemoveListener(ToogleOnPanel);
    }

    public void ClearLayout()
    {
        // Comes before the layout check, so the closing feedback plays even when no layout is set.
        toogleOffPanelFeedBack?.Play();
        if (verticalLayout is null) return;
        for (var i = 0; i < verticalLayout.Children.Count; i++) Scene.Destroy(verticalLayout.Children[i]);
    }

    public void ToogleOnPanel() => toogleOnPanelFeedBack?.Play();

    public void ToogleOffPanel() => toogleOffPanelFeedBack?.Play();
}
