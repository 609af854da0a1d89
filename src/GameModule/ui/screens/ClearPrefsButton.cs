/// <summary>Wipes every stored value (both savable sets reload empty) and restarts the scene.</summary>
public sealed class ClearPrefsButton : ButtonReaction
{
    protected override void OnClicked()
    {
        Prefs.DeleteAll();
        SceneRestart.Request();
    }
}
