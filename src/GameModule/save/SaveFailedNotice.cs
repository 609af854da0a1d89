using Engine;
using Engine.Storage;

/// <summary>
/// A small notice that shows while the preference store cannot make progress durable, so the
/// player is not left believing the game keeps what it cannot. The store has already said so in the log.
/// </summary>
public sealed class SaveFailedNotice : Component
{
    /// <summary>The notice itself, shown and hidden; a child, so this component keeps running.</summary>
    public SceneObject? notice;

    protected override void Start() => notice?.SetActive(Preferences.Store.SaveFailing);

    protected override void Update()
    {
        if (notice is not null && notice.ActiveSelf != Preferences.Store.SaveFailing) notice.SetActive(Preferences.Store.SaveFailing);
    }
}
