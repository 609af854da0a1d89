using Engine;

/// <summary>A collection over item templates that carry <typeparamref name="T"/>, each with its <see cref="Collectible"/>.</summary>
public abstract class Collection<T> : Collection where T : Component
{
    public T[] Templates = [];

    public override Collectible[] Collectibles =>
        Array.ConvertAll(Templates, t => t.GetComponent<Collectible>()
            ?? throw new InvalidOperationException($"collection template \"{t.Object.Name}\" has no Collectible"));
}
