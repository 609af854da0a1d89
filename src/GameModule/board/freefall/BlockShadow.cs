using Engine;

/// <summary>Marks a block's shadow object; it has no behaviour of its own.</summary>
public class BlockShadow : Component;
