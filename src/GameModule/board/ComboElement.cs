using Engine;

/// <summary>Marks a combo pop-up in the scene.</summary>
public sealed class ComboElement : Component;
