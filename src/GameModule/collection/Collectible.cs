using Engine;
using Engine.Rendering;

/// <summary>One item of the collection, on its template; a copy shares the template's id and unlock state.</summary>
public class Collectible : Component
{
    public const string InstanceTag = "(Clone)";

    public CollectibleType type;
    public Texture? preview;
    public Texture? runtimePreview;

    public CollectibleType Type => type;

    /// <summary>The rendered picture once there is one, else the authored one; setting it sets the rendered one.</summary>
    public Texture? Preview
    {
        get => runtimePreview ?? preview;
        set => runtimePreview = value;
    }

    /// <summary>The object's name without the copy marker, so a copy has its template's id.</summary>
    public string UniqueId => Object.Name.Replace(InstanceTag, "");

    public bool IsUnlocked => type == CollectibleType.None || GameState.Default.Get<CollectionSavable>().IsUnlocked(UniqueId);

    public void Unlock() => Unlock(true);

    /// <summary>Stores the item as unlocked; announces it unless <paramref name="isEvent"/> is false (a silent grant).</summary>
    public void Unlock(bool isEvent)
    {
        var id = UniqueId;
        GameState.Default.Get<CollectionSavable>().Unlock(id);
        GameState.Default.Get<LastUnlockedCollectibleSavable>().Value = id;
        if (isEvent) new CollectibleUnlocked(id, type).Invoke();
    }
}
