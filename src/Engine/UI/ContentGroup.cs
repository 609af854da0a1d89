namespace Engine.UI;

/// <summary>
/// Opacity and input for a whole branch of the UI: its object and every descendant. Nested groups
/// multiply their opacity; any group that is not interactable or does not block rays switches that
/// off for the branch below it.
/// </summary>
public sealed class ContentGroup : Component
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Controls in the branch react to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The branch's raycast targets are hit by the pointer (and keep it from the world).</summary>
    public bool BlocksRays { get; set; } = true;

    /// <summary>False when a live group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            var components = p.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is ContentGroup { Interactable: false } g && g.IsActiveAndEnabled) return false;
        }
        return true;
    }
}
