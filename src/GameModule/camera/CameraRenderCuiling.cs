using Engine;
using Engine.Rendering;

/// <summary>
/// Shows layer 6 of the main camera while a level is played (from its loading, and again after a
/// revive) and hides it on the result screens after a failure or a completion.
/// </summary>
public class CameraRenderCuiling : Component
{
    public const int Layer = 6;
    const int LayerBit = 1 << Layer;

    public Camera camera = null!;

    protected override void Awake() => camera = Scene.Rendering.MainCamera!;

    protected override void Start()
    {
        var actions = GameManager.instance!.gameActions!;
        actions.m_OnLevelLoaded.AddListener(MaskOn);
        actions.m_OnRevive.AddListener(MaskOn);
        actions.m_OnLevelFail.AddListener(MaskOff);
        actions.m_OnLevelComplete.AddListener(MaskOff);
    }

    protected override void OnDestroy()
    {
        var actions = GameManager.instance?.gameActions;
        if (actions is null) return;
        actions.m_OnLevelLoaded.RemoveListener(MaskOn);
        actions.m_OnRevive.RemoveListener(MaskOn);
        actions.m_OnLevelFail.RemoveListener(MaskOff);
        actions.m_OnLevelComplete.RemoveListener(MaskOff);
    }

    public void MaskOn() => camera.CullingMask |= LayerBit;

    /// <summary>Every layer but 6: a layer hidden before shows again.</summary>
    public void MaskOff() => camera.CullingMask = ~LayerBit;
}
