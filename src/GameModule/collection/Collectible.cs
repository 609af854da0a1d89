using Engine;

/// <summary>One item of the collection, on its template.</summary>
public class Collectible : Component
{
    public const string InstanceTag = "(Clone)";

    public CollectibleType type;

    public CollectibleType Type => type;

    /// <summary>The object's name without the copy marker, so a copy has its template's id.</summary>
    public string UniqueId => Object.Name.Replace(InstanceTag, "");
}
