using Engine;

/// <summary>Switches the look for the moments of a level: the stronger one when it is completed, the main one when the next is loaded.</summary>
public class PostprocessingMoments : Component
{
    public MobilePostprocessing mainLook = null!;
    public MobilePostprocessing levelCompleteLook = null!;

    protected override void Start()
    {
        var actions = GameManager.instance!.gameActions!;
        actions.m_OnLevelComplete.AddListener(OnLevelComplete);
        actions.m_OnLevelLoaded.AddListener(OnLevelLoaded);
    }

    protected override void OnDestroy()
    {
        var actions = GameManager.instance?.gameActions;
        if (actions is null) return;
        actions.m_OnLevelComplete.RemoveListener(OnLevelComplete);
        actions.m_OnLevelLoaded.RemoveListener(OnLevelLoaded);
    }

    void OnLevelComplete() => levelCompleteLook.Object.SetActive(true);

    void OnLevelLoaded() => mainLook.Object.SetActive(true);
}
