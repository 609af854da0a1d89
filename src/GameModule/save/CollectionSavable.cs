/// <summary>Ids of the unlocked collectibles.</summary>
public class CollectionSavable : DictionarySavable<string, bool>
{
    public bool IsUnlocked(string uniqueId) => TryGetValue(uniqueId, out _);

    /// <summary>Adds the id once; a second unlock announces nothing.</summary>
    public void Unlock(string uniqueId)
    {
        if (!IsUnlocked(uniqueId)) Add(uniqueId, true);
    }
}
